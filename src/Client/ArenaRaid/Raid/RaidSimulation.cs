/*
 * Turns a raid reply into the boss list and keeps the list and the detail panel on the same boss.
 * RequestData hands ResponseData to the scene; the reply becomes card infos that carry
 * InitDataRect as their action, and ApplyData gives their count to the wrap list, which binds
 * cards to infos through OnUpdateItem. Two routines then wait for the end of the frame, one to
 * show and lay out the cards, the other to choose the first boss. That choice and a tap on a card
 * both end in InitDataRect. One RaidTime holds the countdowns for the list and the panel.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The Simulation tab: the player's solo bosses as cards in a list, the chosen one in the detail panel beside it. A
/// boss after the first may be locked until it is bought.
/// </summary>
public sealed class RaidSimulation : Script, ILayout
{
    const int CardSize = 148;

    RaidTime m_RaidTime = null!;
    RaidSimulationRect m_Rect = null!;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    bool m_ListReady;
    /// <summary>
    /// Filled by the factory in Layout as the list builds its rows. A card is bound to other bosses
    /// as the list scrolls, so its place here says nothing of its boss; look at its Info instead.
    /// </summary>
    readonly List<RaidSimulationCard> m_Cards = [];
    List<RaidSimulationCardInfo> m_Infos = [];

    public RaidSimulationRect Rect => m_Rect;
    public RaidTime RTime => m_RaidTime;
    public IReadOnlyList<RaidSimulationCardInfo> Infos => m_Infos;

    public void Layout()
    {
        // Made before the panel, which takes it through an init-only property.
        m_RaidTime = Object.Add(new RaidTime { m_IsShowSeconds = true });
        m_Rect = Build(new RaidSimulationRect { RTime = m_RaidTime });
        var list = RecyclingRows(
                out m_WrapContent,
                CardSize,
                () => Build<RaidSimulationCard>().Do(card => m_Cards.Add(card))
            )
            .FillBoth()
            .Named("RaidSimulationList");
        m_ScrollView = list;
        this.Holding(Column(Space.Small, Widget.Of(m_Rect.Object).Fill(), list).FillBoth().Named("RaidSimulation"));
    }

    protected override void OnWake()
    {
        foreach (var card in m_Cards)
            card.Object.Active = false;
        m_Rect.Object.ResetTweenAndPlay();
    }

    public void RequestData() => RaidModeScene.Instance?.RequestRaidSimulationListupQuery(ResponseData);

    public void ResponseData(List<RaidSimulationInfo> raids)
    {
        var infos = new List<RaidSimulationCardInfo>();
        for (int i = 0; i < raids.Count; i++)
        {
            var entry = raids[i];
            var record = new RaidDovuInfo(entry);
            // An unknown raid is left out, so the infos can be fewer than the entries. The lock
            // below still goes by the place in the reply: if entry 0 is skipped, entry 1 becomes
            // the first card but keeps index 1.
            if (DataStorage.Find<RaidMainData>(entry.RaidID) is not { } row)
            {
                Debug.LogFormat("incorrect raid id: {0}", entry.RaidID);
                continue;
            }
            var info = new RaidSimulationCardInfo(
                record,
                IsLock(i, entry.Locked),
                row.OpenLevel,
                row.OpenPrice,
                false,
                entry.DovuHpRemain == 0,
                FindRewardID(entry.DovuBossID),
                FindRewardCount(entry.DovuBossID),
                record.PlayerResetCost,
                InitDataRect
            );
            // Registering a known key overwrites its time, so a new reply sets the countdown anew.
            m_RaidTime.RegisterTime(record.RemainTimeKey, record.RemainTime);
            infos.Add(info);
        }
        ApplyData(infos);
    }

    /// <summary>
    /// The first entry is open whatever its value: index 0 with locked 1 gives false, index 2 with
    /// locked 1 gives true, and locked 0 opens any index.
    /// </summary>
    public static bool IsLock(int index, int locked) => index >= 1 && locked > 0;

    public static int FindRewardID(int bossID) => DataStorage.Find<RaidDovuData>(bossID)?.RewardItemID1 ?? 0;

    public static int FindRewardCount(int bossID) => DataStorage.Find<RaidDovuData>(bossID)?.Value1 ?? 0;

    void ApplyData(List<RaidSimulationCardInfo> infos)
    {
        m_Infos = infos;
        // Hooked before the first count is set, and just once: OnUpdateItem reads m_Infos at each
        // call, so later replies need no new hook.
        if (!m_ListReady)
        {
            m_WrapContent.OnInitializeItem = OnUpdateItem;
            m_ListReady = true;
        }
        m_WrapContent.SetCount(m_Infos.Count);
        StartRoutine(ResetList());
        StartRoutine(SelectFirst());
    }

    IEnumerator ResetList()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        foreach (var card in m_Cards)
            card.Object.Active = true;
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.ResetPosition();
    }

    IEnumerator SelectFirst()
    {
        yield return Wait.EndOfFrame;
        // With no infos the panel is left as it is.
        if (m_Infos.Count > 0)
            m_Infos[0].Action(m_Infos[0]);
    }

    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<RaidSimulationCard>(includeInactive: true) is not { } card)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // Rows run downwards as 0, -1, -2, which become infos 0, 1, 2. A positive index lies
        // before the first boss and one past the end has no boss; both pass null, which hides the
        // card. With three infos, -3 gives index 3 and so null.
        int index = Math.Abs(realIndex);
        card.DisplayRaidSimulationCard(realIndex > 0 || index >= m_Infos.Count ? null : m_Infos[index]);
    }

    /// <summary>Chooses the boss, marks its card and shows it in the panel.</summary>
    public void InitDataRect(RaidSimulationCardInfo info)
    {
        // The flags are cleared on the infos as well as the cards, since a card scrolled into view
        // later takes its frame from its info.
        foreach (var record in m_Infos)
            record.IsSelect = false;
        foreach (var card in m_Cards)
            card.DisplaySelectLine(false);
        foreach (var card in m_Cards)
            if (card.Info is { } shown && shown.DovuInfo.UID == info.DovuInfo.UID)
            {
                shown.IsSelect = true;
                card.DisplaySelectLine(true);
            }
        // Set again outside the loop because the chosen boss may have no card bound to it at the
        // moment.
        info.IsSelect = true;
        m_Rect.Display(info);
    }
}
