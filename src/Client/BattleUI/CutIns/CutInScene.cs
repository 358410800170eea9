using Quillane.Client.Core;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.BattleUI;

/// <summary>
/// An illustration cut-in over the battle: an additive scene shown under the name it was last asked for, with the one
/// action that runs when it closes. Each kind keeps a name and an action of its own; its default name is its class's.
/// </summary>
public abstract class CutInScene<TCutIn> : AdditiveIllustScene
    where TCutIn : CutInScene<TCutIn>
{
    static readonly string s_DefaultName = typeof(TCutIn).Name;
    public static string SceneName = null!;
    protected static Action? m_CloseAction;

    static CutInScene() => Runtime.Defaults(() => (SceneName, m_CloseAction) = (s_DefaultName, null));

    /// <summary>Seconds until the cut-in closes itself; 0 or less leaves it open.</summary>
    public float m_AutoCloseDelayTime;

    public float AutoCloseDelayTime
    {
        get => m_AutoCloseDelayTime;
        set => m_AutoCloseDelayTime = value;
    }

    public override string AdditiveName => SceneName;

    /// <summary>Over whatever is open, leaving the depths of the battle's cameras and panels alone.</summary>
    public override AdditiveHistory AdditiveHistory
    {
        get
        {
            var history = base.AdditiveHistory;
            (history.CanOverlay, history.IsChangeCameraDepth, history.IsChangePanelDepth) = (true, false, false);
            return history;
        }
    }

    /// <summary>
    /// Opens the cut-in of that name once its illustration is in, keeping the action for its close; with no name, or
    /// with cut-ins switched off, the action runs at once.
    /// </summary>
    public static void Show(string sceneName, Action? onCloseAction)
    {
        SceneName = sceneName;
        if (!sceneName.IsValidText() || !Defines.UseSkillIllustScreen)
        {
            onCloseAction?.Invoke();
            return;
        }
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        Load(sceneName);
    }

    /// <summary>Opens the scene once its illustration is in; without one, <paramref name="onMissing"/> runs when given.</summary>
    protected static void Load(string sceneName, Action? onMissing = null) =>
        CutInResources.LoadScene(
            sceneName,
            () =>
            {
                ShowDisplaying(sceneName);
            },
            onMissing
        );

    /// <summary>
    /// Runs the kept action once, then takes the cut-in away. Its illustration's picture leaves the display with it,
    /// though the bundle keeps the illustration for the next cut-in of the battle, which uploads it anew.
    /// </summary>
    public virtual void OnClose()
    {
        RunCloseAction();
        Graphics.Release(Illustrations());
        Hide();
    }

    Texture[] Illustrations() =>
        SceneDirector.FindScene(AdditiveName) is { IsLoaded: true } scene
            ?
            [
                .. scene
                    .Roots.SelectMany(root => root.GetAllInChildren<SkeletonRenderer>(includeInactive: true))
                    .Select(renderer => renderer.Data.Atlas.Texture)
                    .Distinct(),
            ]
            : [];

    protected static void RunCloseAction()
    {
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
    }

    public static void Hide() => HideDisplaying(SceneName);
}
