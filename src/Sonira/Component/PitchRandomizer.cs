namespace Quorvex.Sonira.Component;

/// <summary>Gives each play a random pitch between the bounds, both ends included, in either order.</summary>
public sealed class PitchRandomizer : SoniraComponent
{
    public float max = 1.1f;
    public float min = 0.9f;

    public override void OnPlay(SoniraSource source) =>
        source.Pitch = SoniraRandom.Range(MathF.Min(min, max), MathF.Max(min, max));
}
