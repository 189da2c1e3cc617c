namespace Tideshot.Content.Audio;

/// <summary>
/// A grid of sixteenth-note steps over a fixed number of bars. Instruments write into their own
/// part buffers; everything wraps, so a note still ringing at the loop's end sounds again at its start.
/// </summary>
internal sealed class StepSequencer
{
    public const int STEPS_PER_BAR = 16;

    public StepSequencer(float bpm, int bars)
    {
        Bars = bars;
        StepSeconds = 60f / bpm / 4f;
        Seconds = StepSeconds * bars * STEPS_PER_BAR;
        Length = Synth.Samples(Seconds);
    }

    public int Bars { get; }

    public float StepSeconds { get; }

    public float Seconds { get; }

    public int Length { get; }

    public int Steps => Bars * STEPS_PER_BAR;

    public float[] NewPart() => new float[Length];

    public float Time(int step) => step * StepSeconds;

    public float Span(float steps) => steps * StepSeconds;

    /// <summary>Calls <paramref name="hit"/> at every step whose index within the bar is set in the 16-character pattern ('x' or digits as velocity).</summary>
    public void Pattern(string pattern, Action<int, float> hit)
    {
        for (int step = 0; step < Steps; step++)
        {
            char ch = pattern[step % pattern.Length];
            if (ch == '.' || ch == ' ') continue;
            float velocity = ch == 'x' ? 1f : (ch - '0') / 9f;
            hit(step, velocity);
        }
    }

    /// <summary>Mixes parts into one loop, removes any DC, sets the level and starts it on a zero crossing.</summary>
    public float[] Mix(float peak, params (float[] Part, float Gain)[] parts)
    {
        var mix = new float[Length];
        foreach (var (part, gain) in parts)
        {
            for (int i = 0; i < mix.Length; i++) mix[i] += part[i] * gain;
        }

        Synth.RemoveDc(mix);
        Synth.Normalize(mix, peak);
        Synth.AlignToZeroCrossing(mix);
        return mix;
    }
}
