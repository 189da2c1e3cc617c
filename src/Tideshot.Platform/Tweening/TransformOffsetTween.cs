using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// Punches and shakes both move a transform's value by an offset around where it started and settle
/// exactly on that start; the capture and the write live here so the two cannot drift apart.
/// </summary>
internal abstract class TransformOffsetTween : TweenCore
{
    internal Transform? Transform;
    internal TransformChannel Channel;

    private Vector3 _startVector;
    private Quaternion _startRotation = Quaternion.Identity;

    internal override Ease DefaultEase => Ease.Linear;

    protected override void Startup()
    {
        if (Channel == TransformChannel.LocalRotation) _startRotation = Transform!.LocalRotation;
        else _startVector = TransformChannels.ReadVector(Transform!, Channel);
    }

    /// <summary>Writes start + offset (Euler degrees on the rotation channel); at rest, the start itself.</summary>
    protected void WriteOffset(bool rest, Vector3 offset)
    {
        if (Channel == TransformChannel.LocalRotation)
            Transform!.LocalRotation = rest ? _startRotation : Quaternion.Normalize(_startRotation * Mathx.Euler(offset));
        else
            TransformChannels.WriteVector(Transform!, Channel, rest ? _startVector : _startVector + offset);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Transform = null;
        _startVector = default;
        _startRotation = Quaternion.Identity;
    }
}
