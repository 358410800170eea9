namespace QuillaneGames.DataSet;

/// <summary>The slot of a piece of equipment.</summary>
public enum eEquipmentKindType
{
    Weapon = 1,
    Armor = 2,
    Necklace = 3,
    Ring = 4,
}
