/*
 * Builds battle units for tests, with stats taken from arguments, and records what those units try
 * to display. Make writes each stat straight into the unit's fields, current and base values
 * together; WithSkill and WithCabinet then swap the cabinet and return the unit, so calls can be
 * chained. FromRow goes another way: it starts from Make, loads the row of the id and lets the
 * roster builder create the skills. The constructor puts the two recorders into the display
 * fields, so a test acts on the unit first and reads Numbers and Bars afterwards.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>A heroine whose numbers a test sets directly, with recorders in place of her bars and numbers.</summary>
public sealed class TestHeroine : Zedazar
{
    public readonly RecordedNumbers Numbers = new();
    public readonly RecordedBars Bars = new();

    public TestHeroine()
    {
        m_DamageTextDisplayer = Numbers;
        m_HUDDisplayer = Bars;
    }

    public static TestHeroine Make(
        int hp = 1000,
        int ap = 1000,
        int dp = 500,
        int team = Team.Ally,
        ZedazarProperty property = ZedazarProperty.None,
        float criticalChance = 0,
        float criticalRate = 1.5f,
        int costumeAp = 0,
        int costumeDp = 0,
        int durability = 0,
        int debuffResist = -1,
        int vantorelResist = -1
    )
    {
        var unit = new SceneObject("Heroine").Add<TestHeroine>();
        unit.m_Animator = unit.Object.Add<Quillane.Engine.Animation.Animator>();
        // Current, maximum and base start equal, so the unit begins with full hit points; a test
        // that wants a wounded unit must lower m_Hp afterwards.
        unit.m_Hp = unit.m_MaxHp = unit.m_BaseMaxHp = hp;
        unit.m_Ap = unit.m_BaseAp = ap;
        unit.m_Dp = unit.m_BaseDp = dp;
        unit.m_TeamId = team;
        unit.m_Property = property;
        unit.m_CriticalProbability = unit.m_BaseCriticalProbability = criticalChance;
        unit.m_CriticalRate = unit.m_BaseCriticalRate = criticalRate;
        unit.m_CostumeAp = unit.m_BaseCostumeAp = costumeAp;
        unit.m_CostumeDp = unit.m_BaseCostumeDp = costumeDp;
        // Only a durability above 0 gives the unit a costume. The maximum never falls below 1, so
        // a ratio over it cannot divide by zero: 300 gives a costume at 300 of 300, while 0 gives
        // no costume at 0 of 1.
        unit.m_HasCostume = durability > 0;
        unit.m_Durability = unit.m_MaxDurability = unit.m_BaseMaxDurability = Math.Max(durability, 1);
        // The chained assignment above has just raised the current value to 1 for a durability of
        // 0; this puts it back and leaves the maximum at 1.
        if (durability == 0)
            unit.m_Durability = 0;
        // -1 lets no roll be resisted, not even a roll of 0.
        unit.m_DeBuffResist = unit.m_BaseDeBuffResist = debuffResist;
        unit.m_VantorelResist = unit.m_BaseVantorelResist = vantorelResist;
        return unit;
    }

    /// <summary>Gives the unit a cabinet whose normal skill is the row, made current.</summary>
    public TestHeroine WithSkill(int skillId, eSkillType type = eSkillType.NormalSkill)
    {
        m_SkillCabinet = CabinetWith(this, skillId, type);
        return this;
    }

    /// <summary>A cabinet of the unit with the row as its only skill, of that kind, made current.</summary>
    public static ZedazarSkillCabinet CabinetWith(SkillCharacter unit, int skillId, eSkillType type)
    {
        var cabinet = new ZedazarSkillCabinet();
        ISkill skill =
            type == eSkillType.SupportSkill ? new ZedazarActiveSubSkill(skillId) : new ZedazarActiveSkill(skillId);
        // The normal skill has a slot of its own, while support and active skills are appended to
        // lists; any kind other than normal or support ends up among the active ones.
        if (type == eSkillType.NormalSkill)
            cabinet.NormalSkill = skill;
        else if (type == eSkillType.SupportSkill)
            cabinet.AppendSupportSkill(skill, true);
        else
            cabinet.AppendActiveSkill(skill, true);
        // The skill goes in before Init, so the cabinet is initialised for the unit with the skill
        // already present, and it becomes current only after that.
        cabinet.Init(unit);
        cabinet.CurrentSkill = (IActiveSkill)skill;
        return cabinet;
    }

    public TestHeroine WithCabinet(SkillCabinet cabinet)
    {
        m_SkillCabinet = cabinet;
        return this;
    }

    /// <summary>
    /// Sets the flag alone and leaves m_Durability untouched, so a test can combine a broken
    /// costume with any durability left.
    /// </summary>
    public bool Broken
    {
        set => m_BrokenDurability = value;
    }

    public bool Ragged
    {
        set => m_InRagged = value;
    }

    public void SetCritical(bool critical) => m_IsCriticalCase = critical;

    public void SetId(int id) => m_Id = id;

    /// <summary>The heroine or enemy of a row, with the skills of her row built as a roster class builds them.</summary>
    public static TestHeroine FromRow(int id, int team)
    {
        var unit = Make(team: team);
        unit.m_Id = id;
        // The flag must be up before the cabinet is built, because TakeSkillBuilder falls back to
        // the base builder while it is false. ApplyDesignedData runs after Make, so what it writes
        // replaces Make's defaults.
        unit.m_UsesRosterSkills = true;
        unit.ApplyDesignedData();
        unit.m_SkillCabinet = unit.TakeSkillCabinetBuilder().BuildCabinet(unit);
        return unit;
    }

    bool m_UsesRosterSkills;

    public override SkillBuilder TakeSkillBuilder() =>
        m_UsesRosterSkills ? RosterSkillBuilder.Shared : base.TakeSkillBuilder();
}

/// <summary>Builds each kind of skill with its own class, as a heroine class of the roster does.</summary>
public sealed class RosterSkillBuilder : ZedazarSkillBuilder
{
    public static readonly RosterSkillBuilder Shared = new();

    sealed class Active : ZedazarActiveSkillBuilder
    {
        /// <summary>
        /// An id of 0 or less yields null instead of a skill, so an empty skill column in a row
        /// creates nothing; the two builders below keep the same rule.
        /// </summary>
        public override ISkill? Build(int skillId) => skillId > 0 ? new ZedazarActiveSkill(skillId) : null;
    }

    sealed class Support : ZedazarActiveSkillBuilder
    {
        public override ISkill? Build(int skillId) => skillId > 0 ? new ZedazarActiveSubSkill(skillId) : null;
    }

    sealed class Passive : ZedazarPassiveSkillBuilder
    {
        public override ISkill? Build(int skillId) => skillId > 0 ? new ZedazarPassiveSkill(skillId) : null;
    }

    public RosterSkillBuilder() =>
        (ActiveBuilder, SupportBuilder, PassiveBuilder) = (new Active(), new Support(), new Passive());
}

/// <summary>What the unit's numbers were asked to show, in order.</summary>
public sealed class RecordedNumbers : IBattleDamageText
{
    /// <summary>
    /// Each entry is a word and a value in call order: setting Damage to -5 adds "damage -5".
    /// Display drops its critical flag and ShowAbnormalText its icon name, so neither can be
    /// checked here.
    /// </summary>
    public readonly List<string> Shown = [];

    public UnitOverlay? BillboardCamera => null;

    public void Display(int value, bool isCritical) => Shown.Add($"display {value}");

    public int Heal
    {
        set => Shown.Add($"heal {value}");
    }

    public int Damage
    {
        set => Shown.Add($"damage {value}");
    }

    public int Ravage
    {
        set => Shown.Add($"ravage {value}");
    }

    public int ExtraDamage
    {
        set => Shown.Add($"extra {value}");
    }

    public int PropertyDamage
    {
        set => Shown.Add($"property {value}");
    }

    public int Critical
    {
        set => Shown.Add($"critical {value}");
    }

    public void ShowAbnormalText(string name, string iconName) => Shown.Add($"text {name}");
}

/// <summary>The unit's bars: it keeps the last values and the icons, and plays queued displays at once when asked.</summary>
public sealed class RecordedBars : IBattleHUD
{
    public readonly List<Action> Queued = [];
    public readonly List<HUDIcon> Icons = [];
    public float Hp;
    public float ShieldBar;

    public Zedazar? Zedazar { get; set; }

    public float HpValue
    {
        set => Hp = value;
    }

    public float ShieldValue
    {
        set => ShieldBar = value;
    }

    /// <summary>
    /// Durability is discarded, unlike hit points and shield, so a test has to read it from the
    /// unit.
    /// </summary>
    public float DurabilityValue
    {
        set { }
    }

    public void Show() { }

    public void Hide() { }

    public HUDIcon? CreateHUDIcon(int id, string name, int cooltime)
    {
        // Each icon gets a new scene object named after its id, with culture-independent digits,
        // so 7 becomes "7" on any machine.
        var icon = new SceneObject(id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Add<HUDIcon>();
        (icon.SpriteName, icon.CoolTime) = (name, cooltime);
        Icons.Add(icon);
        return icon;
    }

    /// <summary>
    /// This only takes the icon off the list; its scene object is not destroyed, and an icon that
    /// is not listed is ignored.
    /// </summary>
    public void DestroyHUDIcon(HUDIcon icon) => Icons.Remove(icon);

    public void CachingActions(Action func) => Queued.Add(func);

    public void PlayCachedActions()
    {
        // The queue is copied and emptied before anything runs. An action that queues another
        // therefore adds it for the next call; looping over Queued itself would throw as soon as
        // the list changed.
        var actions = Queued.ToArray();
        Queued.Clear();
        foreach (var action in actions)
            action();
    }
}
