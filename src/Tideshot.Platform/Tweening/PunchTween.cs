using System.Numerics;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// Swings a transform's value out by a punch and back around its start, dying away to rest exactly on
/// the start: <c>vibrato</c> full swings, the backswings scaled by <c>elasticity</c>.
/// </summary>
internal sealed class PunchTween : TransformOffsetTween
{
    internal Vector3 Punch;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;

    protected override void Apply(float eased, float linear, int increments)
    {
        Vector3 offset = Vector3.Zero;
        bool rest = eased <= 0f || eased >= 1f;
        if (!rest)
        {
            float halfSwings = Math.Max(1, 2 * Vibrato);
            float swing = MathF.Sin(MathF.PI * halfSwings * eased);
            if (swing < 0f) swing *= Elasticity;
            offset = Punch * (swing * (1f - eased));
        }
        WriteOffset(rest, offset);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Punch = default;
        Vibrato = 10;
        Elasticity = 1f;
    }
}
