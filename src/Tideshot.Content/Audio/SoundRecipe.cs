namespace Tideshot.Content.Audio;

/// <summary>How to make one clip: its exact length, the code that renders it and the level it is brought to.</summary>
internal sealed class SoundRecipe
{
    public SoundRecipe(float seconds, Action<float[]> render, float peak, bool loop = false)
    {
        SampleCount = Synth.Samples(seconds);
        Render = render;
        Peak = peak;
        Loop = loop;
    }

    public int SampleCount { get; }

    public Action<float[]> Render { get; }

    public float Peak { get; }

    /// <summary>Loops skip the end fades: their end already runs into their start.</summary>
    public bool Loop { get; }
}
