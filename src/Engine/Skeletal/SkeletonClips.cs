using Quillane.Engine.Animation;

namespace Quillane.Engine.Skeletal;

/// <summary>Tracks in the terms of a 2D skeleton.</summary>
public static class SkeletonClips
{
    extension(MotionClip clip)
    {
        /// <summary>Turns a bone in the picture's plane, in degrees anticlockwise.</summary>
        public MotionClip Swing(string bone, params (float Time, float Degrees)[] keys) =>
            clip.Turn(bone, [.. keys.Select(key => (key.Time, Roll(key.Degrees)))]);

        /// <summary>Rocks a bone to and fro once in the clip's length, <paramref name="lag"/> turns behind.</summary>
        public MotionClip Rock(string bone, float degrees, float lag = 0)
        {
            const int Steps = 24;
            var turns = Enumerable.Range(0, Steps + 1).Select(step => (float)step / Steps).ToArray();
            clip.Tracks.Add(
                new(
                    bone,
                    Rotation: new(
                        [.. turns.Select(turn => turn * clip.Length)],
                        [.. turns.Select(turn => Roll(degrees * float.SinPi(2 * (turn - lag))))]
                    )
                )
            );
            return clip;
        }

        /// <summary>Holds an attachment in a slot of the skeleton on or above the animator's object.</summary>
        public MotionClip Show(string slot, string? attachment) =>
            clip.Drive(
                "",
                (owner, _) => owner.GetInParents<SkeletonRenderer>()?.SetAttachment(slot, attachment),
                (0, 0)
            );
    }

    static Quaternion Roll(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
}
