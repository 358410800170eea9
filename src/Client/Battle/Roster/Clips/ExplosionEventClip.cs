using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A burst of physics at a link point of the firing unit that throws the loose bodies around it; no hit.</summary>
public class ExplosionEventClip : AnimationEventClip
{
    public eLinkPointType m_LinkType = eLinkPointType.None;
    public string m_LinkerName = "";
    public float Radius = 2.0f;

    /// <summary>How far below the centre the push seems to come from, which lifts what it throws.</summary>
    public float UpwardsModifier = 5.0f;
    public float Power = 1.0f;

    /// <summary>Names of the physics layers whose colliders are thrown.</summary>
    public string[]? LayerMasks;

    public override bool Runnable => true;

    public override void Invoke()
    {
        try
        {
            ExplosionForce(FindLinkPosition(m_Controller?.Character as Player, m_LinkType, m_LinkerName));
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    /// <summary>A body with several colliders in the sphere is pushed once for each.</summary>
    public virtual void ExplosionForce(Vector3 explosionPosition)
    {
        int mask = EngineExtensions.MakeLayerMask(LayerMasks ?? []);
        foreach (var collider in PhysicsWorld.OverlapSphere(explosionPosition, Radius, mask))
        {
            if (collider.Object.Get<RigidBody>() is not { } body)
                continue;
            body.IsKinematic = false;
            body.AddExplosionForce(Power, explosionPosition, Radius, UpwardsModifier);
        }
    }
}
