namespace QuillaneGames.DataSet;

/// <summary>A heroine or an enemy, whichever table holds it.</summary>
public interface ICharacterData
{
    int ID { get; set; }

    /// <summary>Text key.</summary>
    string Name { get; set; }

    /// <summary>Text key of the nickname.</summary>
    string EngName { get; set; }

    /// <summary>Rows with equal values are the same heroine.</summary>
    int VersionCharIndex { get; set; }

    /// <summary>1 highlights the element mark.</summary>
    int Best { get; set; }

    /// <summary>The heroine's identity in love mode.</summary>
    int AttractID { get; set; }

    /// <summary>2 marks a boss.</summary>
    int EnemyCheck { get; set; }

    /// <summary>Picks the entry of a buff's effect lists.</summary>
    int CombatType { get; set; }
    int SpecialCheck { get; set; }
    int BaseResource { get; set; }
    string ListCardResource { get; set; }

    /// <summary>In percent.</summary>
    int ModelSize { get; set; }
    string AddOnParts { get; set; }

    /// <summary>The marker under the character: on the player's team, then on the enemy's.</summary>
    string[] Indicators { get; set; }
    int Arousal { get; set; }
    int ArousalGrade { get; set; }
    int Job { get; set; }
    int Element { get; set; }
    int Rare { get; set; }
    int Grade { get; set; }
    int ColorType { get; set; }
    int Level { get; set; }

    /// <summary>One growth row for each grade.</summary>
    int[] GrowID { get; set; }

    /// <summary>The form that Zedazar arousal gives, and the id of its material row.</summary>
    int RealArousalID { get; set; }

    /// <summary>The same for Dovu arousal.</summary>
    int NewArousalID { get; set; }
    int MaterialExp { get; set; }
    int Disassemble { get; set; }
    int Att { get; set; }
    int Def { get; set; }
    int HP { get; set; }

    /// <summary>Critical chance, per mille.</summary>
    int CriPro { get; set; }

    /// <summary>Critical damage, per mille.</summary>
    int CriMag { get; set; }

    /// <summary>1 when the character wears a costume that can break.</summary>
    int CosCrushUseChk { get; set; }
    int CosCrushAtt { get; set; }
    int CosCrushDef { get; set; }
    int CosCrushHP { get; set; }

    /// <summary>Per mille.</summary>
    int DebuffResist { get; set; }

    /// <summary>In percent.</summary>
    int VantorelResist { get; set; }

    /// <summary>Energy that the limiter gains when this character is hit.</summary>
    int LimiterGaugeValue { get; set; }
    int BasicAttack { get; set; }
    int Skill1Type { get; set; }
    int Skill1ID { get; set; }
    int Skill2Type { get; set; }
    int Skill2ID { get; set; }
    int Skill3Type { get; set; }
    int Skill3ID { get; set; }
    int Skill4Type { get; set; }
    int Skill4ID { get; set; }
    int LeaderSkillID { get; set; }
    int JointAttackType { get; set; }

    /// <summary>Above 0, the skill cut-in also plays on the enemy's team.</summary>
    int SkillDirectionSpine { get; set; }

    /// <summary>Text key of the short line.</summary>
    string OneWord { get; set; }

    /// <summary>Text key of the long description.</summary>
    string LongWord { get; set; }
    int Dispatch { get; set; }
}
