namespace Quillane.Client.Items;

/// <summary>The family of an item, as the sort bar's kind choice names it.</summary>
public enum eEquipmentKind
{
    None = 0,
    Nomal = 1,
    Exclusive = 2,
    Set = 3,
}

/// <summary>The room that a panel of the equipment list leaves the grid, in screen units above and below it.</summary>
public readonly record struct GridRoom(float Top, float Bottom);
