/*
 * Turns the day's strategy data into list entries and reward cards. UpdateListItem reads the day,
 * adds its stages in opening order to the list that Stages exposes, and then shows the rewards.
 * DisplayRow later fetches a stage from that list by index and hands it to the row's StrategyItem.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>
/// The day's strategy stages: the puzzles of today's group in the order in which they open, the day's rewards, the
/// plays left and their reset for gems.
/// </summary>
public sealed partial class StrategyScene() : BonusModeScene(eBonusStageModeType.StrategyMode, "reset_strategymode_pop")
{
    public const string SceneName = "StrategyMode";

    public static SceneInfo Info { get; private set; } = null!;

    static StrategyScene() => Runtime.Defaults(() => Info = new());

    /// <summary>Lists today's strategy stages before the screen loads.</summary>
    public sealed class SceneInfo()
        : StageListing(done => Networker.Do.ListupBonusStage(eBonusStageModeType.StrategyMode, done));

    readonly List<BonusStageItemInfo> m_StrategyDatas = [];

    protected override List<BonusStageItemInfo> Stages => m_StrategyDatas;

    public IReadOnlyList<BonusStageItemInfo> StrategyDatas => m_StrategyDatas;

    public override void UpdateListItem()
    {
        // Without a day there is nothing to show, so the method ends before it touches the list or
        // the cards. A day without rows still shows its rewards.
        var rows = ReadDay(out var day, "not found ModeDayData StageGroup ID : [{0}]/n{1}");
        if (day is null)
            return;
        foreach (var (row, open, _) in InOpeningOrder(rows ?? []))
            m_StrategyDatas.Add(new(row, open, CurrentPlayCount > 0));
        DisplayRewardInfo(day);
    }

    /// <summary>
    /// An id counts as open once it is among the cleared stages. Zero and negative ids do not,
    /// unless OpenAllStage opens everything.
    /// </summary>
    public override bool IsOpenStage(int id) =>
        Defines.OpenAllStage || (id > 0 && m_BonusStageInfo.ClearBonusStageIds.Contains(id));

    public void DisplayRewardInfo(ModeDayData day)
    {
        // Runs over the cards, not the rewards, so that surplus cards get hidden: with two
        // rewards, the first two cards show and the others hide.
        for (int i = 0; i < m_RewardCards.Length; i++)
        {
            var card = m_RewardCards[i];
            if (i < day.ItemReward.Length)
            {
                card.Object.Active = true;
                card.UpdateInformation(day.ItemReward[i], 0);
                card.Grade = 0;
            }
            else
                card.Hide();
        }
    }

    protected override void DisplayRow(SceneObject row, int index)
    {
        if (row.GetInChildren<StrategyItem>() is { } item)
            DisplayStrategyItem(item, index);
    }

    public void DisplayStrategyItem(StrategyItem item, int index)
    {
        // An index without a stage leaves the row as it was.
        if (TryStage(index, out var stage))
            item.UpdateItem(stage);
    }

    public override void OnHelpButton()
    {
        Debug.Log("OnHelpButton");
        StrategyRewardInfoPopupScene.Show();
    }

    public void OnGoStigmaPiece()
    {
        Debug.Log("OnGoStigmaPiece");
        SceneLoader.LoadStigmaRenewalToPieceTab();
    }
}
