using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The one way into the raid room session, alive from start-up to the end, so that the link survives the change from
/// raid mode to the formation and the battle.
/// </summary>
public sealed class RaidNetworkManager : Script
{
    readonly RaidNetwork m_Network = new();

    public static RaidNetworkManager Instance { get; private set; } = null!;

    static RaidNetworkManager() => Runtime.Defaults(() => Instance = null!);

    public RaidNetwork Network => m_Network;

    /// <summary>Connects when needed, then makes or joins the current boss's room.</summary>
    public void Connect() => m_Network.Connect();

    /// <summary>Enters the battle; the response runs when the raid server answers.</summary>
    public void Enter(Action response) => m_Network.RequestBattleEnter(response);

    /// <summary>The battle reports health and costume damage in separate requests, the other value 0.</summary>
    public void Damage(int damageHp, int damageCp) => m_Network.RequestBattleDamage(damageHp, damageCp);

    public void Leave(int vantorelEnergy) => m_Network.RequestLeave(vantorelEnergy);

    public void BattleEncounter() => m_Network.RequestBattleEncounter();

    /// <summary>Installs the battle's callbacks, and connects again if the link is down.</summary>
    public void RegisterAction(
        Action<RaidBattleDamageBroadcastInfo> damage,
        Action<RaidBattleEnterBroadcastInfo> enter,
        Action<ulong> end
    )
    {
        (m_Network.ResponseDamageBroadcast, m_Network.ResponseEnterBroadcast, m_Network.ResponseEnd) = (
            damage,
            enter,
            end
        );
        m_Network.ConnectAction(() => Debug.Log("success raidbattle tcp connected"), false);
    }

    /// <summary>Drops the battle's callbacks, when they are still those of the battle that goes.</summary>
    public void UnregisterAction(Action<RaidBattleDamageBroadcastInfo> damage)
    {
        if (m_Network.ResponseDamageBroadcast == damage)
            (m_Network.ResponseDamageBroadcast, m_Network.ResponseEnterBroadcast, m_Network.ResponseEnd) = (
                null,
                null,
                null
            );
    }

    protected override void OnWake()
    {
        Instance = this;
        m_Network.Awake(() => Debug.Log("DisconnectCallBack"));
    }

    protected override void OnFirstFrame() => m_Network.Start();

    protected override void OnFrame() => m_Network.Update();

    protected override void OnDestroyed() => m_Network.Disconnect(false);
}
