using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Puts a unit whose element the attacker's beats at the front, when there is one.</summary>
public class AbsolutelySkillTargetFinder : SkillTargetFinder
{
    protected override Player[] MakeRandomTargets(int targetCount, Player[] players)
    {
        if (m_Attacker is not Zedazar attacker)
            return players;
        var beaten = players.Where(unit => unit is Zedazar zedazar && attacker.IsHigherProperty(zedazar)).ToArray();
        foreach (var unit in beaten.Shuffle())
            MakeSwapTarget(players, unit, 0);
        return players;
    }
}
