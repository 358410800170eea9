namespace Quillane.Client.Battle;

/// <summary>The lowest hit points first; equal ones stay as the shuffle left them.</summary>
public class LowHPSkillTargetFinder : SkillTargetFinder
{
    protected override Player[] MakeRandomTargets(int targetCount, Player[] players)
    {
        m_Players.Clear();
        m_Players.AddRange(players);
        m_Players.Sort((a, b) => a.Hp.CompareTo(b.Hp));
        return [.. m_Players];
    }
}
