namespace Quillane.Client.UI;

public enum eImportantNoticeType
{
    ImportantNotice = 0,
}

/// <summary>The operator's maintenance notice: its title, message and the time of the inspection.</summary>
public sealed partial class ImportantNoticePopupScene : AdditiveScene
{
    public const string SceneName = "99.ImportantNotice";

    static readonly PopupActions m_Actions = new();

    EventCamera m_Camera = null!;
    Label m_Title = null!;
    Label m_Message = null!;
    Label m_Time = null!;

    public static eImportantNoticeType NoticeType { get; private set; }

    /// <summary>What OK does; without it the notice only closes.</summary>
    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show(eImportantNoticeType type)
    {
        NoticeType = type;
        Show(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide(SceneName);
        m_Actions.RunOK();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        var server = Defines.ServerInfomations;
        m_Title.Text = server.CheckTitle;
        m_Message.Text = server.CheckMessage;
        m_Time.Text = server.CheckInspectionTime;
    }
}
