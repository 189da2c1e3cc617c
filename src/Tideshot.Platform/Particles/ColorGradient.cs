/*
 * Keeps times and colours in parallel arrays sorted by time, with the first KeyCount slots in use.
 * The constructor adds both end keys and AddKey never removes one, so Evaluate can read the first
 * and last without an empty check.
 */
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Particles;

/// <summary>Colour keys at times 0..1, blended linearly between neighbours and held beyond the ends.</summary>
public sealed class ColorGradient
{
    private float[] _times = new float[4];
    private Color[] _colors = new Color[4];

    public ColorGradient(Color start, Color end)
    {
        AddKey(0f, start);
        AddKey(1f, end);
    }

    public int KeyCount { get; private set; }

    /// <summary>Adds a key, keeping the keys in time order; a key at an existing time replaces it.</summary>
    public ColorGradient AddKey(float time, Color color)
    {
        time = Mathx.Clamp01(time);
        int at = 0;
        while (at < KeyCount && _times[at] < time) at++;
        if (at < KeyCount && _times[at] == time)
        {
            _colors[at] = color;
            return this;
        }
        if (KeyCount == _times.Length)
        {
            Array.Resize(ref _times, KeyCount * 2);
            Array.Resize(ref _colors, KeyCount * 2);
        }
        // Shifts later keys up one slot, which needs the growth above to have made room. Adding
        // 0.5 between 0 and 1 moves the key at 1 from slot 1 to slot 2.
        Array.Copy(_times, at, _times, at + 1, KeyCount - at);
        Array.Copy(_colors, at, _colors, at + 1, KeyCount - at);
        _times[at] = time;
        _colors[at] = color;
        KeyCount++;
        return this;
    }

    public Color Evaluate(float t)
    {
        if (t <= _times[0]) return _colors[0];
        int last = KeyCount - 1;
        if (t >= _times[last]) return _colors[last];
        // With both ends handled above, the search stops at the last key at the latest, and i - 1
        // is valid.
        int i = 1;
        while (_times[i] < t) i++;
        float t0 = _times[i - 1];
        float span = _times[i] - t0;
        return Color.LerpUnclamped(_colors[i - 1], _colors[i], span <= 0f ? 1f : (t - t0) / span);
    }
}
