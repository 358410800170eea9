using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>One stand point of a side: its order, kind and line, the unit on it, and the colliders that mark it.</summary>
public class ActorPlace : MonoBase
{
    /// <summary>The tag of the place objects that arrival rays look for.</summary>
    public const string PlaceTag = "ActorPlace";

    public int PlaceOrder;
    public eActorPlaceType ActorPlaceType = eActorPlaceType.Zedazar;
    public Actor? LocatedActor;
    public eActorPositionLine PositionLine = eActorPositionLine.FirstLine;

    public Vector3 Point => Object.Position;
    public Vector3 SpawnPoint => Object.Position;
    public Quaternion Direction => Object.Rotation;
    public Vector3 Amount => Object.LocalScale;

    /// <summary>The radius of the arrival zone; a place without a sphere collider ignores it.</summary>
    public void ArriveDistance(float distance)
    {
        if (Get<SphereCollider>() is { } sphere)
            sphere.Radius = distance;
    }

    /// <summary>A place is a target only while a unit stands on it.</summary>
    public void Arrange() => Object.ApplyCollider(LocatedActor.IsNotNull());

    public void GoAway() => Object.ApplyCollider(false);

    public virtual void MakePair(Actor? actor)
    {
        if (actor.IsNotNull())
            actor.Place = this;
    }

    public virtual void MakePair()
    {
        if (LocatedActor.IsNotNull() && LocatedActor.Place is null)
            LocatedActor.Place = this;
    }

    /// <summary>The flash of a unit swapped in.</summary>
    public virtual void DisplayChangePlayerEffect()
    {
        if (
            Resources.Find<SceneObject>("Effects/effect_friend_change_in") is not { } effectIn
            || Resources.Find<SceneObject>("Effects/effect_friend_change_out") is not { } effectOut
        )
            return;
        effectIn.Copy(Object).ResetTransform();
        effectOut.Copy(Object).ResetTransform();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        MakePair();
    }
}
