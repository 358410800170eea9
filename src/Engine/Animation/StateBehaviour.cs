namespace Quillane.Engine.Animation;

/// <summary>Code that runs while an animator is in a state. Every animator has instances of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, StateInfo state) { }

    /// <summary>Runs every frame, after the clip's events and before the transitions are tested.</summary>
    public virtual void OnStateUpdate(Animator animator, StateInfo state) { }

    public virtual void OnStateExit(Animator animator, StateInfo state) { }
}
