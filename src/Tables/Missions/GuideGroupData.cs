/*
 * Lists a group's steps by id, while each GuideData row names its group in GroupID, so moving a
 * step means editing both.
 */
namespace QuillaneGames.DataSet;

/// <summary>A group of guide steps with its reward.</summary>
public sealed class GuideGroupData : TableRow
{
    /// <summary>
    /// An empty list fails the check.
    /// </summary>
    [RowOf<GuideData>, Entries(1, int.MaxValue)]
    public int[] GuideIDs { get; set; } = [];

    [RowOf<ItemData>]
    public int RewardID { get; set; }
    public int RewardGrade { get; set; }
    public int RewardValue { get; set; }
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
}
