namespace Quillane.Client.Battle;

/// <summary>
/// The base target finder: the living heroines of the side in a random order, the marked target and then the
/// provoking units moved to the front. The shuffle does not use the battle's generator.
/// </summary>
public class SkillTargetFinder : ITargetFinder
{
    protected IPlayer? m_Attacker;
    protected readonly List<Player> m_Players = [];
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
        m_Players.AddRange(targetGroup.Players.OfType<Zedazar>().Where(player => includeDeadPeople || player.IsAlive));
        return MakeTargets(attacker, targetCount, [.. m_Players]);
    }

    public IPlayer[] MakeTargets(IPlayer attacker, int targetCount, Player[] players)
    {
        if (targetCount >= players.Length)
            return players;
        m_Attacker = attacker;
        var ordered = MakeRandomTargets(targetCount, players.Shuffle());
        MakeIndicatedTarget(ordered);
        MakeProvocationsTarget(ordered);
        return ordered.SubArray(0, targetCount);
    }

    /// <summary>The reordering of a finder of its own; the base keeps the shuffled order.</summary>
    public virtual Player[] MakeRandomTargets(int targetCount, Player[] players) => players;

    public void MakeIndicatedTarget(Player[] players)
    {
        if (Array.Find(players, player => player is Zedazar { Selected: true }) is { } selected)
            MakeSwapTarget(players, selected, 0);
    }

    /// <summary>Each provoking unit in turn goes to the front; the last one met ends there.</summary>
    public void MakeProvocationsTarget(Player[] players)
    {
        for (int i = 0; i < players.Length; i++)
        {
            if (i > 0 && players[i].AbnormalPoint.HasAbnormalOfType(AbnormalType.Provocations, true))
                players.Swap(0, i);
        }
    }

    public void MakeSwapTarget(Player[] players, Player targetPlayer, int index)
    {
        int position = Array.IndexOf(players, targetPlayer);
        if (position > 0)
            players.Swap(position, index);
    }
}
