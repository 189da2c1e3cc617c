using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// Swings a transform's value out by a punch and back around its start, dying away to rest exactly on
/// the start: <c>vibrato</c> full swings, the backswings scaled by <c>elasticity</c>.
/// </summary>
internal sealed class PunchTween : TweenCore
{
    internal Transform? Transform;
    internal TransformChannel Channel;
    internal Vector3 Punch;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;

    private Vector3 _startVector;
    private Quaternion _startRotation;

    internal override Ease DefaultEase => Ease.Linear;

    protected override void Startup()
    {
        if (Channel == TransformChannel.LocalRotation) _startRotation = Transform!.LocalRotation;
        else _startVector = TransformChannels.ReadVector(Transform!, Channel);
    }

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

        if (Channel == TransformChannel.LocalRotation)
            Transform!.LocalRotation = rest ? _startRotation : Quaternion.Normalize(_startRotation * Mathx.Euler(offset));
        else
            TransformChannels.WriteVector(Transform!, Channel, rest ? _startVector : _startVector + offset);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Transform = null;
        Punch = _startVector = default;
        _startRotation = Quaternion.Identity;
        Vibrato = 10;
        Elasticity = 1f;
    }
}
