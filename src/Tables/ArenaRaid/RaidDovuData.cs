/*
 * Holds the figures of a raid boss for one level, so a boss with several levels takes several
 * rows. DovuId leads to the character row and RaidID to the raid, while the growth, skill and
 * reward columns stand in this row itself. Rewards are three numbered pairs instead of arrays, and
 * the number in the name ties an item to its amount.
 */
namespace QuillaneGames.DataSet;

/// <summary>A raid boss at one level: what it has on top of its character row, and its rewards.</summary>
public sealed class RaidDovuData : TableRow
{
    [CharacterId]
    public int DovuId { get; set; }
    public int Mode { get; set; }

    [RowOf<RaidMainData>]
    public int RaidID { get; set; }
    public int Level { get; set; }
    public string Name { get; set; } = "";
    public float LevelAtt { get; set; }
    public float LevelDef { get; set; }
    /// <summary>
    /// A whole number, whereas the attack and defence steps beside it can hold fractions.
    /// </summary>
    public int LevelHP { get; set; }
    public float LevelCosCrushAtt { get; set; }
    public float LevelCosCrushDef { get; set; }
    public int LevelCosCrushHP { get; set; }
    public int BasicAttack { get; set; }
    public int Skill1Type { get; set; }
    public int Skill1ID { get; set; }
    public int Skill2Type { get; set; }
    public int Skill2ID { get; set; }
    public int Skill3Type { get; set; }
    public int Skill3ID { get; set; }
    public int Skill4Type { get; set; }
    public int Skill4ID { get; set; }

    [RowOf<ItemData>]
    public int RewardItemID1 { get; set; }
    public int Value1 { get; set; }

    [RowOf<ItemData>]
    public int RewardItemID2 { get; set; }
    public int Value2 { get; set; }

    [RowOf<ItemData>]
    public int RewardItemID3 { get; set; }
    public int Value3 { get; set; }
}
