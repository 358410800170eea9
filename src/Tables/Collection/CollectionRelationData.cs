/*
 * Lists the character versions that make up a group, then the rewards and two sets of buff
 * columns, as parallel arrays. Entries at the same index belong together, so adding or removing
 * one means editing its partner arrays too.
 */
namespace QuillaneGames.DataSet;

/// <summary>A group of heroines whose collection earns a reward and a buff.</summary>
public sealed class CollectionRelationData : TableRow
{
    [TextKey]
    public string RelationName { get; set; } = "";

    [TextKey]
    public string RelationDescription { get; set; } = "";

    [RowOf<CharacterVerData>]
    public int[] CharacterList { get; set; } = [];

    [RowOf<ItemData>, Entries(2)]
    public int[] RewardID { get; set; } = [];
    /// <summary>
    /// Carries no pairing mark, unlike RewardValue, so a length that differs from RewardID is not
    /// declared wrong here.
    /// </summary>
    public int[] Grade { get; set; } = [];

    [PairedWith(nameof(RewardID))]
    public int[] RewardValue { get; set; } = [];

    [TextKey]
    public string RBuffText { get; set; } = "";

    [Code<eRelationAbilityType>]
    public int[] RBuffType { get; set; } = [];

    [PairedWith(nameof(RBuffType))]
    public int[] RBuffValue { get; set; } = [];

    [TextKey]
    public string PBuffText { get; set; } = "";
    /// <summary>
    /// Unlike RBuffType, this names no enum for its codes.
    /// </summary>
    public int[] PBuffType { get; set; } = [];
    public int[] PBuffValue { get; set; } = [];
}
