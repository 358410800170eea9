/*
 * Builds the lobby's notices, event pages and banners from the data tables anew for each request,
 * without changing the account. Tables name pictures and pages as files, and UrlOf turns those
 * names into addresses for the visit's world. Notices and event pages list every row, while
 * banners are also filtered by the growth events that run for the player.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Lobby;

/// <summary>The notice board, the event pages and the banner strip.</summary>
static class AnnouncementRoutes
{
    /// <summary>
    /// Rows come in the order that the table gives them. ContentType is chosen from Picture alone,
    /// and ContentsImgurl is left blank, so the picture travels only as the banner.
    /// </summary>
    [Route(Api.ListupNoticeQuery)]
    public static LoginNoticeInfoResponseT ListNotices(Player player, LoginNoticeInfoRequestT request) =>
        new()
        {
            NoticeList =
            [
                .. player
                    .Tables.All<NoticeData>()
                    .Select(notice => new NoticeInfoT
                    {
                        NoticeType = NoticeType.Text,
                        ContentType = notice.Picture == "" ? ContentsType.TextOnly : ContentsType.TextAndBanner,
                        Title = notice.Title,
                        Date = notice.Date,
                        ContentsText = notice.Text,
                        Bannerurl = player.UrlOf(notice.Picture),
                        ContentsImgurl = "",
                        Linkurl = player.UrlOf(notice.Page),
                    }),
            ],
        };

    /// <summary>
    /// The picture's file name doubles as the popup's id, so two rows with the same picture would
    /// reach the client under one id.
    /// </summary>
    [Route(Api.ListupEventQuery)]
    public static LoginEventPopupResponseT ListEventPages(Player player, LoginEventPopupRequestT request) =>
        new()
        {
            Popuplist =
            [
                .. player
                    .Tables.All<EventPageData>()
                    .Select(page => new EventPopupT
                    {
                        Popupid = page.Picture,
                        Popupimgurl = player.UrlOf(page.Picture),
                        Popuplinkurl = player.UrlOf(page.Page),
                    }),
            ],
        };

    /// <summary>A growth event's banner shows only while its event runs, with the marks of what it has to claim.</summary>
    [Route(Api.ListupMainBannerInfoQuery)]
    public static MainBannerInfoResponseT ListBanners(Player player, MainBannerInfoRequestT request)
    {
        // Keyed by event id because it serves twice: to drop banners whose event is not running,
        // and to find the event whose claims are counted. The filter comes first, so the later
        // lookup by GrowthEventID always finds its key.
        var running = player.RunningEvents().ToDictionary(growth => growth.ID);
        // GrowthEventID is tested before ShortcutID, so a row that has both is sent as an event
        // banner and its shortcut is left out. With GrowthEventID 0, a ShortcutID above 0 makes a
        // shortcut banner and any other value a web view. Only event banners carry a NoticeCount.
        return new()
        {
            AutoSwipeTime = player.Tables.Setting("banner_swipe_time"),
            BannerList =
            [
                .. player
                    .Tables.All<BannerData>()
                    .Where(banner => banner.GrowthEventID == 0 || running.ContainsKey(banner.GrowthEventID))
                    .Select(banner =>
                        banner.GrowthEventID > 0
                            ? new BannerInfoT
                            {
                                BannerUid = banner.ID,
                                BannerType = BannerType.LinkToGrowthEvent,
                                ImgUrl = player.UrlOf(banner.Picture),
                                LinkUrl = "",
                                GrowthEventUid = (ulong)banner.GrowthEventID,
                                NoticeCount = player.ClaimableIn(running[banner.GrowthEventID]),
                            }
                            : new BannerInfoT
                            {
                                BannerUid = banner.ID,
                                BannerType =
                                    banner.ShortcutID > 0 ? BannerType.LinkToShortcut : BannerType.LinkToWebview,
                                ImgUrl = player.UrlOf(banner.Picture),
                                LinkUrl = player.UrlOf(banner.Page),
                                ShortcutId = banner.ShortcutID,
                            }
                    ),
            ],
        };
    }

    /// <summary>
    /// The address depends on the world of the current visit, so it is worked out for each reply
    /// and not kept in the tables.
    /// </summary>
    static string UrlOf(this Player player, string file) => HostedFiles.UrlOf(player.Visit.World, file);
}
