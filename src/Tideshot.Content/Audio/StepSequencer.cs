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

    /// <summary>
    /// Writes the parts and mixes them into <paramref name="mix"/> (zeroed, <see cref="Length"/> long), then
    /// removes any DC, sets the level and starts the loop on a zero crossing. Parts are written two at a
    /// time, each pair on workers of its own, into two scratch buffers that are added in the listed order
    /// and reused: the sum is the same as adding every part at the end, in a third of the memory.
    /// </summary>
    public void MixInto(float[] mix, float peak, params (Action<float[]> Write, float Gain)[] parts)
    {
        var first = NewPart();
        var second = parts.Length > 1 ? NewPart() : first;
        for (int p = 0; p < parts.Length; p += 2)
        {
            var a = parts[p];
            if (p + 1 < parts.Length)
            {
                var b = parts[p + 1];
                Parallel.Invoke(() => a.Write(first), () => b.Write(second));
                Add(mix, first, a.Gain);
                Add(mix, second, b.Gain);
            }
            else
            {
                a.Write(first);
                Add(mix, first, a.Gain);
            }
        }

        Synth.RemoveDc(mix);
        Synth.Normalize(mix, peak);
        Synth.AlignToZeroCrossing(mix);
    }

    /// <summary>Adds a part into the mix and clears it for the next one.</summary>
    private static void Add(float[] mix, float[] part, float gain)
    {
        int n = Math.Min(mix.Length, part.Length);
        for (int i = 0; i < n; i++) mix[i] += part[i] * gain;
        Array.Clear(part);
    }
}
