namespace Quillane.Client.Items;

/// <summary>What the equipment list is opened for.</summary>
public enum eListUIType
{
    Management = 0,
    MountEquipmentList = 1,
    SelectList = 2,
    Material = 3,
    Preferment = 4,
    Arousal = 5,
}

// What the screens that open the equipment list hand to it.
public partial class EquipmentListScene
{
    /// <summary>The kind of item that the list opens on.</summary>
    public static eEquipmentKindType CurrentKindType = eEquipmentKindType.Weapon;

    public static eListUIType EquipmentListType = eListUIType.Management;
}
