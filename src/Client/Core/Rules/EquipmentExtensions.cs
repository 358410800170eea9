using Quillane.Client.Items;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Core;

/// <summary>Questions about an equipment row.</summary>
public static partial class EquipmentExtensions
{
    public static bool IsMatchExclusiveMode(this EquipmentData? data, eExclusiveModeType mode) =>
        data.IsNotNull() && data.ExclusiveMode == (int)mode;

    public static eExclusiveModeType ExclusiveMode(EquipmentData? data) =>
        data.IsNull() ? eExclusiveModeType.None : (eExclusiveModeType)data.ExclusiveMode;

    public static string EquipmentTypeToString(this EquipmentData data)
    {
        var key = (eEquipmentKindType)data.Kind switch
        {
            eEquipmentKindType.Weapon => "ui_equipment_20",
            eEquipmentKindType.Armor => "ui_equipment_21",
            eEquipmentKindType.Necklace => "ui_equipment_22",
            eEquipmentKindType.Ring => "ui_equipment_23",
            _ => null,
        };
        if (key is null)
            Debug.LogError("not found EquipmentKindType");
        return key.FindDescription();
    }

    /// <summary>Empty for an item that any job may wear.</summary>
    public static string JobToString(this EquipmentData data) => CharacterExtensions.JobKey(data.Job).FindDescription();

    /// <summary>What the item adds for the characters, or in the mode, that it is made for.</summary>
    public static EquipmentAbility[] FindExclusiveAbilityInfo(this EquipmentData data) =>
        EquipmentAbility.From(EquipmentStats.ExclusiveAbilities(data));
}
