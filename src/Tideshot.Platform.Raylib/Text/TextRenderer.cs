using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Raylib.Rendering;
using Tideshot.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// Draws text commands: lines laid out in the box by its alignment, wrapped at spaces when asked, and
/// the fill (a left share of the text in a second colour) drawn again over the text under a scissor.
/// </summary>
internal sealed unsafe class TextRenderer
{
    private readonly FontAtlas _atlas;
    private readonly TextLayout _layout = new();
    private int[] _buffer = new int[256];

    public TextRenderer(FontAtlas atlas)
    {
        _atlas = atlas;
    }

    /// <summary>Grows the atlas for every text in the list before any of it is drawn.</summary>
    public void Prepare(DrawList list)
    {
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind != DrawCommandKind.Text || cmd.Chars.IsEmpty) continue;
            int n = Codepoints.Decode(cmd.Chars.Span, ref _buffer);
            _atlas.Require(new ReadOnlySpan<int>(_buffer, 0, n));
        }
        _atlas.Refresh();
    }

    public void Draw(in DrawCommand cmd, ScissorStack scissor, int windowHeight)
    {
        if (cmd.Chars.IsEmpty || cmd.FontSize <= 0f || cmd.Color.A <= 0f && cmd.FillAmount <= 0f) return;
        int n = Codepoints.Decode(cmd.Chars.Span, ref _buffer);
        float size = cmd.FontSize;
        _layout.Build(new ReadOnlySpan<int>(_buffer, 0, n), _atlas, size, cmd.Box.Width, cmd.Wrap);

        // Box in raylib's top-left space.
        float boxLeft = cmd.Box.XMin;
        float boxTop = windowHeight - cmd.Box.YMax;
        float block = _layout.BlockHeight(size);
        float top = cmd.Align.Vertical() switch
        {
            0 => boxTop,
            1 => boxTop + (cmd.Box.Height - block) * 0.5f,
            _ => boxTop + cmd.Box.Height - block,
        };
        int h = cmd.Align.Horizontal();

        if (!(cmd.FillAmount > 0f))
        {
            DrawLines(cmd.Color, boxLeft, cmd.Box.Width, top, size, h);
            return;
        }
        // The filled share and the rest are drawn side by side, each under its own scissor, so the
        // soft glyph edges of one colour never show around the other.
        float fill = MathF.Min(1f, cmd.FillAmount);
        float left = AlignLeft(boxLeft, cmd.Box.Width, _layout.WidestLine, h);
        float split = left + _layout.WidestLine * fill;
        float bottom = cmd.Box.YMin - size;
        float height = cmd.Box.Height + size * 2f;
        float farLeft = MathF.Min(left, boxLeft) - size;
        float farRight = MathF.Max(boxLeft + cmd.Box.Width, left + _layout.WidestLine) + size;
        var filled = new Rect(farLeft, bottom, split - farLeft, height);
        var rest = new Rect(split, bottom, farRight - split, height);
        if (fill < 1f)
        {
            scissor.Set(cmd.HasClip ? ScissorStack.Intersect(rest, cmd.Clip) : rest);
            DrawLines(cmd.Color, boxLeft, cmd.Box.Width, top, size, h);
        }
        scissor.Set(cmd.HasClip ? ScissorStack.Intersect(filled, cmd.Clip) : filled);
        DrawLines(cmd.FillColor, boxLeft, cmd.Box.Width, top, size, h);
        if (cmd.HasClip) scissor.Set(cmd.Clip);
        else scissor.Clear();
    }

    private void DrawLines(in Maths.Color color, float boxLeft, float boxWidth, float top, float size, int h)
    {
        if (color.A <= 0f) return;
        var tint = RaylibColors.ToRaylib(color);
        float spacing = _atlas.Spacing(size);
        float lineAdvance = size * TextLayout.LINE_HEIGHT;
        var lines = _layout.Lines;
        var font = _atlas.Font;
        fixed (int* cps = _buffer)
        {
            for (int i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                if (line.Count == 0) continue;
                float x = AlignLeft(boxLeft, boxWidth, line.Width, h);
                var pos = new Vector2(MathF.Round(x), MathF.Round(top + i * lineAdvance));
                RL.DrawTextCodepoints(font, cps + line.Start, line.Count, pos, size, spacing, tint);
            }
        }
    }

    /// <summary>Left edge of something <paramref name="width"/> wide placed in the box by horizontal alignment <paramref name="h"/>.</summary>
    private static float AlignLeft(float boxLeft, float boxWidth, float width, int h) => h switch
    {
        0 => boxLeft,
        1 => boxLeft + (boxWidth - width) * 0.5f,
        _ => boxLeft + boxWidth - width,
    };
}
