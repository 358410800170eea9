/*
 * Works from a set row that keeps one id list per equipment kind: membership looks only in the
 * list of the given kind, while the bonuses come from EquipmentStats, which gets the worn items
 * with empty slots dropped.
 */
using Quillane.Client.Items;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Core;

/// <summary>Which items belong to an equipment set.</summary>
public static partial class EquipmentSetExtensions
{
    public static int[]? FindSetIds(this EquipmentSetData set, eEquipmentKindType kind)
    {
        var ids = kind switch
        {
            eEquipmentKindType.Weapon => set.Weapon,
            eEquipmentKindType.Armor => set.Armor,
            eEquipmentKindType.Necklace => set.Necklace,
            eEquipmentKindType.Ring => set.Ring,
            _ => null,
        };
        // A null list for a known kind ends here too, not only an unknown kind.
        if (ids is null)
            Debug.LogError("not found EquipmentKindType");
        return ids;
    }

    /// <summary>
    /// Without a list the answer is false, after the error is logged.
    /// </summary>
    public static bool IsSetItem(this EquipmentSetData set, eEquipmentKindType kind, int equipmentId) =>
        set.FindSetIds(kind)?.Contains(equipmentId) ?? false;

    /// <summary>The bonuses of the set that the worn items have earned, the two-piece one first.</summary>
    public static EquipmentAbility[] FindSetAbilityInfo(this EquipmentSetData set, EquipmentInformation?[] items) =>
        EquipmentAbility.From(
            EquipmentStats.SetAbilities(set, items.OfType<EquipmentInformation>().Select(item => item.EquipmentData))
        );
}
