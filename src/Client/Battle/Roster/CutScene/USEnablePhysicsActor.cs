/*
 * Hands the heroine over to the physics simulation, looking up both collider and body before
 * changing either, so that a missing one leaves her as she was.
 */
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Lets the heroine on the track fall and collide freely.</summary>
[EventMenu("QuillaneCustom/EnablePhysics Actor")]
public sealed class USEnablePhysicsActor : BattleCutSceneEvent
{
    public override void Fire()
    {
        if (First<Zedazar>() is not { } heroine)
            return;
        if (heroine.Get<Collider>() is not { } collider || heroine.Get<RigidBody>() is not { } body)
            return;
        collider.Enabled = true;
        body.UseGravity = true;
        body.IsKinematic = false;
    }
}
