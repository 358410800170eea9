namespace Quillane.Client.Battle;

/// <summary>A weighted random pick that favours the units whose element the attacker's beats.</summary>
public class AttributeSkillTargetFinder : SkillTargetFinder
{
    public enum eAttributePoint
    {
        Lower = 1,
        Even = 2,
        Upper = 5,
    }

    protected readonly List<int> m_Points = [];
    protected int m_TotalPoint;

    /// <summary>Each pick goes to the front, so the last pick ends there.</summary>
    protected override Player[] MakeRandomTargets(int targetCount, Player[] players)
    {
        m_Players.Clear();
        m_Points.Clear();
        m_TotalPoint = 0;
        m_Players.AddRange(players);
        var attacker = m_Attacker as Zedazar;
        foreach (var unit in players)
        {
            var point = Weigh(attacker, unit as Zedazar);
            m_Points.Add((int)point);
            m_TotalPoint += (int)point;
        }
        for (var i = 0; i < targetCount; i++)
            if (FindTargetPlayer() is { } pick)
                MakeSwapTarget(players, pick, 0);
        return players;
    }

    static eAttributePoint Weigh(Zedazar? attacker, Zedazar? unit)
    {
        if (attacker is null || unit is null)
            return eAttributePoint.Lower;
        if (unit.Property == attacker.Property)
            return eAttributePoint.Even;
        return attacker.IsHigherProperty(unit) ? eAttributePoint.Upper : eAttributePoint.Lower;
    }

    /// <summary>One weighted pick, taken out of the lists; null when they are empty.</summary>
    public Player? FindTargetPlayer()
    {
        if (m_Players.Count == 0)
            return null;
        var draw = Rng.Range(1, m_TotalPoint + 1);
        var sum = 0;
        for (var i = 0; i < m_Players.Count; i++)
        {
            sum += m_Points[i];
            if (sum < draw)
                continue;
            var pick = m_Players[i];
            m_TotalPoint -= m_Points[i];
            m_Players.RemoveAt(i);
            m_Points.RemoveAt(i);
            return pick;
        }
        return null;
    }
}
