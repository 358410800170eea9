using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Pages through the pictures of the server's event list.</summary>
public sealed class EventInformationPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "EventInformation";
    public const string NotTodayKey = "EventPopupDateTime";

    static readonly PopupActions m_Actions = new();

    static EventInformationPopupScene() => Runtime.Defaults(() => m_Actions.Clear());

    EventCamera m_Camera = null!;
    WebPictureView m_Texture = null!;
    Button m_LinkButton = null!;
    EventPopup[] m_EventInfos = [];
    int m_CurrentIndex;
    string? m_LinkUrl;
    bool m_IsCloseView;

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static void Show() => Show(SceneName);

    public void Display()
    {
        if (m_CurrentIndex >= m_EventInfos.Length)
            return;
        var shown = m_EventInfos[m_CurrentIndex++];
        m_LinkUrl = shown.Popuplinkurl;
        m_LinkButton.ApplyActive(m_LinkUrl.IsValidText());
        m_Texture.Show(shown.Popupimgurl);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        if (m_CurrentIndex < m_EventInfos.Length)
        {
            Display();
            return;
        }
        Hide();
        m_Actions.RunOK();
    }

    /// <summary>
    /// The event's page opens in the game's own page view over this popup, which stays open beneath it: a desktop
    /// may have no browser to hand it to, and the player would see nothing happen.
    /// </summary>
    public void OnClickLinkButton()
    {
        Debug.Log("OnClickLinkButton");
        if (m_LinkUrl.IsValidText())
            CommonWebviewPopupScene.ShowURL(m_LinkUrl);
    }

    public void OnClickViewToggleButton(Toggle toggle)
    {
        Debug.Log("OnClickViewToggleButton");
        m_IsCloseView = toggle.Value;
    }

    public void Hide()
    {
        this.Deactivate();
        Hide(SceneName);
        NotToday.Store(NotTodayKey, m_IsCloseView);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_event",
            // The pictures of the event pages are banners, 640 by 200.
            Art().Size(576, 180).With(out m_Texture),
            CheckBox("NotTodayToggle", "ui_not_today", () => OnClickViewToggleButton(Toggle.Current!)),
            Footer(
                m_LinkButton = SecondaryButton("LinkButton", "ui_details", OnClickLinkButton),
                PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true)
            )
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_EventInfos = Networker.Data.Find(DataKeys.EventInfos);
        Display();
    }
}
