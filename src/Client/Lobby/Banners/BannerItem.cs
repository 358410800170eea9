using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>One banner of the lobby's strip: a picture from the server that opens a page, a screen or an event.</summary>
public sealed class BannerItem : Script, ILayout
{
    Picture m_Texture = null!;
    SceneObject m_Spinner = null!;
    BannerInfo? m_BannerInfo;
    bool m_IsNewMark;
    bool m_Loading;

    public BannerInfo? Info => m_BannerInfo;

    public void Layout() =>
        this.Holding(
            Pressable(
                    "BannerButton",
                    CardFrame(
                        BannerController.Width,
                        BannerController.Height,
                        m_Texture = Art(fit: ImageFit.Cover).FillBoth(),
                        m_Spinner = Spinner(48).Pin(Anchor.Center).Hidden().Object
                    ),
                    OnClickButton
                )
                .Size(BannerController.Width, BannerController.Height)
        );

    public void UpdateBannerInfo(BannerInfo info)
    {
        m_BannerInfo = info;
        m_IsNewMark = info.NoticeCount > 0;
        if (info.BannerType == BannerType.LinkToGrowthEvent && Object.FindInTree("BannerButton") is { } button)
            button.Name = "GrowthBanner";
    }

    public void DisplayBanner()
    {
        if (m_Texture.Texture is null && m_BannerInfo is { } info && !m_Loading)
            StartRoutine(LoadTexture(info.ImgUrl));
    }

    /// <summary>A failure leaves the banner blank, to be fetched again the next time it is centred.</summary>
    public IEnumerator LoadTexture(string uri)
    {
        m_Loading = m_Spinner.Active = true;
        yield return WebPicture.Download(m_Texture, WebLinks.Resolve(uri));
        m_Loading = m_Spinner.Active = false;
    }

    public bool IsNotice() => m_IsNewMark;

    public void CheckMark(bool check) => m_IsNewMark = check;

    /// <summary>
    /// The event that the banner names, whose tab the popup opens on; the server's first choice only when the banner
    /// names none or its event has ended since the strip was built.
    /// </summary>
    static ulong EventToShow(BannerInfo info, ulong serverDefault) =>
        info.GrowthEventUid != 0
        && Networker.Data.FindOrEmpty(DataKeys.GrowthEvent).Any(growth => growth.EventUID == info.GrowthEventUid)
            ? info.GrowthEventUid
            : serverDefault;

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        if (m_BannerInfo is not { } info)
            return;
        switch (info.BannerType)
        {
            case BannerType.LinkToWebview:
                CommonWebviewPopupScene.ShowURL(WebLinks.Resolve(info.LinkUrl));
                break;
            case BannerType.LinkToShortcut:
                if (DataStorage.Find<ShortcutData>(info.ShortcutId) is { ID: > 0 } row)
                    SceneLoader.LoadLevel(row.SceneName, row);
                else
                    Debug.LogErrorFormat("not found ShortcutData ID = {0}", info.ShortcutId);
                break;
            case BannerType.LinkToGrowthEvent:
                SimpleLoading.Show();
                Networker.Do.GrowthEventEnter(
                    (ok, uid, response) =>
                    {
                        SimpleLoading.Hide();
                        if (ok)
                            Modes.GrowthEventPopupScene.Show(EventToShow(info, uid), CheckMark);
                        else
                            Replies.ShowFailure(response, "growth event enter request is failure.");
                    }
                );
                break;
        }
    }
}
