namespace Tideshot.Platform.Audio;

/// <summary>
/// The last stage of the mix. Below the knee a sample passes untouched; above it the gain drops at
/// once to what a soft curve allows, never reaching the ceiling, and recovers over the release, so a
/// pile-up of cues is squeezed instead of clipped. A sample that is not a number becomes silence.
/// </summary>
internal sealed class MasterLimiter
{
    /// <summary>-6 dBFS: everything quieter is left exactly as mixed.</summary>
    public const float KNEE = 0.5f;

    /// <summary>-3.5 dBFS: the curve approaches it and never gets there.</summary>
    public const float CEILING = 0.668f;

    public const float RELEASE_SECONDS = 0.08f;

    /// <summary>What the curve tends to: a hair under the ceiling, so rounding cannot touch it.</summary>
    private const float ASYMPTOTE = CEILING * 0.999f;

    private readonly float _release;
    private float _gain = 1f;

    public MasterLimiter(int sampleRate)
    {
        _release = 1f - MathF.Exp(-1f / (RELEASE_SECONDS * Math.Max(1, sampleRate)));
    }

    public void Process(Span<float> block)
    {
        float gain = _gain;
        for (int i = 0; i < block.Length; i++)
        {
            float x = block[i];
            if (!float.IsFinite(x)) x = 0f;
            float a = MathF.Abs(x);
            float want = a > KNEE ? Curve(a) / a : 1f;
            // Instant attack, so no sample ever goes past the curve; the release only climbs towards it.
            if (want < gain) gain = want;
            else gain += (want - gain) * _release;
            block[i] = x * gain;
        }
        _gain = gain;
    }

    private static float Curve(float a) => KNEE + (ASYMPTOTE - KNEE) * MathF.Tanh((a - KNEE) / (ASYMPTOTE - KNEE));
}
