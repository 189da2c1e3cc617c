namespace Quorvex.Sonira.Component;

/// <summary>Sets a fixed pitch at each play.</summary>
public sealed class PitchSetter : SoniraComponent
{
    public float pitch;

    public override void OnPlay(SoniraSource source) => source.Pitch = pitch;
}
