/*
 * Adds directions, normalising and angle conversions to the numeric types. Vectors too short to
 * have a direction normalise to zero, and Looking relies on this to detect input that defines no
 * rotation. Euler and EulerAngles convert in opposite directions and must keep the same turn
 * order.
 */
namespace Quillane.Engine;

/// <summary>Directions and rotations of the engine's left-handed, y-up space. Angles are in degrees.</summary>
public static class NumericsExtensions
{
    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);
    }

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The same direction with length 1; zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > 1e-5f and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        // A vector without a direction gives a dot product of 0, hence 90 degrees. The clamp stops
        // rounding beyond 1 from making Acos return NaN.
        public float AngleTo(Vector3 other) =>
            MathF.Acos(Maths.Clamp(Vector3.Dot(vector.Normalized, other.Normalized), -1, 1)) * Maths.ToDegrees;
    }

    extension(Quaternion rotation)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The rotation whose z axis points along <paramref name="forward"/>.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            // The cross product vanishes when up is parallel to forward, as when looking straight
            // up. Another axis then stands in, chosen not to be nearly parallel to forward itself.
            if (x == Vector3.Zero)
                x = Vector3.Cross(MathF.Abs(z.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, z).Normalized;
            var y = Vector3.Cross(z, x);
            // Vectors multiply from the left here, so the rows are where the x, y and z axes end
            // up.
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The angles that <c>Euler</c> takes, each within 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Maths.Clamp(-m.M32, -1, 1));
                // Within about 0.26 degrees of straight up or down, yaw and roll turn about the
                // same axis and their usual terms approach zero. Roll becomes 0 and yaw takes the
                // whole turn: Euler(90, 30, 10) reads back as about (90, 20, 0).
                var (yaw, roll) =
                    MathF.Abs(m.M32) < 0.99999f
                        ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : (MathF.Atan2(-m.M13, m.M11), 0f);
                return new(Wrap(pitch), Wrap(yaw), Wrap(roll));

                // Snaps tiny angles to 0, since a slightly negative one would wrap to about 360. A
                // pitch of -90 becomes 270.
                static float Wrap(float radians) =>
                    MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.ToDegrees, 360);
            }
        }

        // The dot product of unit quaternions is the cosine of half the angle. Its sign is dropped
        // because a quaternion and its negative are the same rotation.
        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1)) * Maths.ToDegrees;

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }
}
