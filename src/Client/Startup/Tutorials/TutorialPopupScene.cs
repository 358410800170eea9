namespace Quillane.Client.Startup;

/// <summary>The popup in which a tutorial's events play, loaded over whatever screen is open.</summary>
public sealed class TutorialPopupScene : Script
{
    public const string SceneName = "TutorialPopup";

    static int m_EventID;

    public static TutorialPopupScene? Instance { get; private set; }

    /// <summary>The event that the popup runs first.</summary>
    public static int EventID => m_EventID;

    /// <summary>Ends any series of repeated battles, and opens the popup on the event.</summary>
    public static void Show(int eventID)
    {
        Defines.UseRepeatBattle = false;
        Defines.RepeatBattleResultInfo.Clear();
        m_EventID = eventID;
        SceneDirector.Load(SceneName, LoadMode.Additive);
    }

    public static void Hide()
    {
        try
        {
            SceneDirector.Unload(SceneName);
        }
        catch (Exception exception)
        {
            Debug.LogWarning(exception.StackTrace ?? exception.Message);
        }
    }

    protected override void OnWake() => Instance = this;

    protected override void OnDestroyed() => Instance = null;
}
