/*
 * Fills the loading screen from the chosen loading row and leaves the wait and the level change to
 * LoadingScene. OnStart passes the row to Display, which sets the properties that match its kind.
 */
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The loading screen, with a heroine's picture or with a tip.</summary>
public sealed partial class TipLoadingScene : LoadingScene
{
    public const string SceneName = "TipLoading";

    Picture m_GuideTexture = null!;
    Picture m_CharacterTexture = null!;
    Label m_TipText = null!;

    public string GuideTexture
    {
        get => m_GuideTexture.Texture?.Name ?? "";
        set => ShowPicture(m_GuideTexture, value);
    }

    public string CharacterTexture
    {
        get => m_CharacterTexture.Texture?.Name ?? "";
        set => ShowPicture(m_CharacterTexture, value);
    }

    /// <summary>
    /// The getter returns the prefix too: setting "Rest" reads back as "TIP. Rest", so assigning
    /// the value read would double the prefix.
    /// </summary>
    public string Tip
    {
        get => m_TipText.Text;
        set => m_TipText.Text = $"TIP. {value}";
    }

    /// <summary>
    /// A null row or one of another kind changes nothing, so both pictures stay hidden.
    /// </summary>
    public void Display(LoadingData? row)
    {
        if (row is { LoadingKinds: (int)eLoadingType.Tip })
            (GuideTexture, Tip) = (row.Illust, row.Dialogue);
        else if (row is { LoadingKinds: (int)eLoadingType.Character })
            CharacterTexture = row.Illust;
    }

    protected override void OnStart()
    {
        Display(m_LoadingData);
        base.OnStart();
    }

    /// <summary>
    /// An empty path returns before the parent is activated, so no empty frame appears.
    /// </summary>
    static void ShowPicture(Picture picture, string path)
    {
        if (path.IsNullOrEmpty())
            return;
        picture.Object.Parent.Activate();
        picture.Texture = Resources.Load<Texture>(path);
    }
}
