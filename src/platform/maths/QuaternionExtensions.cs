/*
 * Builds, blends and measures rotations in degrees on top of the radian-based Quaternion. Look
 * falls back to FromTo when up gives no sideways axis, and FromTo falls back to Around when the
 * directions are opposite. EulerAngles undoes Euler, and its formulas hold only for that turn
 * order, so the two must change together.
 */
namespace Vantor.Platform;

/// <summary>Rotations in degrees. In <c>a * b</c>, <c>b</c> turns first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(new Vector3(x, y, z));

        public static Quaternion Euler(Vector3 degrees)
        {
            Vector3 radians = degrees * Mathx.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Mathx.DegreesToRadians);

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>The rotation that faces <paramref name="forward"/>; none when that is zero.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            // No sideways axis exists when forward is zero or parallel to up. FromTo then gives no
            // turn for zero, and otherwise leaves the roll to the shortest arc.
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            // Row vectors are multiplied from the left, so each row is where that axis lands.
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(axes);
        }

        /// <summary>The shortest rotation that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            // The cross product and 1 + cosine are the wanted quaternion scaled by twice the half
            // angle's cosine. At 90 degrees both have length 1, which normalises to 0.707 each.
            float alignment = 1 + Vector3.Dot(from, to);
            if (alignment > 1e-6f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), alignment));

            // Opposite directions leave the axis open, so any perpendicular one serves; the helper
            // must not be parallel to from.
            Vector3 aside = MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up;
            return Quaternion.Around(Vector3.Cross(from, aside), 180);
        }

        /// <summary>Interpolates along the shortest arc, with <paramref name="t"/> clamped to [0, 1].</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Mathx.Clamp01(t)));

        // A quaternion and its negative are the same rotation, hence Abs; Min keeps rounding from
        // making Acos return NaN.
        public static float Angle(Quaternion a, Quaternion b) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Mathx.RadiansToDegrees;

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    extension(Quaternion q)
    {
        // The conjugate is the inverse only at unit length.
        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>The angles that <c>Euler</c> turns back into this rotation, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // Asin keeps x within 90 degrees of level, so Euler(100, 0, 0) reads back as (80,
                // 180, 180), the same rotation.
                float x = MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1));
                float y = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
                float z = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
                return new Vector3(Wrapped(x), Wrapped(y), Wrapped(z));
            }
        }
    }

    /// <summary>
    /// Adding 360 first matters because % keeps the sign: -90 becomes 270.
    /// </summary>
    static float Wrapped(float radians) => (radians * Mathx.RadiansToDegrees + 360) % 360;
}
