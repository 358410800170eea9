using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.UI;

/// <summary>The toast: a short message over everything else that goes away by itself. A new one replaces the last.</summary>
/// <remarks>
/// A toast answers the player's last move, so it goes as soon as it is out of date: at the next press on anything (a
/// tab, a button, a card), when a popup opens over it, and with its screen. A toast that a popup shows stays over that
/// popup.
/// </remarks>
public sealed partial class Notice : Script
{
    public const string SceneName = "99.Notice";

    /// <summary>The toast of the current screen, from its first frame on.</summary>
    static Notice? m_Instance;

    static Notice() => Runtime.Defaults(() => m_Instance = null);

    Label m_Message = null!;
    SceneObject m_Tweener = null!;

    /// <summary>How many popups were open under the toast; one more puts it away.</summary>
    int m_PopupsUnder;

    /// <summary>The place that the toast stands on, if any; once it is no longer the one in front, the toast moves.</summary>
    ToastPlace? m_Place;

    /// <summary>Whether the current screen has a toast to show: a few of the first run's have none.</summary>
    public static bool IsAvailable => m_Instance.Exists();

    /// <summary>Whether a toast is up now.</summary>
    public static bool IsShown => m_Instance.Exists() && m_Instance.m_Tweener.Active;

    static int OpenPopups => SceneBase.HistoryKeeper?.Count ?? 0;

    public static void DisplayMessage(string message)
    {
        if (!m_Instance.Exists())
        {
            Debug.LogError("Not found notice object. Is the notice scene loaded?");
            return;
        }
        m_Instance.Stand();
        m_Instance.m_Tweener.Activate();
        m_Instance.m_Message.Text = message;
        m_Instance.m_Tweener.ResetTweenAndPlay();
        m_Instance.m_PopupsUnder = OpenPopups;
    }

    /// <summary>Puts the toast away at once, if one is up.</summary>
    public static void Dismiss()
    {
        if (m_Instance.Exists())
            m_Instance.DeactiveteTweener();
    }

    public static void DisplayTableText(string alias) => DisplayMessage(alias.FindDescription());

    /// <summary>Where every route to a scene that does not exist ends. It works on screens without a toast too.</summary>
    public static void DisplayUnavailable(string sceneName)
    {
        Debug.LogWarningFormat("There is no scene named \"{0}\" yet.", sceneName);
        MonoManager.Instance.StartRoutine(ShowOnceLoaded());

        static IEnumerator ShowOnceLoaded()
        {
            if (
                !m_Instance.Exists()
                && !SceneDirector.IsPending(SceneName)
                && SceneDirector.FindScene(SceneName) is null
            )
                SceneDirector.Load(SceneName, LoadMode.Additive);
            while (!m_Instance.Exists())
                yield return null;
            DisplayMessage("not_available_yet".FindSystemDescription());
        }
    }

    public void DeactiveteTweener() => m_Tweener.Deactivate();

    protected override void OnWake() => DeactiveteTweener();

    protected override void OnFirstFrame()
    {
        m_Instance = this;
        WidgetInput.Clicked += OnClicked;
    }

    protected override void OnFrame()
    {
        if (!m_Tweener.Active)
            return;
        var open = OpenPopups;
        if (open > m_PopupsUnder)
            DeactiveteTweener();
        else
            m_PopupsUnder = open;
        // The popup that kept the place has closed: the toast goes on where the screen's stand.
        if (m_Tweener.Active && m_Place is not null && PlaceInFront() != m_Place)
            Stand();
    }

    protected override void OnDestroyed() => WidgetInput.Clicked -= OnClicked;

    /// <summary>Heard before the pressed object's own handlers, so that a press that brings a toast still shows it.</summary>
    void OnClicked(SceneObject? pressed)
    {
        if (pressed is not null && m_Tweener.Active)
            DeactiveteTweener();
    }
}
