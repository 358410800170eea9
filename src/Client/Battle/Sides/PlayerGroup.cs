/*
 * Keeps the roster of a battle side in m_Players and works out its answers from the units' current
 * flags. CollectPlayers fills the roster from the places when the group awakes, and SwitchPlayer
 * replaces one entry without moving the others. The turn methods push flags and updates onto the
 * units, which the queries then read back, so ClearTurn makes units eligible again simply by
 * resetting them. SelectLine is stored rather than computed: CheckSelectLine has to run after
 * deaths or moves before PVPModeAliveZedazars is read.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// One side of a battle: its places, the units standing on them in place order, and the questions that the turn
/// loop, pickers, skills and target finders ask about them.
/// </summary>
public partial class PlayerGroup : MonoBase
{
    public int m_GroupId;
    public ActorPlace[] m_Places = [];

    /// <summary>Camera yaws while this side attacks, one for each place order.</summary>
    public float[] CameraAngles = [];

    /// <summary>
    /// Places without a Player take no slot, so an index here is not a place index: with units on
    /// the first and third of three places, the third place's unit has index 1.
    /// </summary>
    readonly List<Player> m_Players = [];
    readonly Queue<Player> m_CostumeCrashPlayers = new();
    public eActorPositionLine SelectLine = eActorPositionLine.MaxLine;
    IPlayer? m_IndicatedTarget;

    public int GroupId => m_GroupId;
    public ActorPlace[] Places => m_Places;

    /// <summary>True while this side acts.</summary>
    public bool Offense { get; set; }

    /// <summary>
    /// Clears the list first, so it can be run again without duplicates. Units must already be
    /// located on their places, since a place that is empty now is skipped.
    /// </summary>
    public void CollectPlayers()
    {
        m_Players.Clear();
        foreach (var place in m_Places)
        {
            if (place.LocatedActor.IsNull())
                continue;
            if (place.LocatedActor is Player player)
            {
                player.TeamId = m_GroupId;
                m_Players.Add(player);
            }
            if (place.LocatedActor is BattlePlayer battlePlayer)
                battlePlayer.PlayerGroup = this;
        }
        // Has to follow the loop, because Limiter is looked up in the list just rebuilt.
        Limiter?.ApplyDisplay(UserScreen.Instance);
    }

    /// <summary>Puts the new unit in the old one's place and order.</summary>
    public void SwitchPlayer(Player origin, Player newone)
    {
        // An unknown unit gives -1, and the method returns before anything has changed.
        int index = m_Players.IndexOf(origin);
        if (index < 0)
        {
            Debug.LogFormat("not found switch player: {0}", origin);
            return;
        }
        m_Players[index] = newone;
        // Finds the place through its LocatedActor, so it matches only while the place still holds
        // the old unit; otherwise the old unit's own Place is used.
        var place = Array.Find(m_Places, place => place.LocatedActor.IsNotNull() && place.LocatedActor == origin);
        newone.TeamId = m_GroupId;
        // A unit that stands on no place of this side keeps its own, so that it always stands somewhere.
        newone.Place = place ?? origin.Place;
        newone.Place?.DisplayChangePlayerEffect();
        EnablePhysics(newone);
    }

    public void EnablePhysics()
    {
        foreach (var player in m_Players)
            EnablePhysics(player);
    }

    /// <summary>
    /// Needs both a body and a collider, and changes nothing when either is missing: gravity
    /// without a collider would let the unit fall through the ground.
    /// </summary>
    public void EnablePhysics(Player player)
    {
        if (player.Get<RigidBody>() is not { } body || player.Get<Collider>() is not { } collider)
            return;
        collider.Enabled = true;
        body.UseGravity = true;
        body.IsKinematic = false;
    }

    /// <summary>
    /// Needs only the body and leaves the collider as it is.
    /// </summary>
    public void DisablePhysics()
    {
        foreach (var player in m_Players)
        {
            if (player.Get<RigidBody>() is not { } body)
                continue;
            body.UseGravity = false;
            body.IsKinematic = true;
        }
    }

    /// <summary>The smallest line number among living members, or no line when none lives.</summary>
    public void CheckSelectLine()
    {
        SelectLine = eActorPositionLine.MaxLine;
        foreach (var player in m_Players)
        {
            if (player.IsAlive && player.Place is { } place && SelectLine >= place.PositionLine)
                SelectLine = place.PositionLine;
        }
    }

    /// <summary>
    /// Each read copies the roster into a new array, so a caller may loop over it while the roster
    /// changes, but should keep the result rather than read it repeatedly.
    /// </summary>
    public IActor[] Actors => [.. m_Players];
    public IPlayer[] Players => [.. m_Players];
    public IPlayer[] AilvePlayers => [.. m_Players.Where(player => player.IsAlive)];
    public IPlayer[] AliveZedazars => [.. m_Players.Where(player => player.IsAlive && player is Zedazar)];

    /// <summary>
    /// Empty when SelectLine still names a line whose heroines have all died. A unit without a
    /// place never matches.
    /// </summary>
    public IPlayer[] PVPModeAliveZedazars =>
        [.. m_Players.Where(player => player.IsAlive && player is Zedazar && player.Place?.PositionLine == SelectLine)];

    public IPlayer[] AliveDovu => [.. m_Players.Where(player => player.IsAlive && player is Dovu)];

    public IPlayer[] CounterAttackZedazars =>
        [
            .. m_Players.Where(player =>
                player.IsAlive
                && player.CounterAttack
                && player.CombatService.Attacker is not null
                && !player.Turn
                && player is Zedazar
                && !player.AbnormalPoint.HasImpossibleAction
            ),
        ];

    public IPickPlayer[] PickedUpPlayers => [.. m_Players.Where(player => player.Pick)];
    public IPickPlayer[] NonPickedUpPlayers => [.. m_Players.Where(player => !player.Pick)];

    public ILimiter? Limiter => m_Players.OfType<Limiter>().FirstOrDefault();
    public IPlayer? Leader => m_Players.FirstOrDefault(player => player.IsLeader);
    /// <summary>
    /// Only BattlePlayer units count here and in the alive and dead tests below, so another kind of
    /// unit left standing does not keep the side alive.
    /// </summary>
    public int StillAlive => m_Players.Count(player => player.IsAlive && player is BattlePlayer);
    public int DeadPeople => m_Players.Count(player => player.IsDead && player is BattlePlayer);

    public bool AnyoneAlive => m_Players.Any(player => player.IsAlive && player is BattlePlayer);
    public bool EveryoneDie => !AnyoneAlive;

    /// <summary>
    /// Also true when the side holds no BattlePlayer at all, as is EveryoneDie.
    /// </summary>
    public bool AllOfAbsolutelyDead => !m_Players.Any(player => player is BattlePlayer { AbsolutelyDead: false });

    public bool HasCostumeCrushed => CostumeCrushedCount >= 1;
    public bool HasMultiCostumeCrushed => CostumeCrushedCount >= 2;

    public bool RemainAnyonePlayout => m_Players.Any(player => Joined(player) && player.IsAlive && !player.PlayOut);

    /// <summary>
    /// Not the opposite of RemainAnyonePlayout, since it looks only at units whose Turn is set. If
    /// A has Turn and PlayOut and B has neither, both properties are true.
    /// </summary>
    public bool BePastAllPlayout =>
        !m_Players.Any(player => Joined(player) && player.IsAlive && player.Turn && !player.PlayOut);

    public bool AnyoneOnTurn => m_Players.Any(player => Joined(player) && player.IsAlive && player.Turn);

    /// <summary>No unit acts, and every unit that may act rests in a state tagged "idle".</summary>
    public bool BeingAllFree => !m_Players.Any(IsBusy);

    /// <summary>
    /// Dead units, counted units and those unable to act do not hold the round open, so
    /// BePastAllTurn can become true without every unit having acted.
    /// </summary>
    public bool RemainAnyoneTurn =>
        m_Players.Any(player =>
            Joined(player) && player.IsAlive && !player.BeCounted && !player.AbnormalPoint.HasImpossibleAction
        );

    public bool BePastAllTurn => !RemainAnyoneTurn;

    /// <summary>
    /// Leaves Turn alone. Resetting BeCounted is what makes RemainAnyoneTurn true again for living
    /// units able to act.
    /// </summary>
    public void ClearTurn()
    {
        foreach (var player in m_Players)
        {
            player.PlayOut = false;
            player.BeCounted = false;
            player.Pick = false;
            player.ReadyForBattle = false;
        }
    }

    public void UpdateTurn()
    {
        foreach (var player in m_Players)
            player.UpdateTurn();
    }

    public void UpdateAbnormal()
    {
        // The filter runs lazily, just before each unit's update, so a unit killed by an earlier
        // update is skipped. The updates must not add or remove roster entries, which would break
        // the loop.
        foreach (var player in m_Players.Where(player => player.IsAlive))
            player.AbnormalPoint.UpdateTurnBaseMachine();
    }

    public void UpdateVantorel()
    {
        foreach (var player in m_Players.Where(player => player.IsAlive))
            player.AbnormalPoint.UpdateVantorelMachine();
    }

    public void ClearAbnormal()
    {
        foreach (var player in m_Players)
            player.AbnormalPoint.ClearAbnormal();
    }

    public void UseSkillCoolTime()
    {
        foreach (var player in m_Players)
        {
            if (player.SkillCabinet is ZedazarSkillCabinet cabinet)
                cabinet.UseSkillCoolTime();
        }
    }

    public void MakeRelaxing()
    {
        foreach (var player in m_Players)
            player.ReadyForBattle = false;
    }

    public void MakeReadyForBattle()
    {
        foreach (var player in m_Players)
            player.ReadyForBattle = true;
    }

    public void ApplyPlayerPassiveSkill()
    {
        // Loops over a copy, so a passive skill may change the roster meanwhile.
        foreach (var player in m_Players.ToArray())
            ApplyPassive(player);
    }

    /// <summary>A heroine's passive skills act on herself.</summary>
    public void ApplyPassive(Player? player)
    {
        // Also turns away a null player. No record of earlier calls is kept here, so a second call
        // runs the skills again.
        if (player is not Zedazar || player.SkillCabinet is not { } cabinet)
            return;
        foreach (var skill in cabinet.FindSkillAll(eSkillType.PassiveSkill))
        {
            if (skill is { SkillEnabled: true })
                skill.Action(player);
        }
    }

    /// <summary>
    /// A heroine drops out of the count once InRagged is set, even though her durability is still
    /// broken.
    /// </summary>
    int CostumeCrushedCount =>
        m_Players.Count(player => player is Zedazar { IsAlive: true, BrokenDurability: true, InRagged: false });

    // A Limiter counts for the turn only while it takes part in the battle.
    static bool Joined(Player player) => player is not ILimiter limiter || limiter.JoinInTheBattle;

    /// <summary>
    /// The order of tests matters: a unit on its turn is busy even when its animation is idle,
    /// while one unable to act is never waited for outside its turn, whatever its animator shows.
    /// </summary>
    static bool IsBusy(Player player)
    {
        if (!Joined(player) || !player.IsAlive)
            return false;
        if (player.Turn)
            return true;
        // A unit without an animator has no animation to wait for.
        return !player.AbnormalPoint.HasImpossibleAction
            && player.Animator is { } animator
            && !animator.CurrentState.IsTag("idle");
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        CollectPlayers();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        DisplayCostumeIllust();
    }
}
