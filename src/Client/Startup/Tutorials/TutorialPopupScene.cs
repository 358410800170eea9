using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>
/// The popup in which a tutorial's chain of events plays over whatever screen is open: the guide's dialog, a finger
/// on a control, help pages or a blind. It is loaded beside the screen, on no popup history.
/// </summary>
public sealed partial class TutorialPopupScene : Script
{
    public const string SceneName = "TutorialPopup";
    public const int BattleStartStrategy = 10904;

    /// <summary>Above the screens and their popups, under the chat's ticker and the toast.</summary>
    const float CameraDepth = 700;

    static int m_EventID;

    public int MoveMainByHomeButtonEventID = 20002;

    readonly List<SceneObject> m_Bodys = [];
    readonly List<ITutorialEvent> m_Events = [];
    EventCamera m_Camera = null!;
    int m_NextEventID;
    int m_RequestID;

    public static TutorialPopupScene? Instance { get; private set; }

    static TutorialPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_EventID = 0;
            Instance = null;
        });

    /// <summary>The event that runs now.</summary>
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

    /// <summary>Calls the method of that name on every active object of that name, in every loaded scene.</summary>
    public static void SendMessage(string objectName, string method)
    {
        if (method.IsNullOrEmpty())
            return;
        foreach (var target in FindActive(objectName))
            target.Send(method);
    }

    /// <summary>Restarts the chain at another event, in this popup.</summary>
    public void Run(int eventID)
    {
        m_EventID = eventID;
        Run();
    }

    protected override void OnWake()
    {
        Instance = this;
        m_Events.Clear();
        m_Events.AddRange(m_Bodys.Select(body => body.GetInChildren<ITutorialEvent>()!));
    }

    protected override void OnFirstFrame()
    {
        m_Camera.Enabled = true;
        Debug.LogFormat("TutorialPopupScene : ID : {0}", m_EventID);
        Run();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    static IEnumerable<SceneObject> FindActive(string name)
    {
        foreach (var scene in SceneDirector.Scenes.ToList())
        foreach (var root in scene.Roots.ToList())
        foreach (var member in root.Tree())
            if (member.Name == name && member.ActiveInTree)
                yield return member;
    }

    void Run()
    {
        Debug.LogFormat("-------------------- {0}", m_EventID);
        if (m_EventID == BattleStartStrategy && Stages.BattleFormationScene.StageId <= 11100)
            m_EventID = MoveMainByHomeButtonEventID;
        if (DataStorage.Find<TutorialEventData>(m_EventID) is not { ID: > 0 } row)
        {
            Debug.LogFormat("not found TutorialEventData ID : {0}", m_EventID);
            Hide();
            return;
        }
        RunEvent(row.EventType, row.EventID);
        (m_NextEventID, m_RequestID) = (row.NextEventID, row.RequestID);
    }

    void RunEvent(int type, int eventID)
    {
        for (var i = 0; i < m_Bodys.Count; i++)
            m_Bodys[i].Active = i == type - 1;
        if (type >= 1 && type <= m_Events.Count)
            m_Events[type - 1].Register(FinishEvent, eventID);
    }

    void FinishEvent()
    {
        if (m_RequestID > 0)
            TutorialManager.Instance?.RequestClearID(m_RequestID);
        if (m_NextEventID > 0)
        {
            m_EventID = m_NextEventID;
            m_NextEventID = 0;
            Run();
        }
        else
        {
            Debug.Log("TutorialPopupScene / FinishEvent");
            Hide();
        }
    }
}
