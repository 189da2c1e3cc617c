using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// Shakes a transform's local position or rotation through <c>vibrato</c> random offsets within the
/// strength on each axis, then settles on the start. Each offset heads roughly away from the last one;
/// <c>randomness</c> (degrees) is how far it may stray from straight back.
/// </summary>
internal sealed class ShakeTween : TransformOffsetTween
{
    // Kept across pool generations, so a reused shake does not allocate its points again.
    private readonly List<Vector3> _points = new();

    internal Vector3 Strength;
    internal int Vibrato = 10;
    internal float Randomness = 90f;
    internal bool FadeOut = true;

    /// <summary>Room for the points the shake makes at its first step, made now, while the tween is created.</summary>
    internal void ReservePoints() => _points.EnsureCapacity(Math.Max(2, Vibrato) + 1);

    protected override void Startup()
    {
        base.Startup();
        BuildPoints(Engine.World.Random);
    }

    private void BuildPoints(GameRandom random)
    {
        int segments = Math.Max(2, Vibrato);
        _points.Clear();
        _points.Add(Vector3.Zero);
        var mask = new Vector3(Strength.X != 0f ? 1f : 0f, Strength.Y != 0f ? 1f : 0f, Strength.Z != 0f ? 1f : 0f);
        Vector3 direction = RandomDirection(random, mask);
        for (int i = 1; i < segments; i++)
        {
            if (i > 1) direction = Deviate(random, -direction, mask);
            float amplitude = FadeOut ? 1f - i / (float)segments : 1f;
            _points.Add(direction * Strength * amplitude);
        }
        _points.Add(Vector3.Zero);
    }

    private static Vector3 RandomDirection(GameRandom random, Vector3 mask)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * mask;
            float length = v.Length();
            if (length > 1e-3f) return v / length;
        }
        return mask.X != 0f ? Vector3.UnitX : mask.Y != 0f ? Vector3.UnitY : Vector3.UnitZ;
    }

    /// <summary>A direction at a random angle up to the randomness from <paramref name="away"/>.</summary>
    private Vector3 Deviate(GameRandom random, Vector3 away, Vector3 mask)
    {
        float angle = random.Range(0f, Math.Clamp(Randomness, 0f, 180f)) * Mathx.DEG2RAD;
        var v = RandomDirection(random, mask);
        var perpendicular = v - away * Vector3.Dot(v, away);
        float length = perpendicular.Length();
        // Along a single axis there is no sideways to stray to: the shake simply alternates.
        if (length < 1e-3f) return away;
        perpendicular /= length;
        return away * MathF.Cos(angle) + perpendicular * MathF.Sin(angle);
    }

    protected override void Apply(float eased, float linear, int increments)
    {
        bool rest = eased <= 0f || eased >= 1f;
        Vector3 offset = Vector3.Zero;
        if (!rest)
        {
            int segments = _points.Count - 1;
            float x = eased * segments;
            int i = Math.Min((int)x, segments - 1);
            offset = Vector3.Lerp(_points[i], _points[i + 1], x - i);
        }
        WriteOffset(rest, offset);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _points.Clear();
        Strength = default;
        Vibrato = 10;
        Randomness = 90f;
        FadeOut = true;
    }
}
