namespace Quillane.Client.Battle;

/// <summary>The record of one battle: turns of each side, the user's skills in order, Vantorel uses and every seeded draw.</summary>
public class BattleInformation
{
    int m_TotalTurnCount;
    int m_VantorelCount;
    int m_DefenseGroupTurnCount;
    int m_OffenseGroupTurnCount;
    readonly List<TurnCountInfo> m_TurnCountInfos = [];
    readonly List<RandomInfo> m_RandomInfos = [];

    public int TotalTurnCount => m_TotalTurnCount;
    public int VantorelCount => m_VantorelCount;
    public int DefenseGroupTurnCount => m_DefenseGroupTurnCount;
    public int OffenseGroupTurnCount => m_OffenseGroupTurnCount;
    public TurnCountInfo[] TurnCountInfos => [.. m_TurnCountInfos];
    public RandomInfo[] RandomInfos => [.. m_RandomInfos];

    public void AddTurnCountInfo(int skillId)
    {
        m_TotalTurnCount++;
        m_TurnCountInfos.Add(new(skillId, m_TotalTurnCount));
    }

    public void AddRandomInfo(int value, int total) => m_RandomInfos.Add(new(value, total));

    public void AddVantorelTurnCount() => m_VantorelCount++;

    public void AddDefenseGroupTurnCount() => m_DefenseGroupTurnCount++;

    public void AddOffenseGroupTurnCount() => m_OffenseGroupTurnCount++;
}

/// <summary>One action of the user's side: the skill used and the running count of actions.</summary>
public readonly record struct TurnCountInfo(int SkillId, int TurnCount);

/// <summary>One draw of the seeded generator and the bound it was drawn below.</summary>
public readonly record struct RandomInfo(int Value, int Total);
