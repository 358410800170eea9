namespace QuillaneGames.DataSet;

/// <summary>The kind of a skill slot.</summary>
public enum eSkillType
{
    NormalSkill = 0,
    ActiveSkill = 1,
    SupportSkill = 2,
    PassiveSkill = 3,
    LeaderSkill = 4,
    Last = 5,
}
