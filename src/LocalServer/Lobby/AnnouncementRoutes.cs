using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Lobby;

/// <summary>The notice board, the event pages and the banner strip.</summary>
static class AnnouncementRoutes
{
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

    /// <summary>Growth banners are numbered apart from the table's banners.</summary>
    const int GrowthBannerUid = 100000;

    [Route(Api.ListupMainBannerInfoQuery)]
    public static MainBannerInfoResponseT ListBanners(Player player, MainBannerInfoRequestT request) =>
        new()
        {
            AutoSwipeTime = player.Tables.Setting("banner_swipe_time"),
            BannerList =
            [
                .. player
                    .Tables.All<BannerData>()
                    .Select(banner => new BannerInfoT
                    {
                        BannerUid = banner.ID,
                        BannerType = banner.ShortcutID > 0 ? BannerType.LinkToShortcut : BannerType.LinkToWebview,
                        ImgUrl = player.UrlOf(banner.Picture),
                        LinkUrl = player.UrlOf(banner.Page),
                        ShortcutId = banner.ShortcutID,
                    }),
                .. player
                    .RunningEvents()
                    .Select(growth => new BannerInfoT
                    {
                        BannerUid = GrowthBannerUid + growth.ID,
                        BannerType = BannerType.LinkToGrowthEvent,
                        ImgUrl = player.UrlOf(growth.Picture),
                        LinkUrl = "",
                        GrowthEventUid = (ulong)growth.ID,
                        NoticeCount = player.ClaimableIn(growth),
                    }),
            ],
        };

    static string UrlOf(this Player player, string file) => HostedFiles.UrlOf(player.Visit.World, file);
}
