/*
 * Describes an arena opponent that comes ready-made from a table row instead of from a player's
 * own record. Five general columns come first, then five blocks of eleven columns, suffixed _1 to
 * _5, which repeat the same layout for one character each. The suffix is the sole link between a
 * character and its equipment, so a reader must take all columns of one character from the same
 * block. Unlike other rows, it marks no column with the table or enum that its number refers to.
 */
namespace QuillaneGames.DataSet;

/// <summary>A prepared arena opponent with five characters.</summary>
public sealed class CarnivalRankerData : TableRow
{
    public string NickName { get; set; } = "";
    public int UserLevel { get; set; }
    public int LimiterCharacter { get; set; }
    public int LimiterAI { get; set; }
    /// <summary>
    /// Stored as its own column and not worked out from the blocks below, so changing a character's
    /// level or equipment leaves it as it was.
    /// </summary>
    public int BattlePower { get; set; }
    public int Character_1 { get; set; }
    public int ArousalNum_1 { get; set; }
    public int LimitOver_1 { get; set; }
    public int Grade_1 { get; set; }
    public int Level_1 { get; set; }
    public int Weapon_1 { get; set; }
    public int Armor_1 { get; set; }
    public int Ring_1 { get; set; }
    public int Necklace_1 { get; set; }
    /// <summary>
    /// One grade and one level serve the whole block, so the row cannot give this character's
    /// weapon a different grade from its ring.
    /// </summary>
    public int EquipGrade_1 { get; set; }
    public int EquipLevel_1 { get; set; }
    public int Character_2 { get; set; }
    public int ArousalNum_2 { get; set; }
    public int LimitOver_2 { get; set; }
    public int Grade_2 { get; set; }
    public int Level_2 { get; set; }
    public int Weapon_2 { get; set; }
    public int Armor_2 { get; set; }
    public int Ring_2 { get; set; }
    public int Necklace_2 { get; set; }
    public int EquipGrade_2 { get; set; }
    public int EquipLevel_2 { get; set; }
    public int Character_3 { get; set; }
    public int ArousalNum_3 { get; set; }
    public int LimitOver_3 { get; set; }
    public int Grade_3 { get; set; }
    public int Level_3 { get; set; }
    public int Weapon_3 { get; set; }
    public int Armor_3 { get; set; }
    public int Ring_3 { get; set; }
    public int Necklace_3 { get; set; }
    public int EquipGrade_3 { get; set; }
    public int EquipLevel_3 { get; set; }
    public int Character_4 { get; set; }
    public int ArousalNum_4 { get; set; }
    public int LimitOver_4 { get; set; }
    public int Grade_4 { get; set; }
    public int Level_4 { get; set; }
    public int Weapon_4 { get; set; }
    public int Armor_4 { get; set; }
    public int Ring_4 { get; set; }
    public int Necklace_4 { get; set; }
    public int EquipGrade_4 { get; set; }
    public int EquipLevel_4 { get; set; }
    public int Character_5 { get; set; }
    public int ArousalNum_5 { get; set; }
    public int LimitOver_5 { get; set; }
    public int Grade_5 { get; set; }
    public int Level_5 { get; set; }
    public int Weapon_5 { get; set; }
    public int Armor_5 { get; set; }
    public int Ring_5 { get; set; }
    public int Necklace_5 { get; set; }
    public int EquipGrade_5 { get; set; }
    public int EquipLevel_5 { get; set; }
}
