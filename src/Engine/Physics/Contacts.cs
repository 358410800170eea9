namespace Quillane.Engine.Physics;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>A body touching something solid. The normal points from the other collider towards the listener.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>For a component on either object of a collision.</summary>
public interface ICollisionListener
{
    void OnCollisionBegan(Collision collision) { }

    void OnCollisionStayed(Collision collision) { }
}

/// <summary>For a component on either object of a trigger contact. One of the two colliders must have a body.</summary>
public interface ITriggerListener
{
    void OnContactBegan(Collider other) { }

    void OnContactEnded(Collider other) { }
}
