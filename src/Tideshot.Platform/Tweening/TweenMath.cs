/*
 * Supplies the arithmetic that lets one generic value tween serve numbers, vectors, colours and
 * rotations. ValueTween takes one of these stateless structs as a type argument: at startup it
 * uses Add to resolve a relative end and Change to store the step from start to end. Each frame it
 * uses Lerp between the two end points, then AddTimes to shift the result by the loops already
 * done. Add and Change must therefore stay inverse to each other for each type.
 */
using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Tweening;

/// <summary>The arithmetic a value tween needs of its type, resolved at compile time so nothing boxes.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped, so overshooting easings (back, elastic) overshoot.</summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T value, T change);

    /// <summary>The change that <see cref="Add"/> turns <paramref name="from"/> into <paramref name="to"/> with.</summary>
    static abstract T Change(T from, T to);

    /// <summary>Adds the change <paramref name="times"/> times (incremental loops).</summary>
    static abstract T AddTimes(T value, T change, int times);
}

internal struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float value, float change) => value + change;
    public static float Change(float from, float to) => to - from;
    /// <summary>
    /// From 2 to 5 the change is 3, so halfway through loop index 2 the tween shows 3.5 + 3 * 2 =
    /// 9.5.
    /// </summary>
    public static float AddTimes(float value, float change, int times) => value + change * times;
}

internal struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Works in double because float cannot hold every int above 2^24 and to - from could overflow
    /// as int. Ties go to the even number: 0 to 5 at 0.5 gives 2.
    /// </summary>
    public static int Lerp(int from, int to, float t) =>
        (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.ToEven);

    public static int Add(int value, int change) => value + change;
    public static int Change(int from, int to) => to - from;
    public static int AddTimes(int value, int change, int times) => value + change * times;
}

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public static Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public static Vector2 AddTimes(Vector2 value, Vector2 change, int times) => value + change * times;
}

internal struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public static Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public static Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public static Vector3 AddTimes(Vector3 value, Vector3 change, int times) => value + change * times;
}

internal struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public static Color Add(Color value, Color change) => value + change;
    public static Color Change(Color from, Color to) => to - from;
    public static Color AddTimes(Color value, Color change, int times) => value + change * times;
}

/// <summary>Rotations take the shortest arc; a relative change is a rotation applied after the start.</summary>
internal struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <summary>
    /// The product applies value first, then change; swapping them would break the match with
    /// Change.
    /// </summary>
    public static Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);

    public static Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    public static Quaternion AddTimes(Quaternion value, Quaternion change, int times)
    {
        if (times <= 0) return value;
        var c = Quaternion.Normalize(change);
        // c and -c are the same rotation; W >= 0 picks the arc of at most 180 degrees.
        if (c.W < 0f) c = -c;
        // Rounding can push W just past 1, where Acos gives NaN.
        float half = MathF.Acos(Math.Clamp(c.W, -1f, 1f));
        float s = MathF.Sin(half);
        // Almost no rotation: the axis division below would blow up.
        if (s < 1e-6f) return value;
        var axis = new Vector3(c.X, c.Y, c.Z) / s;
        // Scaling the angle keeps whole turns: 90 degrees three times gives 270, not -90.
        var total = Quaternion.CreateFromAxisAngle(axis, 2f * half * times);
        return Quaternion.Normalize(total * value);
    }
}
