namespace Quillane.Client.Battle;

/// <summary>
/// A state behaviour that moves its unit during a turn. The movements that it starts hold it through its own flag,
/// and it steps the ones that go frame by frame.
/// </summary>
public abstract class ActorActionState : StateBehaviour, IActorAction
{
    bool m_OnHold;

    public bool OnHold
    {
        get => m_OnHold;
        set => m_OnHold = value;
    }

    /// <summary>Turns the unit with the named look towards the target, holding this state until the turn is done.</summary>
    protected void Face(SkillCharacter character, string look, SceneObject target, Action? onDone = null)
    {
        var movement = character.FindAction(look)!;
        movement.Target = target;
        if (onDone is not null)
            movement.OnMoveDone = onDone;
        movement.HoldAction(this);
    }

    /// <summary>Turns the unit to the current field and sends it walking to its middle; the arrival runs there.</summary>
    protected void WalkToField(SkillCharacter character, Action onArrival)
    {
        var field = BattleExecutor.CurrentField!.Object;
        Face(character, "lookat", field);
        var move = character.FindAction("move")!;
        move.Target = field;
        move.OnMoveDone = onArrival;
    }

    /// <summary>One frame of the unit's named movement, which waits while this state is held.</summary>
    protected void Step(Animator animator, string movement) =>
        StateUnits.Character(animator)?.FindAction(movement)?.MoveUpdate(this);
}
