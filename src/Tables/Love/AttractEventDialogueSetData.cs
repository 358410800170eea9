/*
 * Joins a heroine to one event dialogue and one reward item, and stores the numbers of its
 * conditions beside them.
 */
namespace QuillaneGames.DataSet;

/// <summary>When a love-mode event plays, and what it gives.</summary>
public sealed class AttractEventDialogueSetData : TableRow
{
    [RowOf<CharacterAttractGroupData>]
    public int AttractID { get; set; }
    public int EventType { get; set; }
    public int BattleCount { get; set; }
    public int ClearStage { get; set; }
    public int OtherAttractID { get; set; }
    public int AttractLevel { get; set; }

    /// <summary>
    /// The row must exist in AttractEventDialogueData, except that 0 or less counts as none.
    /// </summary>
    [RowOf<AttractEventDialogueData>]
    public int Dialog { get; set; }

    [RowOf<ItemData>]
    public int RewardItem { get; set; }
    public int ItemValue { get; set; }
}
