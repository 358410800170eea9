using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>Builds the user's units from the party of the begin-battle reply, and keeps the reserve.</summary>
public class UserInventory : MonoBase
{
    public static UserInventory? Inst { get; protected set; }

    static UserInventory() => Runtime.Defaults(() => Inst = null);

    protected Player?[] m_UserActors = [];
    protected BattlePlayer? m_UserSixman;

    /// <summary>The user's units in inventory order, the leader in the middle slot; an empty slot holds null.</summary>
    public Player?[] UserActors => m_UserActors;

    public BattlePlayer? UserSixman
    {
        get => m_UserSixman;
        set => m_UserSixman = value;
    }

    public bool HasSixman => m_UserSixman.IsNotNull();

    /// <summary>The player's partner unit, or null when the player has none.</summary>
    public Limiter? UserLimiter { get; protected set; }

    /// <summary>The equipped limiter's unit for the ally side, with the learned attributes of the player.</summary>
    public Limiter? CreateLimiter(InGameController controller)
    {
        if (EquippedLimiterResource() is not { } resource)
            return null;
        if (Resources.Find<SceneObject>(resource)?.Copy() is not { } unit)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", resource);
            return null;
        }
        if (unit.Get<Limiter>() is not { } limiter)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", resource);
            unit.DestroyNow();
            return null;
        }
        unit.MakeZeroScale();
        limiter.TeamId = Team.Ally;
        limiter.InGameController = controller;
        limiter.Attribute.AttributeInfos = Networker.Data.HasEntry(DataKeys.VantorelAttributes)
            ? Networker.Data.Find(DataKeys.VantorelAttributes)
            : null;
        return UserLimiter = limiter;
    }

    /// <summary>Builds the template that <see cref="CreateLimiter"/> copies, if the player has a limiter equipped.</summary>
    public static void PrepareLimiter()
    {
        if (EquippedLimiterResource() is { } resource)
            Resources.Find<SceneObject>(resource);
    }

    /// <summary>The model of the player's equipped limiter for this battle, or null when none is equipped.</summary>
    static string? EquippedLimiterResource() =>
        Networker.Data.HasEntry(DataKeys.UserLimiterId)
        && Networker.Data.Find(DataKeys.UserLimiterId).FindLimiterInfo() is { } owned
        && DataStorage.Find<LimiterData>(owned.DatasetId) is { ID: > 0 } row
            ? LimiterResourceOf(row)
            : null;

    /// <summary>The limiter's model; an event stage may name another one for the battle.</summary>
    static string LimiterResourceOf(LimiterData row) =>
        Stages.BattleFormationScene.SceneType == eBattleFormationSceneType.EventMode
        && DataStorage.Find<EventStageData>(InGameController.StageId) is { } stage
        && stage.Limiter.IsValidText()
            ? stage.Limiter
            : row.Resource;

    /// <summary>The friend takes the replaced heroine's slot in the party, and she becomes the reserve.</summary>
    public virtual void SwitchToSixman(Actor actor)
    {
        int slot = Array.IndexOf(m_UserActors, actor);
        if (slot < 0 || m_UserSixman is not { } friend)
            return;
        m_UserActors[slot] = friend;
        m_UserSixman = actor as BattlePlayer;
    }

    /// <summary>
    /// Makes a unit for each heroine of the party, and the support friend as the hidden reserve under the builder. A
    /// failure on the way is logged and leaves the party as far as it got, with a locator for each of its slots.
    /// </summary>
    public virtual void CreateUserActors(InGameController controller)
    {
        try
        {
            var party = Networker.Data.FindOrEmpty(DataKeys.BattlePlayers);
            var actors = new List<Player?>();
            foreach (var packet in party)
                actors.Add(CreateUserActor(packet, controller));
            LeaderInMiddle(actors, Math.Max(0, Array.FindLastIndex(party, packet => packet.IsLeader)));
            CreateLimiter(controller);
            m_UserActors = [.. actors];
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

    /// <summary>One locator for each unit in inventory order; the Limiter stands at order 5.</summary>
    public virtual void InitUserLocator(InGameController controller)
    {
        var locators = new List<BattleLocator>();
        for (int i = 0; i < m_UserActors.Length; i++)
        {
            if (m_UserActors[i] is Limiter limiter)
                locators.Add(new BattleLocator { Order = 5, Player = limiter });
            else
                locators.Add(new BattleLocator { Order = i, Player = m_UserActors[i] as Zedazar });
        }
        if (UserLimiter is { } partner)
            locators.Add(new BattleLocator { Order = 5, Player = partner });
        controller.Locators = [.. locators];
    }

    /// <summary>The unit of one slot of the party, or null for an empty slot.</summary>
    static Player? CreateUserActor(BattlePlayerPacket packet, InGameController controller)
    {
        if (
            packet.DatasetId == 0
            || BattleUnits.Create(packet.DatasetId, Team.Ally, controller, packet) is not { } player
        )
            return null;
        player.IsLeader = packet.IsLeader;
        // Unseen until a place or the arrangement takes her, rather than standing in the middle of the field.
        player.Object.MakeZeroScale();
        return player;
    }

    /// <summary>
    /// The party arrives in slot order, empty slots included; the leader (the last one marked, else slot 0) changes
    /// places with the slot in the middle of the whole line, and the others keep theirs.
    /// </summary>
    static void LeaderInMiddle(List<Player?> slots, int leader)
    {
        int middle = slots.Count switch
        {
            4 or 5 => 2,
            3 => 1,
            2 => 0,
            _ => -1,
        };
        if (middle >= 0 && leader < slots.Count)
            (slots[middle], slots[leader]) = (slots[leader], slots[middle]);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        CustomAwake();
    }

    /// <summary>
    /// What the builder does when it is made; the party itself is built once the round scene has made the enemies.
    /// </summary>
    public virtual void CustomAwake() => Inst = this;

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Inst == this)
            Inst = null;
    }
}
