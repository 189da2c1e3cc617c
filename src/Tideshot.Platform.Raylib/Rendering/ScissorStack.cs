using Tideshot.Platform.Maths;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>
/// The scissor state of one frame. Rects come in window pixels y-up and go to raylib top-left; changing
/// the scissor flushes raylib's batch, so it only changes when the rect really does.
/// </summary>
internal sealed class ScissorStack
{
    private bool _active;
    private int _x, _y, _w, _h;

    public int WindowHeight { get; set; }

    public void Set(in Rect clip)
    {
        int x = (int)MathF.Floor(clip.XMin);
        int top = (int)MathF.Floor(WindowHeight - clip.YMax);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(WindowHeight - clip.YMin) - top);
        if (_active && x == _x && top == _y && w == _w && h == _h) return;
        if (_active) RL.EndScissorMode();
        RL.BeginScissorMode(x, top, w, h);
        _active = true;
        _x = x; _y = top; _w = w; _h = h;
    }

    public void Clear()
    {
        if (!_active) return;
        RL.EndScissorMode();
        _active = false;
    }

    /// <summary>The overlap of two rects; an empty overlap has zero size.</summary>
    public static Rect Intersect(in Rect a, in Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin);
        float y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax);
        float y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
