namespace Tideshot.Content.Audio;

/// <summary>Attack, decay, sustain level and release, in seconds; the release starts when the note's length runs out.</summary>
internal readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck sound: instant attack, exponential-looking fall to silence.</summary>
    public static Adsr Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    public float Level(float t, float length)
    {
        if (t < 0f) return 0f;
        float held;
        if (t < Attack) held = t / Attack;
        else if (t < Attack + Decay) held = 1f - (1f - Sustain) * Curve((t - Attack) / Decay);
        else held = Sustain;
        if (t <= length) return held;
        float r = (t - length) / Math.Max(1e-4f, Release);
        if (r >= 1f) return 0f;
        float atRelease = Level(length, length);
        return atRelease * (1f - Curve(r));
    }

    /// <summary>Total time until silence for a note held for <paramref name="length"/> seconds.</summary>
    public float Tail(float length) => Math.Max(length, Sustain > 0 ? length : Attack + Decay) + Release;

    // A fast-then-slow fall, closer to how struck things die away than a straight line.
    private static float Curve(float x) => 1f - (1f - x) * (1f - x);
}
