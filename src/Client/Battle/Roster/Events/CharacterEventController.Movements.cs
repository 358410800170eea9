/*
 * Carries a unit around the battlefield on cues from its animation, and in most cases starts its
 * attack when the movement ends. The public events pick a destination (the field, a side's group
 * or the current opponent) and hand it to a few shared helpers: RushAction and RushAtOpponent for
 * rushes, LookAt for turns, and Hold for timed movements. Teleports leave the done callback alone,
 * and RushDownAttackAction uses a tween instead of a named movement. Events aimed at the opponent
 * need Character and its combat service's Opponent to be set beforehand, and those aimed at the
 * field or a group need a current battle field.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// The movement events: each looks its movement up by name, sets its parameters and target, and replaces its done
// callback; the timed ones start at once under this receiver's hold flag, the rushes wait for their state to step them.
public partial class CharacterEventController
{
    /// <summary>
    /// These texts only go to the debug log, through AttackAfter; no logic compares them.
    /// </summary>
    const string RushDone = "On Rush Done.";
    const string JumpDone = "On Jump Done.";
    const string LookAtDone = "On LookAt Done.";
    const string LookBackDone = "On LookBack Done.";

    public virtual void RushFieldAction() => RushAction("rush", Field.Object);

    public virtual void RushEnemyGroupAction() => RushAction("rush", FindEnemyGroup().Object);

    public virtual void RushAllyGroupAction() => RushAction("rush", FindAllyGroup().Object);

    public virtual void RushEnemyAction() => RushAtOpponent("rush");

    public virtual void BackRushEnemyAction() => RushAtOpponent("backrush");

    /// <summary>
    /// Unlike RushAtOpponent, this has no guard: a unit without an "aroundrush" movement throws
    /// here, because Angle exists only on AroundRush and the cast result is used at once.
    /// </summary>
    public virtual void AroundRushEnemyAction(float angle)
    {
        var rush = (AroundRush)Character!.FindAction("aroundrush")!;
        rush.Angle = angle;
        rush.Target = OpponentObject();
        rush.OnMoveDone = () => AttackAfter(RushDone);
    }

    /// <summary>
    /// Saves the speed that was in force, for ResetRushSpeed to restore: with a speed of 10, an
    /// update to 20 stores 10. The three rush kinds share this one field, so reset one before
    /// updating another.
    /// </summary>
    public virtual void UpdateRushSpeed(float speed) => m_DefaultRushSpeed = UpdateRushActionSpeed("rush", speed);

    public virtual void UpdateBackRushSpeed(float speed) =>
        m_DefaultRushSpeed = UpdateRushActionSpeed("backrush", speed);

    public virtual void UpdateAroundRushSpeed(float speed) =>
        m_DefaultRushSpeed = UpdateRushActionSpeed("aroundrush", speed);

    /// <summary>
    /// The returned speed is dropped on purpose: storing it would overwrite the saved default with
    /// the temporary speed.
    /// </summary>
    public virtual void ResetRushSpeed() => UpdateRushActionSpeed("rush", m_DefaultRushSpeed);

    public virtual void ResetBackRushSpeed() => UpdateRushActionSpeed("backrush", m_DefaultRushSpeed);

    public virtual void ResetAroundRushSpeed() => UpdateRushActionSpeed("aroundrush", m_DefaultRushSpeed);

    /// <summary>How near the rushes come to the opponent: the radius of its place.</summary>
    public virtual void MakeArriveDistance(float distance) => OpponentPlayer().Place?.ArriveDistance(distance);

    public virtual void JumpFieldAction(float duration)
    {
        if (Character?.FindAction("jump") is not Jump jump)
            return;
        jump.Duration = duration;
        jump.TargetPosition = Field.Object.Position;
        Hold(jump, JumpDone);
    }

    public virtual void JumpEnemyAction(float duration)
    {
        if (Character?.FindAction("jump") is not Jump jump)
            return;
        jump.Duration = duration;
        jump.Target = OpponentObject();
        Hold(jump, JumpDone);
    }

    /// <summary>
    /// Chooses the side by the unit's own team, team 0 jumping to EnemyGroup, whereas
    /// FindEnemyGroup goes by whose turn it is.
    /// </summary>
    public virtual void JumpEnemyGroup(float duration)
    {
        if (Character?.FindAction("jump") is not Jump jump)
            return;
        jump.Duration = duration;
        var field = Field;
        jump.TargetPosition = (Character.TeamId == 0 ? field.EnemyGroup : field.AllyGroup).Object.Position;
        Hold(jump, JumpDone);
    }

    /// <summary>
    /// Sets no done callback, so this event itself starts no attack on arrival.
    /// </summary>
    public virtual void TeleportAction()
    {
        if (Character?.FindAction("teleport") is not { } teleport)
            return;
        teleport.Target = OpponentObject();
        teleport.HoldAction(this);
    }

    public virtual void NotLookEnemyAndTeleportAction()
    {
        if (Character?.FindAction("teleport") is not Teleport teleport)
            return;
        // Flag and target are set before HoldAction, which starts the movement with whatever
        // values it then holds.
        teleport.IsLookEnemy = false;
        teleport.Target = OpponentObject();
        teleport.HoldAction(this);
    }

    public virtual void AroundTeleportAction(float angle)
    {
        if (Character?.FindAction("aroundteleport") is not AroundTeleport teleport)
            return;
        teleport.Angle = angle;
        teleport.Target = OpponentObject();
        teleport.HoldAction(this);
    }

    public virtual void NotLookEnemyAndAroundTeleportAction(float angle)
    {
        if (Character?.FindAction("aroundteleport") is not AroundTeleport teleport)
            return;
        teleport.IsLookEnemy = false;
        teleport.Angle = angle;
        teleport.Target = OpponentObject();
        teleport.HoldAction(this);
    }

    /// <summary>Turns the unit the way its place faces, then sends it home.</summary>
    public virtual void MakeForwardLook()
    {
        var look = Character!.FindAction("lookforward")!;
        // Ends in the animator's "ComeBack" trigger rather than an attack; a unit without an
        // animator just skips it.
        look.OnMoveDone = () => Character.Animator?.SetTrigger("ComeBack");
        look.HoldAction(this);
    }

    public virtual void LookAtFieldAction(float duration) => LookAt("lookat", duration, Field.Object, LookAtDone);

    public virtual void LookAtBackFieldAction(float duration) =>
        LookAt("lookback", duration, Field.Object, LookBackDone);

    public virtual void LookAtEnemyGroupAction(float duration) =>
        LookAt("lookat", duration, FindEnemyGroup().Object, LookAtDone);

    public virtual void LookAtBackEnemyGroupAction(float duration) =>
        LookAt("lookback", duration, FindEnemyGroup().Object, LookBackDone);

    public virtual void LookAtAllyGroupAction(float duration) =>
        LookAt("lookat", duration, FindAllyGroup().Object, LookAtDone);

    public virtual void LookAtBackAllyGroupAction(float duration) =>
        LookAt("lookback", duration, FindAllyGroup().Object, LookBackDone);

    public virtual void LookAtEnemyAction(float duration)
    {
        // Checked before the call because OpponentObject() is evaluated as an argument and throws
        // when there is no opponent; a unit without this movement therefore never needs one.
        if (Character?.FindAction("lookat") is LookAt)
            LookAt("lookat", duration, OpponentObject(), LookAtDone);
    }

    public virtual void LookBackEnemyAction(float duration)
    {
        if (Character?.FindAction("lookback") is LookBack)
            LookAt("lookback", duration, OpponentObject(), LookBackDone);
    }

    /// <summary>Swoops down in front of the opponent, at its height, and attacks there.</summary>
    public virtual void RushDownAttackAction(float duration)
    {
        var character = Character!;
        var opponent = OpponentPlayer();
        var arrival = ActorMovement.CalculateTargetPosition(character, opponent.Object);
        // Keeps the X and Z of the computed arrival point and takes only the height from the
        // opponent: arrival (3, 2, 5) with the opponent at height 0 gives (3, 0, 5).
        var point = arrival with { Y = opponent.Object.Position.Y };
        Tween.Move(character.Object, point, duration).OnComplete(() => MotionAttack.Play(character));
    }

    /// <summary>The previous speed of the named movement, which takes the new one.</summary>
    public float UpdateRushActionSpeed(string action, float speed)
    {
        // The name must belong to a movement derived from Transport, the type that holds Speed; a
        // missing one throws on the next line.
        var transport = (Transport)Character!.FindAction(action)!;
        float before = transport.Speed;
        transport.Speed = speed;
        return before;
    }

    public void RushAction(string action, SceneObject target)
    {
        var rush = (Rush)Character!.FindAction(action)!;
        // Takes the position as it is now, so the rush heads for a fixed point, while
        // RushAtOpponent hands over the object itself. The callback attacks without logging.
        rush.TargetPosition = target.Position;
        rush.OnMoveDone = () => MotionAttack.Play(Character);
    }

    public void LookAtAction(float duration, SceneObject target) => LookAt("lookat", duration, target, LookAtDone);

    public void LookBackAction(float duration, SceneObject target) =>
        LookAt("lookback", duration, target, LookBackDone);

    /// <summary>The side that the acting side strikes.</summary>
    public PlayerGroup FindEnemyGroup() =>
        BattleExecutor.InGameController!.IsBlueTurn ? Field.EnemyGroup : Field.AllyGroup;

    /// <summary>
    /// Mirror of FindEnemyGroup: on blue's turn the allies are AllyGroup, otherwise EnemyGroup. The
    /// unit's own TeamId plays no part.
    /// </summary>
    public PlayerGroup FindAllyGroup() =>
        BattleExecutor.InGameController!.IsBlueTurn ? Field.AllyGroup : Field.EnemyGroup;

    /// <summary>
    /// Read afresh on each use, so it follows a change of field; with no current field, the callers
    /// fail on the null.
    /// </summary>
    static BattleField Field => BattleExecutor.CurrentField!;

    void RushAtOpponent(string action)
    {
        if (Character?.FindAction(action) is not { } rush)
            return;
        rush.Target = OpponentObject();
        rush.OnMoveDone = () => AttackAfter(RushDone);
    }

    void LookAt(string action, float duration, SceneObject target, string done)
    {
        // The movement's type, not its name, decides the branch, since Duration and Target are set
        // through the concrete class. A missing movement or another type does nothing.
        switch (Character?.FindAction(action))
        {
            case LookAt look:
                look.Duration = duration;
                look.Target = target;
                Hold(look, done);
                break;
            case LookBack back:
                back.Duration = duration;
                back.Target = target;
                Hold(back, done);
                break;
        }
    }

    void Hold(ActorMovement movement, string done)
    {
        // The callback goes in before HoldAction, so that a movement ending at once still leads to
        // the attack.
        movement.OnMoveDone = () => AttackAfter(done);
        movement.HoldAction(this);
    }

    void AttackAfter(string done)
    {
        MotionAttack.Play(Character!);
        Debug.Log(done);
    }

    /// <summary>
    /// Looked up at call time, so each event aims at whoever is the opponent at that moment; an
    /// opponent that is not a Player fails the cast.
    /// </summary>
    Player OpponentPlayer() => (Player)Character!.CombatService.Opponent!;

    SceneObject OpponentObject() => OpponentPlayer().Object;
}
