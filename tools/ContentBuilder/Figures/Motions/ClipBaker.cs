using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Animation;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Plays written clips on a skeleton and records them as tracks, with hair and capes swinging behind.</summary>
static class ClipBaker
{
    const float FramesPerSecond = 30;

    /// <summary>The chains that swing, and how freely.</summary>
    static readonly (string Upper, string Lower, float Freedom)[] s_chains =
    [
        ("hair1", "hair2", 0.8f),
        ("tail1_l", "tail2_l", 1),
        ("tail1_r", "tail2_r", 1),
        ("cape1", "cape2", 0.8f),
    ];

    /// <param name="build">Null for a creature that is not a biped.</param>
    public static List<MotionClip> Bake(MotionScript script, Skeleton bones, Biped? build) =>
        [.. script.Clips.Select(clip => Bake(clip, bones, build))];

    static MotionClip Bake(KeyedClip written, Skeleton bones, Biped? build)
    {
        float[] times = [.. Sculpt.Steps(0, written.Length, Maths.CeilToInt(written.Length * FramesPerSecond))];
        var poses = Array.ConvertAll(times, written.At);
        var frames = Array.ConvertAll(
            poses,
            pose => build is null ? Poser.Creature(bones, pose) : Poser.Upright(bones, build, pose)
        );
        if (bones.Has(s_chains[0].Upper))
            Swing(written, times, poses, frames);
        if (bones.Has("ring"))
            TurnRing(written, times, frames);

        var clip = new MotionClip(written.Name, written.Length, written.Loops);
        clip.Markers.AddRange(written.Markers);
        clip.Tracks.Add(
            new(
                Skeleton.Root,
                Thinned(times, [.. poses.Select(pose => pose["move"])]),
                Thinned(times, [.. poses.Select(pose => pose.Turn("spin"))]),
                Thinned(times, [.. poses.Select(pose => Vector3.One + pose["size"])])
            )
        );
        foreach (var (index, node) in bones.Nodes.Index().Skip(1))
            clip.Tracks.Add(
                new(
                    node.Name,
                    index == 1 ? Thinned(times, [.. frames.Select(frame => frame.BodyPosition)]) : null,
                    Thinned(times, [.. frames.Select(frame => frame.Rotations[index])])
                )
            );
        return clip;
    }

    /// <summary>A damped spring that trails the head's movement; x swings back and y to the side, in degrees.</summary>
    static void Swing(KeyedClip written, float[] times, Pose[] poses, Poser[] frames)
    {
        float step = times[1];
        var heads = poses.Zip(frames, (pose, frame) => pose["move"] + frame.PositionOf("head")).ToArray();
        var angle = poses[0]["wind"].XY;
        var (speed, trailing) = (Vector2.Zero, angle);
        // A loop is run in until the spring ends as it began.
        for (int pass = written.Loops ? 4 : 1; pass > 0; pass--)
        {
            for (int i = 0; i < frames.Length; i++)
            {
                if (i > 0)
                {
                    var velocity = (heads[i] - heads[i - 1]) / step;
                    float turning = Math.Abs(poses[i]["spin"].Y - poses[i - 1]["spin"].Y) / step;
                    var drag = new Vector2(velocity.Z * 12 - velocity.Y * 11 + turning * 0.05f, -velocity.X * 22);
                    speed += ((poses[i]["wind"].XY + drag - angle) * 90 - speed * 9) * step;
                    angle += speed * step;
                    trailing = Vector2.Lerp(trailing, angle, 0.25f);
                }
                Hang(frames[i], poses[i], angle, trailing);
            }
        }
    }

    static void Hang(Poser frame, Pose pose, Vector2 angle, Vector2 trailing)
    {
        var chest = frame.RotationOf("chest");
        var lean = pose["twist"] + pose["chest"];
        foreach (var (upper, lower, freedom) in s_chains)
        {
            frame.Set(upper, chest * Swung(angle, 0.7f));
            frame.Set(lower, chest * Swung(trailing, 1.25f));

            // Leaning back, it hangs free; leaning forward, it lies on the back and never sinks into it.
            Quaternion Swung(Vector2 by, float share) =>
                Quaternion.Euler(
                    Maths.Clamp(by.X * freedom * share - lean.X * 0.6f, -1, 75),
                    0,
                    by.Y * freedom * share - lean.Z
                );
        }
    }

    /// <summary>A ring has six like parts, so every clip may turn it by sixths and begin anew unseen.</summary>
    static void TurnRing(KeyedClip written, float[] times, Poser[] frames)
    {
        float whole = 60 * Math.Max(1, MathF.Round(written.Length * 0.8f));
        foreach (var (time, frame) in times.Zip(frames))
            frame.Set("ring", frame.RotationOf("ring") * Quaternion.Euler(0, 0, whole * time / written.Length));
    }

    /// <summary>Drops the keys in the middle of a stretch in which nothing changes.</summary>
    static Keyframes<T> Thinned<T>(float[] times, T[] values)
        where T : IEquatable<T>
    {
        var kept = Enumerable
            .Range(0, values.Length)
            .Where(i =>
                i == 0 || !values[i].Equals(values[i - 1]) || i + 1 < values.Length && !values[i].Equals(values[i + 1])
            )
            .ToArray();
        return new([.. kept.Select(i => times[i])], [.. kept.Select(i => values[i])]);
    }
}
