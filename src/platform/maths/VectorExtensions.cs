namespace Vantor.Platform;

/// <summary>Directions of the left-handed world (y up, z forward) and everyday vector operations.</summary>
public static class VectorExtensions
{
    const float TooShort = 1e-12f;

    extension(Vector3)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Interpolates, with <paramref name="t"/> clamped to [0, 1].</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Mathx.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Mathx.RadiansToDegrees;
    }

    extension(Vector3 vector)
    {
        /// <summary>The same direction with length 1, or zero when there is no direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() < TooShort ? Vector3.Zero : Vector3.Normalize(vector);

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);
    }
}
