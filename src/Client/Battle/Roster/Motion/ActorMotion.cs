namespace Quillane.Client.Battle;

/// <summary>The base of the motions: each play binds the motion to the unit that it is played on.</summary>
public abstract class ActorMotion : IActorMotion
{
    protected IActor? m_Actor;
    protected Animator? m_Animator;

    public virtual IActor Actor
    {
        set
        {
            m_Actor = value;
            m_Animator = value.Animator;
        }
    }

    public virtual void Play(IDamageActor actor) => Actor = actor;

    public virtual void Stop(IDamageActor actor) { }
}
