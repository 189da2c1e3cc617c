using System.Numerics;

namespace Quorvex.Sonira.Component;

/// <summary>Places every source it is added to.</summary>
public sealed class PositionSetter : SoniraComponent
{
    public Vector3 position;

    public override void OnRegister(SoniraSource source) => source.SetPosition(position);
}
