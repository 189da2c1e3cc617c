using System.Numerics;

namespace Tideshot.Platform.Tweening;

/// <summary>Moves a transform to an end point along one or more parabolic hops on y.</summary>
internal sealed class JumpTween : TweenCore
{
    internal Transform? Transform;
    internal TransformChannel Channel;
    internal Vector3 EndPoint;
    internal float Height;
    internal int Jumps = 1;

    private Vector3 _start;

    protected override void Startup() => _start = TransformChannels.ReadVector(Transform!, Channel);

    protected override void Apply(float eased, float linear, int increments)
    {
        Vector3 p;
        if (eased == 0f) p = _start;
        else if (eased == 1f) p = EndPoint;
        else
        {
            p = _start + (EndPoint - _start) * eased;
            // The ease remaps the whole motion's time, hops included; each hop is a parabola of the height.
            float progress = Math.Clamp(eased, 0f, 1f) * Jumps;
            float phase = progress - MathF.Floor(progress);
            p.Y += Height * 4f * phase * (1f - phase);
        }
        TransformChannels.WriteVector(Transform!, Channel, p);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Transform = null;
        Jumps = 1;
        Height = 0f;
        EndPoint = _start = default;
    }
}
