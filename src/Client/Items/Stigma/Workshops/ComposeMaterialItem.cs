using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The recipe panel of one fusion level: a slot for each of its materials and an effect for each rarity made.</summary>
public sealed class ComposeMaterialItem
{
    public SceneObject Root = null!;
    public Label ClassText = null!;
    public StigmaComposeMaterialSlot[] MaterialSlots = [];
    public SceneObject[] m_ComposedEffects = [];

    /// <summary>Whether every material is owned in the number that the recipe takes.</summary>
    public bool Display(StigmaGachaGroupData? groupData)
    {
        if (groupData is not { ID: not 0 } recipe)
        {
            Undisplay();
            return false;
        }
        Root.Activate();
        var enough = true;
        for (var i = 0; i < MaterialSlots.Length; i++)
        {
            if (i >= recipe.Grade)
            {
                MaterialSlots[i].Object.Deactivate();
                continue;
            }
            var (itemId, need) = i switch
            {
                0 => (recipe.ItemID1, recipe.Count1),
                1 => (recipe.ItemID2, recipe.Count2),
                _ => (recipe.ItemID3, recipe.Count3),
            };
            var have = FindMaterialCount(itemId);
            var row = DataStorage.Find<ItemData>(itemId);
            if (row is not null)
                MaterialSlots[i].Init(row, have, need);
            enough = enough && have >= need && row is not null;
        }
        return enough;
    }

    public void Undisplay()
    {
        Root.Deactivate();
        foreach (var effect in m_ComposedEffects)
            effect.Deactivate();
    }

    public static int FindMaterialCount(int itemId) => StigmaExtensions.FindMaterialCount(itemId);
}
