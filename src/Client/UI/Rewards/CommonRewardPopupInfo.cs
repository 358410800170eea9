namespace Quillane.Client.UI;

/// <summary>What a reward popup shows: a title, a description, and items with their counts.</summary>
public sealed class CommonRewardPopupInfo
{
    public string Title = "";
    public string Description = "";
    public List<int> ItemIDs = null!;

    /// <summary>The count of the item at the same place of <see cref="ItemIDs"/>.</summary>
    public List<int> ItemCounts = null!;
}
