namespace Quillane.Client.Battle;

/// <summary>The record of one battle: turns of each side, the user's skills in order, Vantorel uses and every seeded draw.</summary>
public class BattleInformation
{
    int m_TotalTurnCount;
    int m_VantorelCount;
    int m_DefenseGroupTurnCount;
    int m_OffenseGroupTurnCount;
    readonly Entries<TurnCountInfo> m_TurnCountInfos = new();
    readonly Entries<RandomInfo> m_RandomInfos = new();

    public int TotalTurnCount => m_TotalTurnCount;
    public int VantorelCount => m_VantorelCount;
    public int DefenseGroupTurnCount => m_DefenseGroupTurnCount;
    public int OffenseGroupTurnCount => m_OffenseGroupTurnCount;
    public TurnCountInfo[] TurnCountInfos => m_TurnCountInfos.ToArray();
    public RandomInfo[] RandomInfos => m_RandomInfos.ToArray();

    public void AddTurnCountInfo(int skillId)
    {
        m_TotalTurnCount++;
        m_TurnCountInfos.Add(new(skillId, m_TotalTurnCount));
    }

    public void AddRandomInfo(int value, int total) => m_RandomInfos.Add(new(value, total));

    public void AddVantorelTurnCount() => m_VantorelCount++;

    public void AddDefenseGroupTurnCount() => m_DefenseGroupTurnCount++;

    public void AddOffenseGroupTurnCount() => m_OffenseGroupTurnCount++;

    /// <summary>
    /// Entries in the order they came. A list of the library's over these records would be compiled at a battle's
    /// first draw; this type is compiled ahead of time with the game.
    /// </summary>
    sealed class Entries<T>
        where T : struct
    {
        T[] m_Items = new T[16];
        int m_Count;

        public void Add(T item)
        {
            if (m_Count == m_Items.Length)
            {
                var larger = new T[m_Items.Length * 2];
                Array.Copy(m_Items, larger, m_Count);
                m_Items = larger;
            }
            m_Items[m_Count++] = item;
        }

        public T[] ToArray()
        {
            var copy = new T[m_Count];
            Array.Copy(m_Items, copy, m_Count);
            return copy;
        }
    }
}

/// <summary>One action of the user's side: the skill used and the running count of actions.</summary>
public readonly record struct TurnCountInfo(int SkillId, int TurnCount);

/// <summary>One draw of the seeded generator and the bound it was drawn below.</summary>
public readonly record struct RandomInfo(int Value, int Total);
