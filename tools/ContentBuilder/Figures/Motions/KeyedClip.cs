using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Animation;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Three numbers for each named channel; a channel that was never set is zero.</summary>
sealed class Pose
{
    readonly Dictionary<string, Vector3> _channels = [];

    public Vector3 this[string channel]
    {
        get => _channels.GetValueOrDefault(channel);
        set => _channels[channel] = value;
    }

    public Quaternion Turn(string channel) => Quaternion.Euler(this[channel]);

    public static Pose Between(Pose from, Pose to, float t)
    {
        var pose = new Pose();
        foreach (string channel in from._channels.Keys.Union(to._channels.Keys))
        {
            var value = Vector3.Lerp(from[channel], to[channel], t);
            // Hands swing around the shoulders instead of cutting through the chest.
            bool swings = channel is "right" or "left";
            pose[channel] = swings
                ? value.Normalized * float.Lerp(from[channel].Length(), to[channel].Length(), t)
                : value;
        }
        return pose;
    }
}

/// <summary>A clip as it was written: key poses, and how each is approached.</summary>
sealed record KeyedClip(string Name, bool Loops)
{
    public enum Ease
    {
        Smooth,
        Linear,

        /// <summary>Starts slowly and arrives at full speed.</summary>
        In,

        /// <summary>Starts at full speed and settles.</summary>
        Out,
    }

    public sealed record Key(float Time)
    {
        public Pose Pose { get; } = new();
        public Ease Ease { get; set; }
    }

    public List<Key> Keys { get; } = [];
    public List<ClipMarker> Markers { get; } = [];
    public float Length => Keys[^1].Time;

    public Pose At(float time)
    {
        int next = Math.Max(1, Keys.FindIndex(key => key.Time >= Math.Min(time, Length)));
        var (from, to) = (Keys[next - 1], Keys[next]);
        float t = Maths.InverseLerp(from.Time, to.Time, time);
        return Pose.Between(
            from.Pose,
            to.Pose,
            to.Ease switch
            {
                Ease.Linear => t,
                Ease.In => t * t,
                Ease.Out => 1 - (1 - t) * (1 - t),
                _ => t * t * (3 - 2 * t),
            }
        );
    }
}
