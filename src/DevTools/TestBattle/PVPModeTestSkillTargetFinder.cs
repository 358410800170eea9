using Quillane.Client.Battle;

namespace Quillane.DevTools;

/// <summary>
/// Ranks the candidates by a score of up to three parts that the PvP test battle switches: the target's line, the
/// property match with the attacker, and the target's class. Equal scores keep the random order they came in.
/// </summary>
public sealed class PVPModeTestSkillTargetFinder(PVPTestBattleController controller) : SkillTargetFinder
{
    readonly PVPTestBattleController m_TestBattleController = controller;
    readonly List<SortData> m_SortList = [];

    public sealed record SortData(Player m_Player, int m_Point);

    protected override Player[] MakeRandomTargets(int targetCount, Player[] players)
    {
        m_Players.Clear();
        m_SortList.Clear();
        foreach (var candidate in players)
            m_SortList.Add(new SortData(candidate, Score(m_Attacker as Zedazar, candidate)));
        // A stable sort, so that the shuffle decides between equals.
        return [.. m_SortList.OrderByDescending(entry => entry.m_Point).Select(entry => entry.m_Player)];
    }

    /// <summary>From 111 to 235 with every part on; 0 with none.</summary>
    public int Score(Zedazar? attacker, Player candidate)
    {
        int score = 0;
        var target = candidate as Zedazar;
        if (m_TestBattleController.IsPositionLine)
            score += candidate.Place?.PositionLine == eActorPositionLine.FirstLine ? 200 : 100;
        if (m_TestBattleController.IsProperty && attacker is not null && target is not null)
            score +=
                attacker.Property == target.Property ? 20
                : attacker.IsHigherProperty(target) ? 30
                : 10;
        if (m_TestBattleController.IsZedazarClass && target is not null)
            score += target.Class switch
            {
                ZedazarPosition.Striker => 4,
                ZedazarPosition.Finisher => 5,
                ZedazarPosition.Decoy => 2,
                ZedazarPosition.AllRounder => 3,
                _ => 1,
            };
        return score;
    }
}
