/*
 * Turns the living particles of an emitter into quads for one camera at a time. Draw first settles
 * what they share (texture, space and plane), then gives each particle a colour, a centre and two
 * half-axes, from which AddQuad makes the corners. It only reads the particles, so several cameras
 * can draw the same state.
 */
using System.Runtime.InteropServices;

namespace Quillane.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    protected internal override bool MayShowIn(Camera camera) => _particles.Count > 0;

    protected internal override void Draw(DrawList list)
    {
        var texture = Texture ?? SharedMaterial.Texture ?? EffectTextures.Glow;
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Object.WorldMatrix;
        var (plane, unit) = (PlaneFor(list.Camera), UnitLength);
        var towardsView = list.Camera.Object.Forward;

        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Stays below 1, because Move drops a particle once its age reaches its lifetime, and
            // Bear keeps lifetimes above zero.
            var life = particle.Age / particle.Lifetime;
            var color = particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
            // The sine term runs from 0 to 1, so a Twinkle of 0.4 swings the alpha between 60% and
            // 100%. Phase keeps the particles out of step.
            color.A *= 1 - Twinkle * (0.5f + 0.5f * MathF.Sin((particle.Age + particle.Phase) * 17));
            var halfHeight = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) * unit / 2;
            var halfWidth = halfHeight * Aspect;
            var center = Vector3.Transform(particle.Position, toWorld);

            var turn = plane * particle.Tilt * Quaternion.About(Vector3.Forward, particle.Rotation);
            var (right, up) = (turn.Rotate(Vector3.Right), turn.Rotate(Vector3.Up));
            if (Facing == ParticleFacing.Motion)
            {
                var motion = Vector3.TransformNormal(particle.Motion, toWorld);
                // Only the motion across the view counts. A particle flying straight along it has
                // no direction left, so it keeps the plane's axes rather than dividing by zero.
                motion -= towardsView * Vector3.Dot(motion, towardsView);
                if (motion.Length() is > 1e-9f and var speed)
                    (right, up) = (motion / speed, Vector3.Cross(towardsView, motion / speed));
                // A speed of 10 with a Stretch of 0.1 adds 0.5 to each side.
                halfWidth += motion.Length() * Stretch / 2;
            }
            else if (Facing == ParticleFacing.Upright)
                center += up * halfHeight;

            (right, up) = (right * halfWidth, up * halfHeight);
            AddQuad(list, texture, center, right, up, color);
            if (Core > 0)
                AddQuad(list, texture, center, right * Core, up * Core, Color.White.WithAlpha(color.A));
        }
    }

    Quaternion PlaneFor(Camera camera) =>
        Facing switch
        {
            ParticleFacing.Upright => Quaternion.Looking(camera.Object.Forward with { Y = 0 }),
            ParticleFacing.Ground => Object.Rotation * Quaternion.Euler(90, 0, 0),
            ParticleFacing.Emitter => Object.Rotation,
            _ => camera.Object.Rotation,
        };

    /// <summary>
    /// Corners are already in world space, so the list's Transform must be the identity.
    /// </summary>
    void AddQuad(DrawList list, Texture texture, Vector3 center, Vector3 right, Vector3 up, Color32 color) =>
        list.Quads(
            texture,
            [
                new(center - right - up, new(0, 1), color),
                new(center - right + up, new(0, 0), color),
                new(center + right + up, new(1, 0), color),
                new(center + right - up, new(1, 1), color),
            ],
            SharedMaterial
        );
}
