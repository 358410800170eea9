using Quillane.Client.Net;

namespace Quillane.Client.Items;

/// <summary>Counts the materials that stigmas are made from.</summary>
public static class StigmaExtensions
{
    public static int FindMaterialCount(int itemId) =>
        Networker.Data.FindOrEmpty(DataKeys.StigmaMaterials).FirstOrDefault(stack => stack.DatasetId == itemId)?.Count
        ?? 0;

    /// <summary>Whether the player owns all that a recipe asks for; its grade is the number of its materials.</summary>
    public static bool IsEnoughCount(this StigmaGachaGroupData? group)
    {
        if (group is not { ID: not 0 })
            return false;

        (int Item, int Count)[] materials =
        [
            (group.ItemID1, group.Count1),
            (group.ItemID2, group.Count2),
            (group.ItemID3, group.Count3),
        ];
        return group.Grade <= materials.Length
            && materials
                .Take(group.Grade)
                .All(need =>
                    FindMaterialCount(need.Item) >= need.Count && DataStorage.Find<ItemData>(need.Item) is { ID: not 0 }
                );
    }
}
