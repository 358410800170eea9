using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The base of the movements. A started movement places or turns the unit when it is held; a stepped one moves it
/// a step on each update until it arrives. Either runs its end callback once.
/// </summary>
public class ActorMovement : IActorMovement
{
    static readonly Action s_nothing = () => { };

    protected Actor m_Actor = null!;
    protected Vector3 m_TargetPosition;
    Action? m_OnMoveDone = s_nothing;

    public Actor Actor
    {
        get => m_Actor;
        set => m_Actor = value;
    }

    public Action? OnMoveDone
    {
        get => m_OnMoveDone;
        set => m_OnMoveDone = value;
    }

    public virtual string Name => "AbstractMovement";

    public virtual SceneObject Target
    {
        set => m_TargetPosition = value.Position;
    }

    public virtual void HoldAction(IActorAction action) { }

    public virtual void MoveUpdate(IActorAction action) { }

    public virtual void Done()
    {
        if (m_OnMoveDone is not { } done)
            return;
        m_OnMoveDone = null;
        done();
    }

    public virtual void ApplyBattlePosition(SceneObject destination) =>
        m_TargetPosition = CalculateTargetPosition(m_Actor, destination);

    /// <summary>Where a ray from the unit enters the destination's place: it stops that far short of the target.</summary>
    public static Vector3 CalculateTargetPosition(Actor actor, SceneObject destination)
    {
        var origin = actor.Object.Position;
        var direction = destination.Position - origin;
        foreach (var hit in PhysicsWorld.RaycastAll(new Ray(origin, direction), mask: 1 << GameLayers.Place))
        {
            if (hit.Collider.Object.Tag.Contains(ActorPlace.PlaceTag, StringComparison.Ordinal))
                return hit.Point;
        }
        Debug.LogWarning("ActorMovement was not found ActorPlace Tags.");
        return origin;
    }

    public void RotateTo(IActorAction action, Vector3 position, float duration)
    {
        action.OnHold = true;
        Tween
            .LookAt(m_Actor.Object, position, duration)
            .OnComplete(() =>
            {
                action.OnHold = false;
                Done();
            });
    }
}
