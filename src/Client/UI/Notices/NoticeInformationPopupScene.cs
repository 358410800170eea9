using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.UI;

/// <summary>The notice board: the server's notices as a list, and one of them in full.</summary>
public sealed partial class NoticeInformationPopupScene : AdditiveScene
{
    public const string SceneName = "NoticeInformation";

    static readonly PopupActions m_Actions = new();

    static NoticeInformationPopupScene() => Runtime.Defaults(() => m_Actions.Clear());

    SceneObject m_List = null!;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;

    /// <summary>By <see cref="ContentsType"/>.</summary>
    NoticeDetailInformation[] m_DetailInformations = null!;

    /// <summary>The list's button, then the detail's.</summary>
    Button[] m_ButtonGroup = null!;
    NoticeInfo[] m_NoticeInfos = [];

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static void Show() => Show(SceneName);

    public NoticeInfo? FindNoticeInformation(int index) =>
        index >= 0 && index < m_NoticeInfos.Length ? m_NoticeInfos[index] : null;

    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex) =>
        row.GetInChildren<NoticeInformationItem>()
            ?.UpdateInformation(FindNoticeInformation(Math.Abs(realIndex)), OnClickNoticeItem);

    public void OnClickNoticeItem(NoticeInformationItem row)
    {
        Debug.Log("OnClickNoticeItem");
        if (row.NoticeData is { } notice)
            ShowDetailInformation(notice);
    }

    public void ShowDetailInformation(NoticeInfo notice)
    {
        var detail = m_DetailInformations.ElementAtOrDefault((int)notice.ContentType) ?? m_DetailInformations[0];
        SwitchView(detail);
        detail.UpdateInformation(notice);
    }

    public void OnClickBackButton()
    {
        Debug.Log("OnClickBackButton");
        SwitchView(null);
    }

    public void OnClickOKButton() => m_Actions.PressOK(Hide);

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        if (m_ButtonGroup[1].IsActiveInScene())
            OnClickBackButton();
        else
            OnClickOKButton();
    }

    public void Hide()
    {
        this.Deactivate();
        Hide(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_NoticeInfos = Networker.Data.Find(DataKeys.NoticeInfos);
        m_WrapContent.SetCount(m_NoticeInfos.Length);
        m_ScrollView.ResetPosition();
    }

    void SwitchView(NoticeDetailInformation? detail)
    {
        m_List.Active = detail is null;
        m_DetailInformations.Deactivates();
        detail.Activate();
        m_ButtonGroup[0].ApplyActive(detail is null);
        m_ButtonGroup[1].ApplyActive(detail is not null);
    }
}
