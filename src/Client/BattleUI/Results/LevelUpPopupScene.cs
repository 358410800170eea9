using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>
/// A plain level-up notice: the level before and after, with room for the abilities and gold that a rise may bring.
/// Battles announce a rise with the player's level-up popup instead.
/// </summary>
public sealed partial class LevelUpPopupScene : AdditiveIllustScene
{
    public const string SceneName = "LevelUpPopup";

    static Action? m_OnClickOK;
    static int m_BeforeLevel;

    static LevelUpPopupScene() => Runtime.Defaults(() => (m_OnClickOK, m_BeforeLevel) = (null, -1));

    /// <summary>Run once when the player presses OK; the caller sets it before <see cref="Show"/>.</summary>
    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show(int beforeLevel)
    {
        m_BeforeLevel = beforeLevel;
        ShowDisplaying(SceneName);
    }

    public static void Hide() => HideDisplaying(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Activate();
        ApplyInformation();
    }

    /// <summary>Writes both levels and clears the ability and gold lines, which no rise fills yet.</summary>
    public void ApplyInformation()
    {
        var level = Networker.Data.HasEntry(DataKeys.UserLevel) ? Networker.Data.Find(DataKeys.UserLevel) : 0;
        m_BeforeLevelLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_BeforeLevel);
        m_AfterLevelLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", level);
        m_BeforeAbility.Text = string.Empty;
        m_AfterAbilityValue.Text = string.Empty;
        m_RewardSoftGoldLable.Text = string.Empty;
        m_RewardHardGoldlabel.Text = string.Empty;
        m_RewardSoftGoldImage.SpriteName = string.Empty;
        m_RewardHardGoldImage.SpriteName = string.Empty;
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        var ok = m_OnClickOK;
        m_OnClickOK = null;
        ok?.Invoke();
    }
}
