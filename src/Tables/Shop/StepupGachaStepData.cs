/*
 * Joins a step to its summons through StepupID, with StepNum telling the steps of one summons
 * apart; its price, draws and rewards all belong to that step alone.
 */
namespace QuillaneGames.DataSet;

/// <summary>One step of a step-up summons.</summary>
public sealed class StepupGachaStepData : TableRow
{
    [RowOf<StepupGachaData>]
    public int StepupID { get; set; }
    public int StepNum { get; set; }
    public int RubyCost { get; set; }
    public int GachaID { get; set; }
    public int Gachacount { get; set; }
    public int ExtraGachaID { get; set; }

    [RowOf<ItemData>]
    public int[] RewardItemIDs { get; set; } = [];
    public int[] RewardGrades { get; set; } = [];

    /// <summary>
    /// Matched by index to the item ids; RewardGrades carries no such mark.
    /// </summary>
    [PairedWith(nameof(RewardItemIDs))]
    public int[] RewardCounts { get; set; } = [];
}
