using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The base finder: candidates in random order, which a subclass reorders by its rule; then the selected unit and the
/// provoking units go to the front. Nothing of it draws from the battle's seeded generator.
/// </summary>
public class SkillTargetFinder : ITargetFinder
{
    protected IPlayer? m_Attacker;
    protected readonly List<Player> m_Players = [];

    /// <summary>The target side's marked unit, kept at every call; the rules read the units' own flag.</summary>
    protected IPlayer? m_IndicatedTarget;

    public virtual IPlayer[] MakeRandomTargets(
        IPlayer attacker,
        int targetCount,
        PlayerGroup targetGroup,
        bool includeDeadPeople
    )
    {
        m_IndicatedTarget = targetGroup.IndicatedTarget;
        m_Players.Clear();
        foreach (var unit in targetGroup.Players)
            if (unit is Zedazar zedazar && (includeDeadPeople || zedazar.IsAlive))
                m_Players.Add(zedazar);
        return MakeTargets(attacker, targetCount, [.. m_Players]);
    }

    /// <summary>With no more candidates than targets, all of them in the side's order.</summary>
    public IPlayer[] MakeTargets(IPlayer attacker, int targetCount, Player[] players)
    {
        if (targetCount >= players.Length)
            return [.. players];
        m_Attacker = attacker;
        var ordered = MakeRandomTargets(targetCount, players.Shuffle());
        MakeIndicatedTarget(ordered);
        MakeProvocationsTarget(ordered);
        return [.. ordered.Take(targetCount)];
    }

    /// <summary>The reordering of a subclass, given the shuffled candidates.</summary>
    protected virtual Player[] MakeRandomTargets(int targetCount, Player[] players) => players;

    public void MakeIndicatedTarget(Player[] players)
    {
        if (players.FirstOrDefault(unit => unit is Zedazar { Selected: true }) is { } selected)
            MakeSwapTarget(players, selected, 0);
    }

    /// <summary>Each provoker in turn goes to the front, so the last one found ends there.</summary>
    public void MakeProvocationsTarget(Player[] players)
    {
        for (var i = 0; i < players.Length; i++)
            if (players[i].AbnormalPoint.HasAbnormalOfType(AbnormalType.Provocations, true) && i > 0)
                players.Swap(0, i);
    }

    public void MakeSwapTarget(Player[] players, Player targetPlayer, int index)
    {
        var position = Array.IndexOf(players, targetPlayer);
        if (position > 0)
            players.Swap(position, index);
    }
}
