/*
 * Turns the server's list of shared bosses into the filtered, sorted list on screen. RequestData
 * asks for the list; ResponseData makes a card info of each entry, registers its countdown with
 * the tab's RaidTime and fills the view's WholeInfos. ProgressViewDisplay then copies the wanted
 * infos into Infos and orders them, and ProgressViewClick draws them and picks the first. A
 * changed sort choice starts at ProgressViewDisplay without a new request, while a renewal runs
 * the whole path. Layout has to run before a reply arrives, as it makes the countdowns, season and
 * view that the reply fills.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The Dovu Crash tab: the season, the shared bosses open to the player as cards with their countdowns, the map flying
/// to the chosen boss and its detail panel with the way in. The list is filtered and sorted by the sort popup's choices.
/// </summary>
public sealed class RaidDovuCrash : Script, ILayout
{
    public const int MaxTab = 3;

    /// <summary>The last point of the map; bosses further down the list share it.</summary>
    public const int MaxMapIndex = 10;

    /// <summary>
    /// The four sort keys are made on first use in ProgressViewDisplay and kept for later sorts.
    /// They capture nothing, so the same delegates serve whichever tab instance sorts.
    /// </summary>
    static Func<RaidDovuCrashCardInfo, int>? s_ByRemainTime;
    static Func<RaidDovuCrashCardInfo, int>? s_ByHP;
    static Func<RaidDovuCrashCardInfo, int>? s_ByCumulativeDamage;
    static Func<RaidDovuCrashCardInfo, int>? s_ByLevel;

    /// <summary>
    /// The callback sets the four keys back to null; the ??= in ProgressViewDisplay makes each anew
    /// when it is next needed.
    /// </summary>
    static RaidDovuCrash() =>
        Runtime.Defaults(() => (s_ByRemainTime, s_ByHP, s_ByCumulativeDamage, s_ByLevel) = (null, null, null, null));

    RaidTime m_RaidTime = null!;
    RaidDovuCrashProgressView m_ProgressView = null!;
    RaidDovuCrashSeason m_Season = null!;
    SceneObject m_SubTitle = null!;

    public RaidTime RTime => m_RaidTime;
    public RaidDovuCrashProgressView ProgressView => m_ProgressView;
    public RaidDovuCrashSeason Season => m_Season;

    public void Layout()
    {
        // One RaidTime serves the whole tab: each card info is handed this instance, and the cards
        // and the panel look up their countdown in it by key.
        m_RaidTime = Object.Add(new RaidTime { m_IsShowSeconds = true });
        m_Season = Build<RaidDovuCrashSeason>();
        m_ProgressView = Build(new RaidDovuCrashProgressView { Tab = this });
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            Widget.Of(m_Season.Object).Fill(),
                            IconButton("RaidSortButton", "glyph_sort", OnClickSort),
                            IconButton("RaidRenewalButton", "glyph_refresh", OnClickRenewal)
                        )
                        .Fill(),
                    Caption("ui_raid_dovucrash_sub").Named("SubTitle").As(out m_SubTitle),
                    Widget.Of(m_ProgressView.Object).FillBoth()
                )
                .FillBoth()
                .Named("RaidDovuCrash")
        );
    }

    /// <summary>
    /// Without a scene instance nothing is asked for, and the list stays as it was.
    /// </summary>
    public void RequestData() => RaidModeScene.Instance?.RequestRaidCrushListupQuery(ResponseData);

    public void ResponseData(List<RaidCrushInfo> list)
    {
        m_Season.InitData();
        var whole = m_ProgressView.WholeInfos;
        whole.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var record = new RaidDovuInfo(entry, false);
            // The info takes InitDataRect as its action, so a tapped card chooses its boss without
            // knowing the view. The map point follows the place in the reply, not in the sorted
            // list: entry 4 gets point 4, while entries 10, 11 and 12 share point 10.
            var info = new RaidDovuCrashCardInfo(
                record,
                FindState(record.RaidState),
                m_RaidTime,
                false,
                entry.Users,
                RaidManager.DovuCrashParticipationMax,
                m_ProgressView.InitDataRect,
                Math.Min(i, MaxMapIndex)
            );
            // The info has just copied this same key from the record. Registering here, before the
            // record's key can change, keeps the countdown under the key that the card looks up.
            m_RaidTime.RegisterTime(record.RemainTimeKey, record.RemainTime);
            whole.Add(info);
        }
        ProgressViewDisplay();
    }

    /// <summary>Filters and sorts the bosses by the stored choices of the sort popup, then shows them.</summary>
    public void ProgressViewDisplay()
    {
        var infos = m_ProgressView.Infos;
        infos.Clear();
        int filter = PrefsStore.GetInt(RaidManager.SortKeys[0]);
        int standard = PrefsStore.GetInt(RaidManager.SortKeys[1]);
        int order = PrefsStore.GetInt(RaidManager.SortKeys[2]);
        Debug.LogFormat("raid dovucrash sort {0} {1} {2}", filter, standard, order);

        string userName = Networker.Data.Find(DataKeys.UserName) ?? "";
        // A stored filter outside 0 to 3 leaves keep null, so infos stays empty and the view shows
        // its empty state.
        Func<RaidDovuCrashCardInfo, bool>? keep = filter switch
        {
            0 => static _ => true,
            1 => static info => info.DovuInfo.CumulativeDamage > 0,
            2 => static info => info.DovuInfo.CumulativeDamage == 0,
            3 => info => info.DovuInfo.DiscoveryUser == userName,
            _ => null,
        };
        if (keep is not null)
            infos.AddRange(m_ProgressView.WholeInfos.Where(keep));

        // An unknown standard gives no key: the sort is skipped and the bosses stay in the reply's
        // order.
        Func<RaidDovuCrashCardInfo, int>? key = standard switch
        {
            0 => s_ByRemainTime ??= static info => info.DovuInfo.RemainTime,
            1 => s_ByHP ??= static info => info.DovuInfo.HP,
            2 => s_ByCumulativeDamage ??= static info => info.DovuInfo.CumulativeDamage,
            3 => s_ByLevel ??= static info => info.DovuInfo.Level,
            _ => null,
        };
        if (key is not null)
        {
            // OrderBy is stable, so bosses with equal keys keep the reply's order.
            var sorted = infos.OrderBy(key).ToList();
            // ToList has already run the lazy OrderBy, so clearing its source loses nothing. The
            // list is refilled in place because the view reads this same instance.
            infos.Clear();
            infos.AddRange(sorted);
        }
        // Order 0 turns the ascending list round: levels 3, 5, 5 become 5, 5, 3, and the two equal
        // bosses now stand in the reverse of the reply's order. It applies even when no key was
        // found.
        if (order == 0)
            infos.Reverse();
        ProgressViewClick();
    }

    public void ProgressViewClick()
    {
        // Display also starts a routine that picks the first boss again at the end of the frame;
        // the pick below fills the panel and moves the map at once. With no bosses, that routine
        // hides the panel instead.
        m_ProgressView.Display();
        if (m_ProgressView.Infos.Count > 0)
            m_ProgressView.InitDataRect(m_ProgressView.Infos[0]);
    }

    public void OnClickRenewal()
    {
        Debug.Log("onclick renewal");
        RequestData();
    }

    public void OnClickSort()
    {
        Debug.Log("onclick sort");
        // ProgressViewDisplay reads the choices from PrefsStore, so the popup has to store them
        // before it calls back.
        RaidPopupSort.Show(ProgressViewDisplay);
    }

    /// <summary>
    /// A state other than the two finished ones counts as on going, RaidCreated and RaidAccepted
    /// included. The view's ShowRunOut later moves such a card to CompleteFail when its countdown
    /// ends.
    /// </summary>
    public static eRaidDovuCardState FindState(RaidState state) =>
        state switch
        {
            RaidState.RaidReward => eRaidDovuCardState.CompleteSuccess,
            RaidState.RaidDrawback => eRaidDovuCardState.CompleteFail,
            _ => eRaidDovuCardState.OnGoing,
        };

    /// <summary>The element of the raid's boss, 1 when the raid or its boss has no row.</summary>
    public static int FindElement(int raidID) =>
        DataStorage.Find<RaidMainData>(raidID) is { } row && row.DovuId.FindCharacterData() is { } boss
            ? boss.Element
            : 1;

    /// <summary>The full health of the raid's boss at that level: the last matching level row, or 0.</summary>
    public static int FindMaxHP(int raidID, int level)
    {
        if (DataStorage.Find<RaidMainData>(raidID) is not { } row)
            return 0;
        // Level rows hang on the boss's DovuId rather than on the raid's id, which is why the raid
        // row is looked up first. If two rows matched, with LevelHP 500 and then 800, the result
        // would be 800.
        var levels = DataStorage.FindAll<RaidDovuData>(dovu => dovu.DovuId == row.DovuId && dovu.Level == level);
        return levels is [.., var last] ? last.LevelHP : 0;
    }

    public static int FindRemainCount(RaidCrushInfo info) => RaidDovuInfo.FindRemainCount(info);

    public static int FindCumulateDamage(RaidCrushInfo info) => RaidDovuInfo.FindCumulateDamage(info);
}
