using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Decides which unit of the acting side acts next.</summary>
public interface IPlayerPicker
{
    void Reset();

    /// <summary>The next unit to act, or null when none is to act now.</summary>
    IPlayer? Pickup(PlayerGroup group);
}

public abstract class PlayerPicker : IPlayerPicker
{
    public abstract void Reset();

    public abstract IPlayer? Pickup(PlayerGroup group);

    public bool AttackPossible(IPlayer player) => player.IsAlive && !player.AbnormalPoint.HasImpossibleAction;

    protected static bool Joined(IPlayer player) => player is not ILimiter limiter || limiter.JoinInTheBattle;
}

/// <summary>The enemy side's picker: the first unit in side order that may still act.</summary>
public class BattlePlayerPicker : PlayerPicker
{
    static readonly Func<IPlayer, bool> s_mayAct = player =>
        player.IsAlive && !player.BeCounted && !player.AbnormalPoint.HasImpossibleAction && Joined(player);

    public override void Reset() { }

    public override IPlayer? Pickup(PlayerGroup group) => group.Players.FirstOrDefault(s_mayAct);
}

/// <summary>The ally side's picker: hands out the units that the user (or auto play) chose, in the order chosen.</summary>
public class RunnablePlayerPicker : PlayerPicker
{
    /// <summary>Shared by every field of the battle.</summary>
    public static readonly List<IPickPlayer> PickPlayers = [];

    static RunnablePlayerPicker() => Runtime.Defaults(() => PickPlayers.Clear());

    static readonly Predicate<IPickPlayer> s_mayAct = player => !player.BeCounted && Joined(player);

    /// <summary>Queues a unit that is not queued, has not acted and may act.</summary>
    public static void AddPickPlayer(IPickPlayer pickPlayer)
    {
        if (pickPlayer.Pick || pickPlayer.BeCounted || pickPlayer.AbnormalPoint.HasImpossibleAction)
            return;
        if (PickPlayers.Contains(pickPlayer))
        {
            Debug.LogWarning("you try add to duplicated pickplayer.");
            return;
        }
        PickPlayers.Add(pickPlayer);
    }

    public override void Reset() => PickPlayers.Clear();

    /// <summary>Units before the one handed out (already counted, or Limiters not joined) stay queued.</summary>
    public override IPlayer? Pickup(PlayerGroup group)
    {
        var next = PickPlayers.ToArray().FirstOrDefault(player => s_mayAct(player));
        if (next is not null)
            PickPlayers.Remove(next);
        return next;
    }
}
