/*
 * Turns a tap on a card into a choice. OnClickCard checks the locks and reads the role from the
 * card's name; Select then updates the pictures, plays the sound and tells the action given to
 * Init. OnWake clears the marks and loads the pictures, and after the first frame the AllRounder
 * is selected without a tap. The picture arrays, the table rows and the enum values share one
 * index.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The four role cards of the selection: a tap on one shows its heroine.</summary>
public sealed class SoulmateSelectCard : Script
{
    public const float ClickDelay = 0.1f;

    public SceneObject[] m_ONs = [];
    public Picture[] m_OnTextures = [];
    public Picture[] m_OffTextures = [];
    public SoundSource? m_AudioSource;
    public Sound? m_Clip;
    Action<eSoulmateSelect>? m_Action;
    SoulmateSelectScene? m_Scene;
    bool m_CanClick = true;

    public Action<eSoulmateSelect>? Action
    {
        set => m_Action = value;
    }

    public void Init(Action<eSoulmateSelect> action, SoulmateSelectScene scene) =>
        (m_Action, m_Scene) = (action, scene);

    /// <summary>The tapped card is named after its role.</summary>
    public void OnClickCard(SceneObject tapped)
    {
        // A tap needs both locks open: this script's own, closed for 0.1 seconds after a tap, and
        // the scene's.
        if (!m_CanClick || m_Scene is not { CanClick: true })
            return;
        StartRoutine(Lock());
        if (Enum.TryParse<eSoulmateSelect>(tapped.Name, ignoreCase: true, out var type))
            Select(type);
        else
            Debug.LogErrorFormat("not a soulmate card: {0}", tapped.Name);
    }

    /// <summary>
    /// Choosing index 2 of four lights mark 2, hides grey picture 2 and shows 0, 1 and 3. The marks
    /// need an element for the chosen value, or the index throws.
    /// </summary>
    public void Select(eSoulmateSelect type)
    {
        foreach (var mark in m_ONs)
            mark.Active = false;
        m_ONs[(int)type].Active = true;
        for (var i = 0; i < m_OffTextures.Length; i++)
            m_OffTextures[i].Object.Active = i != (int)type;
        if (m_AudioSource is { } audio && m_Clip is { } clip)
        {
            audio.Stop();
            audio.PlayOnce(clip, Defines.SoundFXValue);
        }
        m_Action?.Invoke(type);
    }

    public void Reset()
    {
        foreach (var mark in m_ONs)
            mark.Active = false;
    }

    /// <summary>
    /// The card pictures: the first path while selected, the second while not. They come before the download, so
    /// their bundle is fetched when it is not there yet.
    /// </summary>
    public void LoadResources()
    {
        if (SoulmateTable.Instance is not { } table)
            return;
        // Rows beyond the picture arrays, and rows with too few paths, are passed over.
        foreach (var (i, row) in table.SoulmateDatas.Index())
        {
            if (i < m_OnTextures.Length && row.CardPaths.Length > 0)
                Load(row.CardPaths[0], m_OnTextures[i]);
            if (i < m_OffTextures.Length && row.CardPaths.Length > 1)
                Load(row.CardPaths[1], m_OffTextures[i]);
        }
    }

    static void Load(string path, Picture picture) =>
        Resources.Load<Texture>(
            path,
            texture =>
            {
                // The load may finish after the picture is gone, so it is checked before it is
                // written to.
                if (picture.Exists())
                    picture.Texture = texture;
            }
        );

    protected override void OnWake()
    {
        Reset();
        LoadResources();
    }

    protected override void OnFirstFrame() => StartRoutine(SelectFirst());

    IEnumerator SelectFirst()
    {
        yield return Wait.EndOfFrame;
        // Goes straight to Select, past the click locks; without an action from Init the marks
        // still change but nobody is told.
        Select(eSoulmateSelect.AllRounder);
    }

    IEnumerator Lock()
    {
        m_CanClick = false;
        yield return Wait.Seconds(ClickDelay);
        m_CanClick = true;
    }
}
