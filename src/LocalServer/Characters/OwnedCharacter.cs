/*
 * Holds what the account keeps of a character: uids, row ids and the numbers that growth changes.
 * Stats and open skills are worked out from the tables at each call, so they follow a change of
 * level, grade or limit breaks without being stored.
 */
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Characters;

/// <summary>One skill of a character; its row stands for its level.</summary>
sealed record OwnedSkill(ulong Uid, eSkillType Type, int RowId) : IOwned
{
    public SkillSlot Slot => new(Type, RowId);
}

/// <summary>One character card.</summary>
sealed class OwnedCharacter : IOwned
{
    public ulong Uid { get; set; }
    public int RowId { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    /// <summary>
    /// Steps already taken: at 2, the next limit break reads the row of step 3.
    /// </summary>
    public int LimitBreaks { get; set; }
    public int AttractPoints { get; set; }
    public bool IsLocked { get; set; }
    public bool IsNew { get; set; }

    /// <summary>Always six, the empty slots included.</summary>
    public List<OwnedSkill> Skills { get; set; } = [];

    /// <summary>
    /// The card takes the first uid and each skill one after it, so a card with six skills uses
    /// seven. A row of grade 0 starts at grade 1.
    /// </summary>
    public static OwnedCharacter From(ICharacterData row, Func<ulong> nextUid) =>
        new()
        {
            Uid = nextUid(),
            RowId = row.ID,
            Grade = Math.Max(1, row.Grade),
            Skills = [.. CharacterSkills.Of(row).Select(slot => new OwnedSkill(nextUid(), slot.Type, slot.RowId))],
        };

    public ICharacterData RowIn(TableStore tables) =>
        tables.FindCharacter(RowId) ?? throw new KeyNotFoundException($"There is no character {RowId}.");

    /// <summary>Her stats with nothing worn.</summary>
    public CharacterSheet BareSheet(TableStore tables) =>
        new(tables, RowIn(tables), BaseStats.Of(tables, RowIn(tables), Level, Grade, LimitBreaks))
        {
            SkillLevels = OpenSkillLevels(tables),
        };

    /// <summary>
    /// Closed skills are left out, not set to 0: with four of six open the array has four entries,
    /// so an index here need not match one in Skills.
    /// </summary>
    int[] OpenSkillLevels(TableStore tables)
    {
        var levels = new List<int>(Skills.Count);
        foreach (var skill in Skills)
            if (CharacterSkills.IsOpen(tables, skill.Slot, Grade))
                levels.Add(CharacterSkills.Level(tables, skill.Slot));
        return [.. levels];
    }

    public SkillInfoT[] SkillSegments(TableStore tables) =>
        [
            .. Skills.Select(skill => new SkillInfoT
            {
                SkillId = skill.Uid,
                DatasetId = skill.RowId,
                SkillType = (SkillType)skill.Type,
                Enable = CharacterSkills.IsOpen(tables, skill.Slot, Grade),
            }),
        ];
}
