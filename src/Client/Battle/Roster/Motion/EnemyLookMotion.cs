namespace Quillane.Client.Battle;

/// <summary>Turns the unit to its opponent and attacks once the turn is done.</summary>
public class EnemyLookMotion : ActorMotion, IActorAction
{
    bool m_OnHold;

    public bool OnHold
    {
        get => m_OnHold;
        set => m_OnHold = value;
    }

    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        var player = (Player)actor;
        var opponent = (Player)player.CombatService.Opponent!;
        var look = player.FindAction("lookenemy")!;
        look.Target = opponent.Object;
        look.OnMoveDone = () => m_Animator?.SetTrigger("Attack");
        look.HoldAction(this);
    }
}
