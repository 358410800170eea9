using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The day's bonus stages: the stages of today's gold or growth group, with their rewards and enemies, the plays left,
/// and the reset of the plays for gems once they are spent.
/// </summary>
public sealed partial class BonusStagesScene() : BonusModeScene(eBonusStageModeType.BonusMode, "reset_bonusmode_pop")
{
    public const string SceneName = "BonusStages";

    public static SceneInfo Info { get; private set; } = null!;

    static BonusStagesScene() => Runtime.Defaults(() => Info = new());

    /// <summary>Lists today's bonus stages before the screen loads.</summary>
    public sealed class SceneInfo()
        : StageListing(done => Networker.Do.ListupBonusStage(eBonusStageModeType.BonusMode, done));

    readonly List<BonusStageItemInfo> m_BonusDatas = [];

    protected override List<BonusStageItemInfo> Stages => m_BonusDatas;

    public IReadOnlyList<BonusStageItemInfo> BonusDatas => m_BonusDatas;

    public override void UpdateListItem()
    {
        m_BonusStagesGroup?.Display(m_BonusStageInfo.StageGroupId);
        if (ReadDay(out _, "not found ModeDayData StageGroup ID : [{0}]\n{1}") is not { } rows)
            return;
        foreach (var row in rows)
            m_BonusDatas.Add(new(row, IsOpenStage(row.OpenTerms), CurrentPlayCount > 0));
    }

    public override bool IsOpenStage(int id) =>
        Defines.OpenAllStage || id <= 0 || m_BonusStageInfo.ClearMainStageIds.Contains(id);

    protected override void DisplayRow(SceneObject row, int index)
    {
        if (row.GetInChildren<BonusItem>() is { } item)
            DisplayBonusItem(item, index);
    }

    public void DisplayBonusItem(BonusItem item, int index)
    {
        if (TryStage(index, out var stage))
            item.UpdateItem(stage);
    }

    protected override void ReloadAfterReset()
    {
        SimpleLoading.Hide();
        SimpleLoading.Show();
        ReLoadScene();
    }
}
