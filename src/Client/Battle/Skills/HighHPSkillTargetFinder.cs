namespace Quillane.Client.Battle;

/// <summary>The highest hit points first; equal ones stay as the shuffle and the sort left them.</summary>
public class HighHPSkillTargetFinder : SkillTargetFinder
{
    protected override Player[] MakeRandomTargets(int targetCount, Player[] players)
    {
        m_Players.Clear();
        m_Players.AddRange(players);
        m_Players.Sort((a, b) => a.Hp.CompareTo(b.Hp));
        m_Players.Reverse();
        return [.. m_Players];
    }
}
