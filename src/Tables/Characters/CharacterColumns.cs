/*
 * Gives heroines and enemies one set of columns, which CharacterData and CharEnemyData inherit
 * without adding any of their own. Through ICharacterData, a reader can handle a row without
 * knowing which table it came from. Enum values are stored as plain integers, with an attribute
 * naming the enum, and links to other tables are stored as row ids. A column needed through the
 * interface has to be declared in both places.
 */
namespace QuillaneGames.DataSet;

/// <summary>The columns that heroines and enemies share; the two tables share one id space.</summary>
public abstract class CharacterColumns : TableRow, ICharacterData
{
    [TextKey]
    public string Name { get; set; } = "";

    [TextKey]
    public string EngName { get; set; } = "";

    [RowOf<CharacterVerData>]
    public int VersionCharIndex { get; set; }
    public int Best { get; set; }
    public int AttractID { get; set; }
    public int EnemyCheck { get; set; }
    public int CombatType { get; set; }

    [Code<eCharacterCardType>]
    public int SpecialCheck { get; set; }

    [RowOf<CharResourceData>]
    public int BaseResource { get; set; }

    [Content(ContentKind.Sprite)]
    public string ListCardResource { get; set; } = "";
    /// <summary>
    /// A percentage, so 150 means one and a half times the size.
    /// </summary>
    public int ModelSize { get; set; }

    [Content(ContentKind.Template)]
    public string AddOnParts { get; set; } = "";

    /// <summary>
    /// The default is an empty array, so the two entries exist once the row's data has been filled
    /// in.
    /// </summary>
    [Content(ContentKind.Template), Entries(2)]
    public string[] Indicators { get; set; } = [];

    /// <summary>
    /// The enum starts at 1, so a row left at the default 0 matches none of its named forms.
    /// </summary>
    [Code<eArousalType>]
    public int Arousal { get; set; }
    public int ArousalGrade { get; set; }

    [Code<ZedazarPosition>]
    public int Job { get; set; }

    [Code<ZedazarProperty>]
    public int Element { get; set; }
    public int Rare { get; set; }
    public int Grade { get; set; }

    [Code<eStigmaColorType>]
    public int ColorType { get; set; }
    public int Level { get; set; }

    [RowOf<CharacterStatsUpData>]
    public int[] GrowID { get; set; } = [];

    /// <summary>
    /// Both arousal ids point to CharacterData even on an enemy's row, so the aroused form is
    /// looked up among the heroines.
    /// </summary>
    [RowOf<CharacterData>]
    public int RealArousalID { get; set; }

    [RowOf<CharacterData>]
    public int NewArousalID { get; set; }
    public int MaterialExp { get; set; }
    public int Disassemble { get; set; }
    public int Att { get; set; }
    public int Def { get; set; }
    public int HP { get; set; }
    public int CriPro { get; set; }
    public int CriMag { get; set; }
    public int CosCrushUseChk { get; set; }
    public int CosCrushAtt { get; set; }
    public int CosCrushDef { get; set; }
    public int CosCrushHP { get; set; }
    public int DebuffResist { get; set; }
    /// <summary>
    /// Not in the unit of DebuffResist above: 150 there is 15 percent, while 150 here is 150
    /// percent.
    /// </summary>
    public int VantorelResist { get; set; }
    public int LimiterGaugeValue { get; set; }

    /// <summary>
    /// Has no type column beside it, unlike the four numbered skills, whose type and id belong
    /// together by number.
    /// </summary>
    [RowOf<SkillData>]
    public int BasicAttack { get; set; }

    [Code<eSkillType>]
    public int Skill1Type { get; set; }

    [RowOf<SkillData>]
    public int Skill1ID { get; set; }

    [Code<eSkillType>]
    public int Skill2Type { get; set; }

    [RowOf<SkillData>]
    public int Skill2ID { get; set; }

    [Code<eSkillType>]
    public int Skill3Type { get; set; }

    [RowOf<SkillData>]
    public int Skill3ID { get; set; }

    [Code<eSkillType>]
    public int Skill4Type { get; set; }

    [RowOf<SkillData>]
    public int Skill4ID { get; set; }

    [RowOf<SkillData>]
    public int LeaderSkillID { get; set; }
    public int JointAttackType { get; set; }
    public int SkillDirectionSpine { get; set; }

    [TextKey]
    public string OneWord { get; set; } = "";

    [TextKey]
    public string LongWord { get; set; } = "";
    public int Dispatch { get; set; }
}
