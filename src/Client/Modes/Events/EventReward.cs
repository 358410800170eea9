/*
 * Shows the rank reward table, a countdown and the button that claims the reward. EventShopScene
 * calls InitData with the server's answer, which sets the claim state, the title and the time,
 * loads the table once and has the recycled list refill itself through OnUpdateItem. OnFrame then
 * runs the countdown down. A claim goes from OnClickReward to the scene's request, which calls
 * ShowRewardResult back on success, and from then on further claims are refused.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>
/// The rank rewards: the table of brackets, the time left in the ranking or in the reward time, and the claim, once.
/// </summary>
public sealed class EventReward : Script, ILayout
{
    public const int RowHeight = 100;

    public readonly Vector3 ScrollPosition = new(0, 170, 0);
    public readonly Vector2 ScrollOffset = new(0, -226);

    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    Label m_RestTimeText = null!;
    Label m_RestTimeTitle = null!;
    SceneObject m_Blind = null!;
    EventRewardItem[] m_EventRewardItems = [];
    UIScrollBounds? m_ScrollBounds;
    List<EventRewardInfo>? m_EventRewardItemInfos;

    /// <summary>In seconds, and in double precision: a frame's time taken from a float week is lost in its rounding.</summary>
    double m_RemainTime;
    /// <summary>
    /// Only 0 lets a claim through. It starts at 1, so a press before InitData has run is refused.
    /// </summary>
    int m_RewardReceived = 1;
    bool m_IsRewardTime;

    public int RewardReceived => m_RewardReceived;
    public double RemainTime => m_RemainTime;

    /// <summary>
    /// Can be called again each time the tab opens; it replaces the state and the countdown but
    /// reuses the loaded table. restTime is in seconds.
    /// </summary>
    public void InitData(int received, int restTime, bool isRewardTime)
    {
        (m_RewardReceived, m_RemainTime, m_IsRewardTime) = (received, restTime, isRewardTime);
        // Once the reward is received, the title is the reward time's whatever isRewardTime says,
        // and the button is covered by its check mark.
        if (received == 1)
        {
            m_RestTimeTitle.Text = "event_rank_reward_resttime".FindDescription();
            m_Blind.Active = true;
        }
        else
        {
            m_RestTimeTitle.Text = (
                isRewardTime ? "event_rank_reward_resttime" : "pvp_rank_restitme"
            ).FindDescription();
            m_Blind.Active = false;
        }
        // Must come before the index range is set, which reads the table's count.
        InitTable();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        // Unlike the leaderboard, no entry has a fixed row, so the lowest index is 1 minus the
        // count: ten brackets give -9 to 0.
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_EventRewardItemInfos!.Count, 0);
        StartRoutine(SetUpScroll());
    }

    /// <summary>
    /// Built on the first call and kept for the life of this component. Rows whose ID is 0 or less
    /// are left out.
    /// </summary>
    public void InitTable() =>
        m_EventRewardItemInfos ??= [
            .. DataStorage
                .All<EventRankRewardData>(row => row.ID > 0)
                .Select(row => new EventRewardInfo(
                    row.RankType,
                    row.RankName,
                    row.Rankfrom,
                    row.ItemID,
                    row.ItemValue
                )),
        ];

    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<EventRewardItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // The list's indexes run from 0 downwards, so -4 reads bracket 4. A positive index or one
        // past the end passes null, which hides the row.
        var index = Math.Abs(realIndex);
        item.DisplayEventRewardItem(
            realIndex <= 0 && m_EventRewardItemInfos is { } infos && index < infos.Count ? infos[index] : null
        );
    }

    IEnumerator SetUpScroll()
    {
        // The refill waits for the end of the frame in which InitData ran, and the bounds are
        // updated before the rows are sorted and filled.
        yield return Wait.EndOfFrame;
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.Stop();
    }

    protected override void OnFrame()
    {
        // Below zero the text is blank and the subtraction stops.
        if (m_RemainTime < 0)
        {
            m_RestTimeText.Text = "";
            return;
        }
        // The last step may end just below zero; at -0.01 the cast in CountdownText still gives 0,
        // so "00:00:00" shows for that frame and the blank comes on the next.
        m_RemainTime -= Clock.Delta;
        m_RestTimeText.Text = CountdownText(m_RemainTime);
    }

    /// <summary>Whole days above a day, read after the title ("Ranking ends in 4 days"); hours, minutes and seconds below.</summary>
    public static string CountdownText(double remaining)
    {
        // The comparison is strict, so exactly 86400 seconds reads "24:00:00". Above it the days
        // are cut, not rounded: 100000 seconds use the one-day text and 200000 give 2 days.
        if (remaining > 86400)
            return (int)remaining / 86400 is var days && days == 1
                ? "event_rank_reward_restoneday".FindDescription()
                : string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "event_rank_reward_restday".FindDescription(),
                    days
                );
        // The fraction is dropped first, so that the three fields come from the same whole second:
        // 3725.9 gives 3725, shown as "01:02:05".
        int whole = (int)remaining;
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            whole / 3600,
            whole % 3600 / 60,
            whole % 60
        );
    }

    public void OnClickReward()
    {
        // This also covers the state after a failed listing, when the scene passes 1 in.
        if (m_RewardReceived != 0)
        {
            Notice.DisplayMessage("pvp_reward_empty".FindDescription());
            return;
        }
        // The claim is marked as received only in the callback, so a failed request leaves it open
        // to another try. Without a live scene the press does nothing.
        EventShopScene.Instance?.RequestEventRankReward(ShowRewardResult);
    }

    /// <summary>
    /// Runs only after the server has accepted the claim. It sets the state as well as the cover,
    /// since OnClickReward looks at the state alone.
    /// </summary>
    public void ShowRewardResult()
    {
        PVPPopupReward.Show(false);
        m_RewardReceived = 1;
        m_Blind.Active = true;
    }

    public void BlindActivate() => m_Blind.Active = true;

    public void RewardReceive() => m_Blind.Active = true;

    public void BlindDeactivate() => m_Blind.Active = false;

    public void Layout()
    {
        // The check mark's shade lies inside the button and stays hidden until InitData or a claim
        // shows it.
        var claim = PrimaryButton("RewardButton", "event_rank_collect", OnClickReward, icon: "chest")
            .Holding(Shade(Icon("glyph_check", 36).Tint(Palette.Good)).As(out m_Blind).Hidden());
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            Icon("glyph_clock", 36).Tint(Palette.Accent),
                            m_RestTimeTitle = Caption().Bold(),
                            m_RestTimeText = Number().Tint(Palette.Gold),
                            Spacer(),
                            claim
                        )
                        .On("ui_well")
                        .Pad(Space.Medium, Space.Small)
                        .Fill(),
                    RecyclingRows(out m_WrapContent, RowHeight, () => Build<EventRewardItem>()).As(out m_ScrollView)
                )
                .FillBoth()
        );
        Widget.Of(Object).FillBoth();
        m_EventRewardItems =
        [
            .. m_WrapContent.Rows.Select(row => row.GetInChildren<EventRewardItem>(includeInactive: true)!),
        ];
    }
}
