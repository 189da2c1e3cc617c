using Tideshot.Platform.Audio;

namespace Tideshot.Content.Audio;

/// <summary>
/// The small synthesiser behind every cue and both music loops: oscillators, enveloped tones with
/// pitch sweeps, filtered noise, echo and level tools. Buffers are mono float at <see cref="RATE"/>.
/// Writes past the end either stop or wrap to the start; wrapping is how the loops get seamless tails.
/// </summary>
internal static class Synth
{
    public const int RATE = 44100;

    public static int Samples(float seconds) => (int)Math.Round(seconds * RATE);

    public static float Osc(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(p * Math.PI * 2),
            Wave.Square => p < 0.5 ? 0.8f : -0.8f,
            Wave.Saw => (float)(2 * p - 1) * 0.8f,
            _ => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
        };
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Adds one note. The pitch glides exponentially from <paramref name="freq"/> to <paramref name="endFreq"/>
    /// over the note's sounding time; <paramref name="vibrato"/> is a depth in semitones at 5.5 Hz.
    /// </summary>
    public static void Tone(float[] buf, float start, float length, float freq, Wave wave, Adsr env, float gain,
        float endFreq = 0f, bool wrap = false, float vibrato = 0f, float detune = 0f)
    {
        int s0 = Samples(start);
        float tail = env.Tail(length);
        int n = Samples(tail);
        float f1 = endFreq > 0 ? endFreq : freq;
        double phase = 0, phase2 = 0.25;
        float ratio = f1 / freq;
        for (int i = 0; i < n; i++)
        {
            if (!TryIndex(s0 + i, buf.Length, wrap, out int idx)) break;

            float t = i / (float)RATE;
            float f = ratio == 1f ? freq : freq * MathF.Pow(ratio, Math.Min(1f, t / Math.Max(1e-3f, tail)));
            if (vibrato != 0f) f *= MathF.Pow(2f, vibrato * MathF.Sin(t * 5.5f * MathF.Tau) / 12f);
            phase += f / RATE;
            float v = Osc(wave, phase);
            if (detune != 0f)
            {
                phase2 += f * (1f + detune) / RATE;
                v = (v + Osc(wave, phase2)) * 0.5f;
            }

            buf[idx] += v * env.Level(t, length) * gain;
        }
    }

    /// <summary>
    /// Adds noise shaped by an envelope and a one-pole low-pass that may sweep from
    /// <paramref name="cutoff"/> to <paramref name="endCutoff"/>; <paramref name="highPass"/> removes rumble below it.
    /// </summary>
    public static void Noise(float[] buf, float start, float length, Adsr env, float gain, float cutoff, float endCutoff = 0f,
        float highPass = 0f, int seed = 1, bool wrap = false)
    {
        int s0 = Samples(start);
        float tail = env.Tail(length);
        int n = Samples(tail);
        uint state = (uint)(seed * 2654435761u) | 1u;
        float low = 0f, hpLow = 0f;
        float c1 = endCutoff > 0 ? endCutoff : cutoff;
        for (int i = 0; i < n; i++)
        {
            if (!TryIndex(s0 + i, buf.Length, wrap, out int idx)) break;

            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = (state & 0xFFFFFF) / 8388608f - 1f;
            float t = i / (float)RATE;
            float fc = cutoff + (c1 - cutoff) * Math.Min(1f, t / Math.Max(1e-3f, tail));
            low += Coefficient(fc) * (white - low);
            float v = low;
            if (highPass > 0f)
            {
                hpLow += Coefficient(highPass) * (v - hpLow);
                v -= hpLow;
            }

            buf[idx] += v * env.Level(t, length) * gain;
        }
    }

