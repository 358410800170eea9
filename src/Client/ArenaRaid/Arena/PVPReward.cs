using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The Reward page: the brackets of the period's reward, the countdown to its end and the collect button.</summary>
public sealed class PVPReward : Script, ILayout
{
    const int RowSize = 132;

    CustomUIWrapContent m_WrapContent = null!;
    ScrollView m_ScrollView = null!;
    Label m_RestTimeText = null!;
    SceneObject m_Blind = null!;
    List<PVPRewardItemInfo>? m_Items;

    public PVPRewardInfo? Info { get; private set; }

    public void Layout()
    {
        var list = RecyclingRows(out m_WrapContent, RowSize, () => Build<PVPRewardItem>()).FillBoth().Named("Rewards");
        m_ScrollView = list;
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Medium,
                            Icon("chest", 72),
                            Lines(
                                Heading("ui_pvp_reward_period"),
                                Row(
                                        Space.Small,
                                        Icon("glyph_clock", 24).Tint(Palette.Accent),
                                        Caption("ui_pvp_reward_rest").Bold(),
                                        m_RestTimeText = Number("00:00:00").Tint(Palette.Accent)
                                    )
                                    .Align(Anchor.Left)
                            ),
                            PrimaryButton("RewardButton", "ui_pvp_reward_collect", OnClickReward)
                                .As(out Label collect)
                                .Width(190)
                                // Once collected, the button is shaded under a tag that says so, in the place of its
                                // words; a tap then only says that nothing waits.
                                .Holding(
                                    Shade(Badge("ui_pvp_reward_collected", Palette.Good))
                                        .Covers(collect)
                                        .Named("Blind")
                                        .As(out m_Blind)
                                )
                        )
                        .On("ui_panel")
                        .Pad(Space.Medium, Space.Small)
                        .Fill(),
                    list
                )
                .FillBoth()
                .Named("PVPReward")
        );
    }

    public void InitData(PVPRewardInfo info)
    {
        Info = info;
        m_Blind.Active = info.Received == 1;
        InitTable();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        InitScrollList();
    }

    /// <summary>Built once, on the first listing, and kept while the page lasts.</summary>
    public void InitTable() =>
        m_Items ??= [
            .. DataStorage.All<CarnivalRankRewardData>(row => row.ID > 0).Select(row => new PVPRewardItemInfo(row)),
        ];

    public void InitScrollList()
    {
        m_WrapContent.SetCount(m_Items!.Count);
        StartRoutine(ResetScroll());
    }

    IEnumerator ResetScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.ResetPosition();
    }

    public void OnUpdateItem(SceneObject go, int wrapIndex, int realIndex)
    {
        if (go.GetInChildren<PVPRewardItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        var items = m_Items ?? [];
        item.DisplayRewardItem(realIndex > 0 || -realIndex >= items.Count ? null : items[-realIndex]);
    }

    protected override void OnFrame()
    {
        if (Info is not { RestTime: >= 0 } info)
            return;
        info.RestTime -= Clock.Delta;
        m_RestTimeText.Text = TimeToString(info.RestTime);
    }

    public static string TimeToString(float t)
    {
        int s = (int)t;
        int hours = s / 3600;
        int rest = s - hours * 3600;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            hours,
            rest / 60,
            Math.Max(0, rest % 60)
        );
    }

    public void OnClickReward()
    {
        if (Info is null)
            return;
        if (Info.Received != 0)
        {
            Notice.DisplayMessage("pvp_reward_empty".FindDescription());
            return;
        }
        PVPModeScene.Instance?.RequestRewardReceive(ShowRewardResult);
    }

    public void ShowRewardResult()
    {
        PVPPopupReward.Show(true);
        Info!.Received = 1;
        m_Blind.Active = true;
    }

    public void BlindActivate() => m_Blind.Active = true;

    public void BlindDeactivate() => m_Blind.Active = false;
}
