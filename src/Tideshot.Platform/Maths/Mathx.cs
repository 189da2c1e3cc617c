/*
 * Stateless scalar, vector and angle helpers, so calls may come in any order. Clamp01 and Clamp
 * are the base: Lerp, InverseLerp and SmoothStep limit their fraction through Clamp01, and Repeat
 * limits its result through Clamp. PingPong and DeltaAngle fold their input with Repeat, while
 * Euler and ToEuler convert between degrees and quaternions in one yaw-pitch-roll convention.
 */
using System.Numerics;

namespace Tideshot.Platform.Maths;

/// <summary>Float helpers with the exact semantics the game's numbers depend on.</summary>
public static class Mathx
{
    public const float DEG2RAD = MathF.PI / 180f;
    public const float RAD2DEG = 180f / MathF.PI;

    /// <summary>
    /// NaN fails both comparisons and comes back as NaN.
    /// </summary>
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero. Reversed ends work: a = 10, b = 0, v = 2.5
    /// gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a != b ? Clamp01((v - a) / (b - a)) : 0f;

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Landing on the target here prevents overshoot: from 9 towards 10 with a step of 3 the
        // result is 10, not 12. A negative step never passes this test and moves away from the
        // target.
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float sq = delta.LengthSquared();
        // The zero test protects the division below. The sign of maxDistance is checked first
        // because squaring would hide it, and a negative distance has to move away.
        if (sq == 0f || (maxDistance >= 0f && sq <= maxDistance * maxDistance)) return target;
        return current + delta / MathF.Sqrt(sq) * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        float sq = delta.LengthSquared();
        if (sq == 0f || (maxDistance >= 0f && sq <= maxDistance * maxDistance)) return target;
        return current + delta / MathF.Sqrt(sq) * maxDistance;
    }

    /// <summary>|a - b| &lt; max(1e-6 * max(|a|, |b|), 8 * smallest positive float).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Rounds half to even, computed in single precision.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    public static float Round(float v) => MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>
    /// Goes towards negative infinity, so -1.5 gives -2 where a bare cast would give -1.
    /// </summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);

    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);

    /// <summary>
    /// Floor makes negative input wrap upwards: t = -30 with length 360 gives -30 + 360 = 330. The
    /// clamp catches rounding that lands just outside the range.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Folds a double-length sawtooth into a triangle: length 3 and t = 4 give 3 - |4 - 3| = 2.
        return length - MathF.Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ is flat at both ends; t = 0.25 becomes 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        // Takes the shorter way round: 10 to 350 wraps to 340 and becomes -20. Exactly 180 stays
        // positive.
        if (d > 180f) d -= 360f;
        return d;
    }

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>Degrees, applied z then x then y (roll, pitch, yaw), as a scene editor would show them.</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DEG2RAD, degrees.X * DEG2RAD, degrees.Z * DEG2RAD);

    /// <summary>Inverse of <see cref="Euler(Vector3)"/>, each angle in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Matrix of the rotation, read back in the same yaw-pitch-roll convention.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch;
        float yaw;
        float roll;
        // Near straight up or down, yaw and roll turn about the same axis and cannot be told
        // apart, so roll is set to 0 and yaw carries the whole turn.
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        return new Vector3(Wrap360(pitch * RAD2DEG), Wrap360(yaw * RAD2DEG), Wrap360(roll * RAD2DEG));
    }

    private static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        // Snaps rounding noise to zero, so -0.00001 reads as 0 rather than nearly 360.
        if (deg >= 360f - 1e-4f) deg = 0f;
        return deg;
    }
}
