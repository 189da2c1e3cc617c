namespace Tideshot.Platform.Audio;

/// <summary>Level measures over mono samples; full scale is 1, decibels are dBFS.</summary>
public static class AudioLevel
{
    /// <summary>The window of a momentary level: about what the ear takes as one sound's loudness.</summary>
    public const float MOMENT_SECONDS = 0.1f;

    public static float ToDecibels(float linear) => 20f * MathF.Log10(Math.Max(1e-9f, linear));

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        for (int i = 0; i < s.Length; i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }

    /// <summary>The level over the whole stretch.</summary>
    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += (double)s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>The loudest moment: the highest level over any <see cref="MOMENT_SECONDS"/> window (the whole of a shorter sound).</summary>
    public static float LoudestMoment(ReadOnlySpan<float> s, int sampleRate)
    {
        int w = Math.Min(s.Length, Math.Max(1, (int)MathF.Round(MOMENT_SECONDS * sampleRate)));
        if (w == 0) return 0f;
        double acc = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            acc += (double)s[i] * s[i];
            if (i >= w) acc -= (double)s[i - w] * s[i - w];
            if (i >= w - 1) best = Math.Max(best, acc);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / w);
    }
}
