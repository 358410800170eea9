namespace Quillane.Tables.Formulas;

/// <summary>One of a character's six skills, at the level that its row stands for.</summary>
public readonly record struct SkillSlot(eSkillType Type, int RowId);

/// <summary>Which skills a character has, and when they open.</summary>
public static class CharacterSkills
{
    /// <summary>The normal attack, the four skills and the leader skill, each at its first level.</summary>
    public static SkillSlot[] Of(ICharacterData row) =>
        [
            .. row.SkillSlots().Select(slot => new SkillSlot(slot.Type, slot.ID)),
            new(eSkillType.PassiveSkill, row.LeaderSkillID),
        ];

    /// <summary>Only the first four types have rows in the skill table.</summary>
    public static SkillData? Row(TableStore tables, SkillSlot slot) =>
        slot.Type is >= eSkillType.NormalSkill and <= eSkillType.PassiveSkill
            ? tables.Find<SkillData>(slot.RowId)
            : null;

    public static bool IsOpen(TableStore tables, SkillSlot slot, int grade) => grade >= Row(tables, slot)?.OpenGrade;

    public static int Level(TableStore tables, SkillSlot slot) => Row(tables, slot)?.Level ?? 0;
}
