using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The prologue's party: fixed heroines in slot order with the first as leader, and a fixed support friend.</summary>
public class PrologueUserInventory : UserInventory
{
    /// <summary>The party's characters in slot order; 0 leaves a slot out.</summary>
    public int[] m_ActorIds = [];

    public int m_FriendId;

    public int FriendID => m_FriendId;

    public override void CreateUserActors(InGameController controller)
    {
        try
        {
            var actors = new List<Player>();
            foreach (int id in m_ActorIds)
            {
                if (id > 0 && BattleUnits.Create(id, Team.Ally, controller) is { } player)
                    actors.Add(player);
                m_UserActors = [.. actors];
            }
            if (actors.Count > 0)
                actors[0].IsLeader = true;
            if (BattleUnits.Create(m_FriendId, Team.Ally, controller) is BattlePlayer friend)
            {
                friend.Object.SetParent(Object);
                friend.IsSixman = true;
                friend.Object.MakeZeroScale();
                m_UserSixman = friend;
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
