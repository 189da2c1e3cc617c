namespace Tideshot.Content.Audio;

/// <summary>How to make one clip: its exact length, the code that renders it and the level it is brought to.</summary>
internal sealed class SoundRecipe
{
    /// <param name="level">A cue's loudest moment in dBFS (see <see cref="Synth.SetLoudness"/>); a loop sets its own level.</param>
    public SoundRecipe(float seconds, Action<float[]> render, float level, bool loop = false)
    {
        SampleCount = Synth.Samples(seconds);
        Render = render;
        Level = level;
        Loop = loop;
    }

    public int SampleCount { get; }

    public Action<float[]> Render { get; }

    public float Level { get; }

    /// <summary>Loops skip the end fades: their end already runs into their start.</summary>
    public bool Loop { get; }
}
