/*
 * Names the transform value an offset tween drives and maps the vector ones to their properties.
 */
using System.Numerics;

namespace Tideshot.Platform.Tweening;

/// <summary>Which part of a transform a jump, punch or shake moves.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    LocalRotation,
}

internal static class TransformChannels
{
    /// <summary>
    /// LocalRotation would fall through to LocalPosition here, so TransformOffsetTween handles that
    /// channel before calling.
    /// </summary>
    internal static Vector3 ReadVector(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalScale => t.LocalScale,
        _ => t.LocalPosition,
    };

    /// <summary>
    /// Must pair with ReadVector case by case, or a start read from one property would land on
    /// another.
    /// </summary>
    internal static void WriteVector(Transform t, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalScale: t.LocalScale = value; break;
            default: t.LocalPosition = value; break;
        }
    }
}
