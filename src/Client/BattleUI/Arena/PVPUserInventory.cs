/*
 * Turns the stored player packets of the battle into ally units and hands this inventory to the
 * controller. The party is made first, then the optional friend as the reserve, and each unit
 * starts at zero scale. An exception on the way is only logged, so the controller still receives
 * the units made until then.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>The arena's party: the heroines in the order that the begin reply stored them, the leader where she stands, and no limiter.</summary>
public class PVPUserInventory : UserInventory
{
    public override void CreateUserActors(InGameController controller)
    {
        try
        {
            var actors = new List<Player>();
            foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.BattlePlayers))
            {
                if (
                    packet.DatasetId > 0
                    && BattleUnits.Create(packet.DatasetId, Team.Ally, controller, packet) is { } player
                )
                {
                    player.IsLeader = packet.IsLeader;
                    player.Object.MakeZeroScale();
                    actors.Add(player);
                    // Stored after each unit, not after the loop: if the third packet throws, the
                    // first two units remain.
                    m_UserActors = [.. actors];
                }
            }
            // The friend is optional: a missing entry, an id of zero or a unit that is no
            // BattlePlayer leaves the reserve unset.
            if (
                Networker.Data.HasEntry(DataKeys.BattleFriend)
                && Networker.Data.Find(DataKeys.BattleFriend) is { DatasetId: > 0 } friend
                && BattleUnits.Create(friend.DatasetId, Team.Ally, controller, friend) is BattlePlayer reserve
            )
            {
                reserve.Object.SetParent(Object);
                reserve.IsSixman = true;
                reserve.Object.MakeZeroScale();
                m_UserSixman = reserve;
            }
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
        controller.UserInventory = this;
        InitUserLocator(controller);
    }
}