    /// <summary>One-pole smoothing factor for a cutoff in hertz.</summary>
    public static float Coefficient(float cutoff) => 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 10f, RATE * 0.45f) / RATE);

    public static void LowPass(float[] buf, float cutoff)
    {
        float a = Coefficient(cutoff), y = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            y += a * (buf[i] - y);
            buf[i] = y;
        }
    }

    /// <summary>Repeats the sound a few times, each quieter; with wrap, echoes that run off the end come round again.</summary>
    public static void Echo(float[] buf, float delay, float feedback, int taps, bool wrap = false)
    {
        int d = Samples(delay);
        var dry = (float[])buf.Clone();
        float g = feedback;
        for (int k = 1; k <= taps; k++, g *= feedback)
        {
            int off = d * k;
            for (int i = 0; i < dry.Length; i++)
            {
                if (!TryIndex(i + off, buf.Length, wrap, out int idx)) break;

                buf[idx] += dry[i] * g;
            }
        }
    }

    /// <summary>Soft saturation, for grit on impacts.</summary>
    public static void Drive(float[] buf, float amount)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * amount);
    }

    public static void RemoveDc(float[] buf)
    {
        double sum = 0;
        foreach (var v in buf) sum += v;
        float mean = (float)(sum / Math.Max(1, buf.Length));
        for (int i = 0; i < buf.Length; i++) buf[i] -= mean;
    }

    public static void Normalize(float[] buf, float peak)
    {
        float p = AudioLevel.Peak(buf);
        if (p <= 1e-6f) return;
        float g = peak / p;
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }

    /// <summary>
    /// Brings a cue's loudest moment to <paramref name="decibels"/> dBFS. Cues are balanced by how loud
    /// they sound, not by their peaks: a short click and a long swell at one peak differ by many dB.
    /// </summary>
    public static void SetLoudness(float[] buf, float decibels)
    {
        float now = AudioLevel.LoudestMoment(buf, RATE);
        if (now <= 1e-6f) return;
        float g = MathF.Pow(10f, decibels / 20f) / now;
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }

    /// <summary>Short fades at both ends so one-shot cues never start or stop on a step.</summary>
    public static void Edges(float[] buf, float fadeIn = 0.001f, float fadeOut = 0.01f)
    {
        int a = Math.Min(buf.Length, Samples(fadeIn)), b = Math.Min(buf.Length, Samples(fadeOut));
        for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>
    /// Low-pass for a loop: the filter first runs over the end of the buffer so its state at the start
    /// is what it would be coming round from the end; the seam then carries no jump.
    /// </summary>
    public static void LowPassLoop(float[] buf, float cutoff)
    {
        float a = Coefficient(cutoff), y = 0f;
        int warm = Math.Min(buf.Length, RATE / 4);
        for (int i = buf.Length - warm; i < buf.Length; i++) y += a * (buf[i] - y);
        for (int i = 0; i < buf.Length; i++)
        {
            y += a * (buf[i] - y);
            buf[i] = y;
        }
    }

    /// <summary>
    /// Rotates a loop by a few milliseconds so it starts on a rising zero crossing; the loop is periodic,
    /// so the music is unchanged and only its first sample moves.
    /// </summary>
    public static void AlignToZeroCrossing(float[] buf)
    {
        int limit = Math.Min(buf.Length - 1, RATE / 50);
        int best = 0;
        float bestValue = float.MaxValue;
        for (int i = 1; i < limit; i++)
        {
            if (buf[i - 1] <= 0f && buf[i] > 0f)
            {
                best = i;
                break;
            }

            float v = Math.Abs(buf[i]);
            if (v < bestValue)
            {
                bestValue = v;
                best = i;
            }
        }

        if (best == 0) return;
        var head = buf[..best];
        Array.Copy(buf, best, buf, 0, buf.Length - best);
        Array.Copy(head, 0, buf, buf.Length - best, best);
    }

    /// <summary>Where a sample lands: past the end it wraps round when asked to, else the note stops.</summary>
    private static bool TryIndex(int index, int length, bool wrap, out int at)
    {
        at = index;
        if (index < length) return true;
        if (!wrap) return false;
        at = index % length;
        return true;
    }
}
