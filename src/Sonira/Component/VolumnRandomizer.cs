namespace Quorvex.Sonira.Component;

/// <summary>Gives each play a random base volume between the bounds, both ends included.</summary>
// Spelled so on purpose: the sound catalog names its components by class name.
public sealed class VolumnRandomizer : SoniraComponent
{
    public float max = 1f;
    public float min;

    public override void OnPlay(SoniraSource source) =>
        source.BaseVolume = SoniraRandom.Range(MathF.Min(min, max), MathF.Max(min, max));
}
