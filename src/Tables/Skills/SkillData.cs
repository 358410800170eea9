namespace QuillaneGames.DataSet;

/// <summary>One skill at one level. Its kind comes from the character's slot, not from the row.</summary>
public sealed class SkillData : TableRow
{
    [CharacterId]
    public int Character_ID { get; set; }
    public int SkillIndex { get; set; }

    /// <summary>The motion: the animator's attack type.</summary>
    public int SkillType { get; set; }

    /// <summary>Shown as stored.</summary>
    public string Name { get; set; } = "";
    public string NameE { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";

    /// <summary>The cut-in; without one the attack starts at once.</summary>
    public string Spineillust { get; set; } = "";
    public int OpenGrade { get; set; }
    public int Level { get; set; }
    public int MaxLevel { get; set; }
    public int LevelUpCost { get; set; }

    [NextRow]
    public int NextLevelID { get; set; }
    public string Description { get; set; } = "";
    public string Description_Leader { get; set; } = "";
    public int Kind { get; set; }

    /// <summary>1 makes a passive a leader skill.</summary>
    public int LeaderCheck { get; set; }

    /// <summary>Above 0, a passive works in the arena only.</summary>
    public int PVPApply { get; set; }

    [Code<ZedazarPosition>]
    public int ApplyJob { get; set; }

    [Code<ZedazarProperty>]
    public int ApplyElement { get; set; }

    /// <summary>A passive works in 1 the arena only, 2 raids only, otherwise everywhere.</summary>
    public int ContentsPrivate { get; set; }

    /// <summary>
    /// Attacks: 1 hits all targets at once, 2 one at a time. Support: 11 the user first, 12 random, 13 lowest health,
    /// 14 fallen first, 15 lowest costume, 16 debuffed first, 17 lowest health ratio.
    /// </summary>
    public int TargetSet { get; set; }
    public int TargetCount { get; set; }

    /// <summary>
    /// 1 weighted by element, 2 weak element first, 4 lowest health, 5 highest health, otherwise random.
    /// </summary>
    public int TargetAI { get; set; }

    /// <summary>
    /// When a support skill may be used: 1 as the active skill, 2 the user is hurt, 3 an ally is hurt, 4 an ally has
    /// fallen, 5 an ally has a debuff, 6 the user's costume is worn, 7 an ally's is; otherwise always.
    /// </summary>
    public int ConditionAI { get; set; }

    /// <summary>The cool-down in turns.</summary>
    public int TurnCount { get; set; }

    /// <summary>The cost in health: 1 per mille of the maximum, 2 of the current, 3 flat.</summary>
    public int UseConsumeHP { get; set; }
    public int UseConsumeHPValue { get; set; }

    /// <summary>
    /// The value is 1 per mille of the user's attack, 2 of the target's health, 3 of its maximum, 4 flat.
    /// </summary>
    public int HealType { get; set; }
    public int HealValue { get; set; }

    /// <summary>As the heal, for the costume.</summary>
    public int CosHealType { get; set; }
    public int CosHealValue { get; set; }

    /// <summary>As the heal, for the attack power.</summary>
    public int AttType { get; set; }
    public int AttValue { get; set; }

    /// <summary>Health drained, per mille of the damage.</summary>
    public int BloodSuckingMag { get; set; }

    /// <summary>As the attack power, with the user's costume attack for 1.</summary>
    public int CosCrushAttType { get; set; }
    public int CosCrushAttValue { get; set; }
    public int CriCheck { get; set; }

    [RowOf<BuffData>]
    public int BuffID { get; set; }

    /// <summary>Per mille.</summary>
    [Between(0, 1000)]
    public int BuffPro { get; set; }
    public int BuffTurn { get; set; }

    /// <summary>Energy that the limiter gains for each hit.</summary>
    public int LimiterGaugeValue { get; set; }

    [Content(ContentKind.Sound)]
    public string SkillVoice { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string[] RoarSound { get; set; } = [];
}
