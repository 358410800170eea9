/*
 * Checks ray and overlap queries, a thrown body and trigger contacts in a small world built by
 * Place. A Listener on the ball writes collisions and contacts to the trace, which the tests
 * compare as one line of text.
 */
using Quillane.Engine.Physics;

namespace Quillane.Engine.Tests.Physics;

public class PhysicsTests : WorldTest
{
    [Fact]
    public void Rays_find_colliders_in_order_within_their_mask_and_length()
    {
        var far = Place("far", new(0, 0, 10)).Add(new BoxCollider { Size = new(4, 1, 1) });
        // The quarter turn puts the box's 4 units along the ray, so its front is at 10 − 2 = 8.
        // The sphere's is at 5 − 1 = 4, and it must come first although it was placed second.
        far.Object.LocalEulerAngles = new(0, 90, 0);
        var near = Place("near", new(0, 0, 5)).Add(new SphereCollider { Radius = 1 });
        near.Object.Layer = 3;
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.Equal([4, 8], PhysicsWorld.RaycastAll(ray).Select(hit => MathF.Round(hit.Distance, 3)));
        Assert.True(PhysicsWorld.Raycast(ray, out var hit, mask: ~(1 << 3)) && hit.Collider == far);
        Assert.False(PhysicsWorld.Raycast(ray, out _, distance: 3));
        // The query reaches from 3 to 4.5, past the front of the sphere at 4 and short of the box
        // at 8.
        Assert.Equal([near], PhysicsWorld.OverlapSphere(new(0, 0, 3), 1.5f));
    }

    [Fact]
    public void A_thrown_body_passes_a_trigger_lands_once_and_comes_to_rest()
    {
        Place("ground", new(0, -1, 0)).Add(new BoxCollider { Size = new(50, 2, 50) });
        Place("hoop", new(1, 2, 0)).Add(new BoxCollider { IsTrigger = true });
        var ball = Place("ball", new(0, 0.6f, 0));
        ball.Add<SphereCollider>();
        ball.Add(new Listener(Trace));
        var body = ball.Add(new RigidBody { Mass = 2 });

        // An impulse of (4, 10) on a mass of 2 gives a speed of (2, 5), so the ball is level with
        // the hoop's centre after half a second. It then lands on the ground, whose top is at 0.
        body.AddImpulse(new(4, 10, 0));
        Host.Run(3);

        Assert.Equal("in:hoop out:hoop hit:ground", TakeTrace());
        Assert.Equal(0.5f, ball.Position.Y, 0.01f);
        // Exactly zero, not merely small: the body has to be brought to a stop, and resting on the
        // ground must not report further hits.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_trigger_notices_what_touches_its_shape_and_not_what_only_enters_its_bounds()
    {
        // Turned by 45 degrees, the box's bounds reach out past its faces, to its corners.
        var gate = Place("gate", Vector3.Zero).Add(new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) });
        gate.Object.LocalEulerAngles = new(0, 45, 0);
        // The box's faces are 1 from its centre and its bounds reach 1.41 along x and z. At 1.2 on
        // both axes the ball is inside the bounds but 1.70 away along the diagonal; at 0.6 it is
        // 0.85 away and inside the box.
        var ball = Place("ball", new(1.2f, 0, 1.2f));
        ball.Add(new SphereCollider { Radius = 0.05f });
        ball.Add(new Listener(Trace));
        ball.Add(new RigidBody { IsKinematic = true });
        // A trigger that moves with the ball's own body never notices it.
        new SceneObject("own")
            .Spawn(ball)
            .Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });

        Host.Step();
        Assert.Equal("", TakeTrace());

        ball.LocalPosition = new(0.6f, 0, 0.6f);
        Host.Step();
        Assert.Equal("in:gate", TakeTrace());
    }

    static SceneObject Place(string name, Vector3 position) =>
        new SceneObject(name) { LocalPosition = position }.Spawn();

    sealed class Listener(List<string> trace) : Script, ICollisionListener, ITriggerListener
    {
        public void OnCollisionBegan(Collision collision) => trace.Add($"hit:{collision.Other.Object}");

        public void OnContactBegan(Collider other) => trace.Add($"in:{other.Object}");

        public void OnContactEnded(Collider other) => trace.Add($"out:{other.Object}");
    }
}
