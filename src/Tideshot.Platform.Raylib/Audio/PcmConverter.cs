namespace Tideshot.Platform.Raylib.Audio;

/// <summary>Float PCM (-1..1) to the 16-bit samples raylib's wave loader takes.</summary>
internal static class PcmConverter
{
    public static void ToInt16(ReadOnlySpan<float> source, Span<short> destination)
    {
        int n = Math.Min(source.Length, destination.Length);
        for (int i = 0; i < n; i++)
        {
            float v = source[i];
            // NaN from a broken synth must not become a full-scale click.
            if (!(v > -1f)) v = float.IsNaN(v) ? 0f : -1f;
            else if (v > 1f) v = 1f;
            destination[i] = (short)MathF.Round(v * 32767f);
        }
    }

    /// <summary>The interleaved sample index of the frame at a position, clamped into the clip.</summary>
    public static int FrameAt(float seconds, int sampleRate, int totalFrames)
    {
        if (!(seconds > 0f) || sampleRate <= 0) return 0;
        double f = Math.Floor(seconds * (double)sampleRate);
        return f >= totalFrames ? totalFrames : (int)f;
    }
}
