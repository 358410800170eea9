using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>One skill of a character, at the level that its row stands for.</summary>
public sealed class CharacterSkillInformation
{
    public CharacterSkillInformation(BattleSkillPacket skillInfo)
    {
        SkillType = (int)skillInfo.SkillType;
        SkillId = skillInfo.SkillId;
        SkillDatasetId = skillInfo.DatasetId;
        Enable = skillInfo.Enable;
    }

    public CharacterSkillInformation(eSkillType skillType, int datasetId, int characterGrade)
    {
        SkillType = (int)skillType;
        SkillDatasetId = datasetId;
        Enable = CharacterSkills.IsOpen(DataStorage.Store, Slot, characterGrade);
    }

    /// <summary>An <see cref="eSkillType"/>.</summary>
    public int SkillType { get; }

    /// <summary>The server's id; 0 for a preview's skill.</summary>
    public ulong SkillId { get; }
    public int SkillDatasetId { get; }

    /// <summary>Whether the character's grade has opened the skill.</summary>
    public bool Enable { get; }

    SkillSlot Slot => new((eSkillType)SkillType, SkillDatasetId);

    public int FindLevel() => CharacterSkills.Level(DataStorage.Store, Slot);

    public int NextDatasetId() => CharacterSkills.Row(DataStorage.Store, Slot)?.NextLevelID ?? 0;
}
