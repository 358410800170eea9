using Quillane.Client.Core;

namespace Quillane.Client.UI;

public enum eImportantNoticeType
{
    ImportantNotice = 0,
    CBTClose = 1,
}

/// <summary>The operator's notice while the server is closed: its title, message and the time of the inspection.</summary>
public sealed partial class ImportantNoticePopupScene : AdditiveScene
{
    public const string SceneName = "99.ImportantNotice";

    static readonly PopupActions m_Actions = new();
    static eImportantNoticeType m_NoticeType;

    static ImportantNoticePopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Actions.Clear();
            m_NoticeType = default;
        });

    EventCamera m_Camera = null!;

    /// <summary>One panel for each notice type, by its number.</summary>
    SceneObject[] m_Panels = [];
    Label[] m_TitleTexts = [];
    Label[] m_MessageTexts = [];
    Label m_InspectionTimeText = null!;

    public static eImportantNoticeType NoticeType => m_NoticeType;

    /// <summary>What OK does; without it the notice only closes.</summary>
    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show(eImportantNoticeType noticeType)
    {
        m_NoticeType = noticeType;
        Show(SceneName);
    }

    public void OnClickOKButton() => m_Actions.PressOK(() => Hide(SceneName));

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        for (var i = 0; i < m_Panels.Length; i++)
            m_Panels[i].Active = i == (int)m_NoticeType;
        var server = Defines.ServerInfomations;
        foreach (var title in m_TitleTexts)
        foreach (var label in title.Object.GetAllInChildren<Label>(includeInactive: true))
            label.WriteText(server.CheckTitle);
        foreach (var message in m_MessageTexts)
            message.WriteText(server.CheckMessage);
        m_InspectionTimeText.WriteText(server.CheckInspectionTime);
    }
}
