using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The raid's party: the first team with the player's partner, or the second team once the first has fallen, each in
/// the order that the begin reply stored it, without a leader swap or a support friend.
/// </summary>
public class RaidUserInventory : UserInventory
{
    public override void CreateUserActors(InGameController controller)
    {
        try
        {
            if (RaidManager.Round == eRaidBattle.Team2)
                m_UserActors = [.. CreateRaidActor(2, controller)];
            else
            {
                m_UserActors = [.. CreateRaidActor(1, controller)];
                CreateRaidLimiter(controller);
                CashingZedazarRound2(controller);
            }
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
        controller.UserInventory = this;
        InitUserLocator(controller);
    }

    /// <summary>The team's heroines in the begin reply's order.</summary>
    public List<Player> CreateRaidActor(int teamIndex, InGameController controller)
    {
        BattlePlayerPacket[] team = teamIndex switch
        {
            1 => Networker.Data.FindOrEmpty(DataKeys.BattleRaid1Players),
            2 => Networker.Data.FindOrEmpty(DataKeys.BattleRaid2Players),
            _ => [],
        };
        var actors = new List<Player>();
        foreach (var packet in team)
        {
            if (
                packet.DatasetId > 0
                && BattleUnits.Create(packet.DatasetId, Team.Ally, controller, packet) is { } player
            )
            {
                player.IsLeader = packet.IsLeader;
                player.Object.MakeZeroScale();
                actors.Add(player);
            }
        }
        return actors;
    }

    public Limiter? CreateRaidLimiter(InGameController controller) => CreateLimiter(controller);

    /// <summary>Makes the second team's units once and lets them go, so that their models are at hand later.</summary>
    public void CashingZedazarRound2(InGameController controller)
    {
        foreach (var player in CreateRaidActor(2, controller))
            player.Object.DestroyNow();
    }

    /// <summary>The second team's units each flash on their stand point, one after another.</summary>
    public override void InitUserLocator(InGameController controller)
    {
        base.InitUserLocator(controller);
        if (RaidManager.Round != eRaidBattle.Team2)
            return;
        for (int i = 0; i < m_UserActors.Length; i++)
        {
            if (m_UserActors[i] is { } actor)
                StartRoutine(ChangePlayerEffect(actor, 0.1f + 0.2f * i));
        }
    }

    /// <summary>The flash waits for the unit to stand on its place.</summary>
    public IEnumerator ChangePlayerEffect(Actor actor, float delay)
    {
        yield return Wait.Seconds(delay);
        while (actor.Exists() && actor.Place is null)
            yield return null;
        if (actor.Exists())
            actor.Place?.DisplayChangePlayerEffect();
    }
}
