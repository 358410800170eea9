namespace Quillane.Client.UI;

/// <summary>The toast: a short message over everything else that goes away by itself. A new one replaces the last.</summary>
public sealed partial class Notice : Script
{
    public const string SceneName = "99.Notice";

    /// <summary>The toast of the current screen, from its first frame on.</summary>
    static Notice? m_Instance;

    Label m_Message = null!;
    SceneObject m_Tweener = null!;

    public static void DisplayMessage(string message)
    {
        if (!m_Instance.Exists())
        {
            Debug.LogError("Not found notice object. Is the notice scene loaded?");
            return;
        }
        m_Instance.m_Tweener.Activate();
        m_Instance.m_Message.Text = message;
        m_Instance.m_Tweener.ResetTweenAndPlay();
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

    protected override void OnFirstFrame() => m_Instance = this;
}
