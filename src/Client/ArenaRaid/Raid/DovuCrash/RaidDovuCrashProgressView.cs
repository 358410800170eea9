using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The shared bosses' list with its selection, the map that flies to the chosen boss and its detail panel.</summary>
public sealed class RaidDovuCrashProgressView : Script, ILayout
{
    const int CardSize = 112;
    const float MapHeight = 300;

    /// <summary>Where the list is put back to: its top.</summary>
    public static readonly Vector3 ScrollPosition = Vector3.Zero;

    /// <summary>The list's clip offset when it is put back.</summary>
    public static readonly Vector2 ScrollOffset = Vector2.Zero;

    RaidDovuCrashScrrenWorldMap m_ScreenWorldMap = null!;
    RaidDovuCrashRect m_Rect = null!;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    readonly List<RaidDovuCrashCard> m_RaidDovuCards = [];
    SceneObject m_EmptyList = null!;
    bool m_ListReady;

    /// <summary>The tab, whose countdowns the cards read.</summary>
    public RaidDovuCrash Tab { get; init; } = null!;

    /// <summary>Every boss of the last reply, in the reply's order.</summary>
    public List<RaidDovuCrashCardInfo> WholeInfos { get; } = [];

    /// <summary>The bosses on screen, filtered and sorted.</summary>
    public List<RaidDovuCrashCardInfo> Infos { get; } = [];

    public RaidDovuCrashScrrenWorldMap ScreenWorldMap => m_ScreenWorldMap;
    public RaidDovuCrashRect Rect => m_Rect;
    public IReadOnlyList<RaidDovuCrashCard> Cards => m_RaidDovuCards;
    public SceneObject EmptyList => m_EmptyList;

    public void Layout()
    {
        m_ScreenWorldMap = Build<RaidDovuCrashScrrenWorldMap>();
        m_Rect = Build<RaidDovuCrashRect>();
        var list = RecyclingRows(
                out m_WrapContent,
                CardSize,
                () => Build<RaidDovuCrashCard>().Do(card => m_RaidDovuCards.Add(card))
            )
            .FillBoth()
            .Named("RaidDovuCrashList");
        m_ScrollView = list;
        this.Holding(
            Column(
                    Space.Small,
                    Widget.Of(m_ScreenWorldMap.Object).Fill().Height(MapHeight),
                    Widget.Of(m_Rect.Object).Fill(),
                    Group(list, EmptyState("ui_raid_dovucrash_empty").Named("EmptyList").As(out m_EmptyList).Hidden())
                        .FillBoth()
                )
                .FillBoth()
                .Named("RaidDovuCrashProgressView")
        );
    }

    protected override void OnWake()
    {
        foreach (var card in m_RaidDovuCards)
            card.Object.Active = false;
    }

    protected override void OnFrame() => ShowRunOut();

    /// <summary>
    /// A boss whose countdown has run out has escaped, as the server tells once the list is asked for again: its card and
    /// the panel show it over at once, without its battles or its way in, and with the reward that the server then keeps
    /// for the player who found it or hit it.
    /// </summary>
    public void ShowRunOut()
    {
        foreach (var info in WholeInfos)
        {
            if (info.State != eRaidDovuCardState.OnGoing || !HasRunOut(info))
                continue;
            var boss = info.DovuInfo;
            info.State = eRaidDovuCardState.CompleteFail;
            boss.RaidState = protocols.RaidState.RaidDrawback;
            boss.IsDovuCrashReward |=
                boss.CumulativeDamage > 0 || boss.DiscoveryUser == Networker.Data.Find(DataKeys.UserName);
            foreach (var card in m_RaidDovuCards)
                if (card.Info == info)
                    card.DisplayRaidDovuCard(info);
            if (m_Rect.Info == info)
                m_Rect.Display(info);
        }
    }

    /// <remarks>A countdown stops below one second, where it shows nought.</remarks>
    static bool HasRunOut(RaidDovuCrashCardInfo info) =>
        info.RTime.Times.TryGetValue(info.RemainTimeKey, out var seconds) && seconds < 1.0;

    public void Display()
    {
        m_EmptyList.Active = Infos.Count == 0;
        if (!m_ListReady)
        {
            m_WrapContent.OnInitializeItem = OnUpdateItem;
            m_ListReady = true;
        }
        m_WrapContent.SetCount(Infos.Count);
        StartRoutine(ResetList());
        CardSelectLinesOff();
        StartRoutine(SelectFirst());
    }

    IEnumerator ResetList()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        // The list itself switches on the rows in its range; those beyond it stay off.
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.ResetPosition();
    }

    /// <summary>The first boss once more a frame later, when the rows have their records.</summary>
    IEnumerator SelectFirst()
    {
        yield return Wait.EndOfFrame;
        if (Infos.Count > 0)
            Infos[0].Action(Infos[0]);
        else
            m_Rect.DisplayOff();
    }

    /// <remarks>The list runs downwards, so row -k shows entry k.</remarks>
    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<RaidDovuCrashCard>(includeInactive: true) is not { } card)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        int index = -realIndex;
        card.NameByPlace(index + 1);
        card.DisplayRaidDovuCard(index < 0 || index >= Infos.Count ? null : Infos[index]);
    }

    public void CardSelectLinesOff()
    {
        foreach (var info in Infos)
            info.IsSelect = false;
        foreach (var card in m_RaidDovuCards)
            card.DisplaySelectLine(false);
    }

    /// <summary>Chooses the boss: its card's frame, the map's flight to its point and the detail panel.</summary>
    public void InitDataRect(RaidDovuCrashCardInfo info)
    {
        CardSelectLinesOff();
        info.IsSelect = true;
        foreach (var card in m_RaidDovuCards)
            if (card.Info is { } shown && shown.DovuInfo.UID == info.DovuInfo.UID)
            {
                shown.IsSelect = true;
                card.DisplaySelectLine(true);
            }
        m_ScreenWorldMap.Move(info.MapIndex);
        m_Rect.Display(info);
    }
}
