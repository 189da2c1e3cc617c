/*
 * Replays recorded frames through raylib. The constructor does the work that need not be repeated
 * per frame, uploading textures, loading the font and laying out text, so it needs an open window.
 * Draw then walks one frame's commands in order, sending triangles to rlgl and prepared lines to
 * the font drawing, while the scissor fields carry the current clip from one command to the next.
 * The recording's y runs up and raylib's runs down, so Triangles, Scissor and Layout subtract from
 * the height. Unload must run before the window closes.
 */
using System.Numerics;
using Raylib_cs;
using Tideshot.Platform.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tideshot.BareReplay;

/// <summary>
/// A recording's frames drawn the plain raylib way: its textures uploaded as they are, each triangle
/// run straight into rlgl's batch, scissors for clips, and text through raylib's own font drawing, laid
/// out once beforehand (lines at their newlines, placed in the box by its alignment).
/// </summary>
internal sealed unsafe class BareFrames
{
    private const int RL_TRIANGLES = 0x0004;
    /// <summary>
    /// A multiple of three, so cutting a run into chunks never splits a triangle.
    /// </summary>
    private const int CHUNK_VERTICES = 3 * 1024;
    private const int FONT_SIZE = 96;
    private const float LINE_HEIGHT = 1.2f;

    private readonly DrawRecording _recording;
    private readonly Texture2D[] _textures;
    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly Dictionary<(int Frame, int Command), Line[]> _lines = new();
    private bool _scissor;
    private int _sx, _sy, _sw, _sh;

    public BareFrames(DrawRecording recording)
    {
        _recording = recording;
        _textures = new Texture2D[recording.Textures.Count];
        for (int i = 0; i < _textures.Length; i++) _textures[i] = Upload(recording.Textures[i]);
        int[] codepoints = Codepoints(recording);
        _font = recording.FontPath.Length > 0 && File.Exists(recording.FontPath)
            ? RL.LoadFontEx(recording.FontPath, FONT_SIZE, codepoints, codepoints.Length)
            : RL.GetFontDefault();
        // Told by texture id, not by path, because raylib can hand back its default font when
        // loading fails; that font must not be altered or unloaded here.
        _ownsFont = _font.Texture.Id != RL.GetFontDefault().Texture.Id;
        if (_ownsFont)
        {
            var atlas = _font.Texture;
            // Trilinear filtering needs the mipmaps first, and this call updates the struct's
            // mipmap count, so the copy is stored back.
            RL.GenTextureMipmaps(ref atlas);
            RL.SetTextureFilter(atlas, TextureFilter.Trilinear);
            _font.Texture = atlas;
        }
        for (int f = 0; f < recording.Frames.Count; f++)
        {
            var commands = recording.Frames[f].Commands;
            for (int c = 0; c < commands.Length; c++)
                if (commands[c].Kind == DrawRecording.TEXT) _lines[(f, c)] = Layout(commands[c]);
        }
    }

    public void Draw(int index, string? screenshot)
    {
        var frame = _recording.Frames[index];
        int height = _recording.Height;
        RL.BeginDrawing();
        uint clear = frame.ClearColor;
        RL.ClearBackground(new Color(DrawRecording.R(clear), DrawRecording.G(clear), DrawRecording.B(clear), DrawRecording.A(clear)));
        // Turning y over reverses each triangle's winding, which culling could otherwise drop.
        Rlgl.DisableBackfaceCulling();
        var vertices = frame.Vertices;
        var commands = frame.Commands;
        for (int c = 0; c < commands.Length; c++)
        {
            ref readonly var cmd = ref commands[c];
            if (cmd.HasClip) Scissor(cmd, height);
            else EndScissor();
            if (cmd.Kind == DrawRecording.TEXT)
            {
                DrawText(cmd, _lines[(index, c)]);
                continue;
            }
            uint id = cmd.Texture == DrawRecording.WHITE ? Rlgl.GetTextureIdDefault() : _textures[cmd.Texture].Id;
            if (cmd.Opaque)
            {
                // rlgl applies the blend state when a batch is flushed, so earlier triangles go
                // out before blending is turned off, and the opaque ones before it is turned on
                // again.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
            }
            Triangles(vertices, cmd.VertexStart, cmd.VertexCount, id, height);
            if (cmd.Opaque)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
        }
        // A clip left on would also cut the next frame's clear.
        EndScissor();
        if (screenshot is not null)
        {
            // Batched triangles are not in the framebuffer until flushed, and the read must come
            // before EndDrawing swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            RL.ExportImage(image, screenshot);
            RL.UnloadImage(image);
        }
        RL.EndDrawing();
    }

    public void Unload()
    {
        foreach (var t in _textures) RL.UnloadTexture(t);
        if (_ownsFont) RL.UnloadFont(_font);
    }

    private static void Triangles(DrawRecording.Vertex[] vertices, int first, int count, uint texture, float height)
    {
        // Drops a trailing incomplete triangle: 7000 vertices become 6999, drawn as chunks of
        // 3072, 3072 and 855.
        int end = first + count - count % 3;
        for (int start = first; start < end; start += CHUNK_VERTICES)
        {
            int n = Math.Min(CHUNK_VERTICES, end - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(RL_TRIANGLES);
            // Begin starts a new draw call on rlgl's default texture when the primitive mode
            // changes, so the texture is set again.
            Rlgl.SetTexture(texture);
            for (int v = start; v < start + n; v++)
            {
                ref readonly var dv = ref vertices[v];
                uint c = dv.Color;
                Rlgl.Color4ub(DrawRecording.R(c), DrawRecording.G(c), DrawRecording.B(c), DrawRecording.A(c));
                Rlgl.TexCoord2f(dv.U, dv.V);
                Rlgl.Vertex2f(dv.X, height - dv.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private void DrawText(in DrawRecording.Command cmd, Line[] lines)
    {
        uint c = cmd.Color;
        if (DrawRecording.A(c) == 0) c = cmd.FillColor;
        var tint = new Color(DrawRecording.R(c), DrawRecording.G(c), DrawRecording.B(c), DrawRecording.A(c));
        // Has to match the spacing Layout measured with, or centred and right-aligned lines shift.
        float spacing = _ownsFont ? 0f : cmd.FontSize / 10f;
        foreach (var line in lines)
            fixed (int* cps = line.Codepoints)
                RL.DrawTextCodepoints(_font, cps, line.Codepoints.Length, line.Position, cmd.FontSize, spacing, tint);
    }

    /// <summary>Lines at their newlines, each placed in the box (window pixels, y down) by the command's alignment.</summary>
    private Line[] Layout(in DrawRecording.Command cmd)
    {
        var texts = (cmd.Text ?? "").Split('\n');
        // Align counts row by row: 5 gives column 2 (right) and row 1 (middle).
        int column = cmd.Align % 3, row = cmd.Align / 3;
        float size = cmd.FontSize;
        float spacing = _ownsFont ? 0f : size / 10f;
        // The last line adds only its font size: three lines at size 20 take 20 + 2 * 24 = 68, so
        // centred in a box 100 high they start 16 below its top.
        float block = size + (texts.Length - 1) * size * LINE_HEIGHT;
        float boxTop = _recording.Height - (cmd.BoxY + cmd.BoxHeight);
        float top = row == 0 ? boxTop : row == 1 ? boxTop + (cmd.BoxHeight - block) * 0.5f : boxTop + cmd.BoxHeight - block;
        var lines = new Line[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            float width = RL.MeasureTextEx(_font, texts[i], size, spacing).X;
            float x = column == 0 ? cmd.BoxX : column == 1 ? cmd.BoxX + (cmd.BoxWidth - width) * 0.5f : cmd.BoxX + cmd.BoxWidth - width;
            lines[i] = new Line(ToCodepoints(texts[i]), new Vector2(MathF.Round(x), MathF.Round(top + i * size * LINE_HEIGHT)));
        }
        return lines;
    }

    private void Scissor(in DrawRecording.Command cmd, int height)
    {
        // Near edges round down and far edges up, so partly covered pixels stay inside: ClipX 10.4
        // with width 20.2 gives x 10 and w 31 - 10 = 21.
        int x = (int)MathF.Floor(cmd.ClipX);
        int y = (int)MathF.Floor(height - (cmd.ClipY + cmd.ClipHeight));
        int w = Math.Max(0, (int)MathF.Ceiling(cmd.ClipX + cmd.ClipWidth) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(height - cmd.ClipY) - y);
        // Changing the scissor flushes rlgl's batch, so an unchanged clip lets it keep growing.
        if (_scissor && x == _sx && y == _sy && w == _sw && h == _sh) return;
        if (_scissor) RL.EndScissorMode();
        RL.BeginScissorMode(x, y, w, h);
        _scissor = true;
        (_sx, _sy, _sw, _sh) = (x, y, w, h);
    }

    private void EndScissor()
    {
        if (!_scissor) return;
        RL.EndScissorMode();
        _scissor = false;
    }

    private static Texture2D Upload(DrawRecording.TexturePixels t)
    {
        Texture2D texture;
        // The pixels need pinning only during the upload, which copies them to the GPU; the image
        // merely borrows managed memory.
        fixed (byte* p = t.Pixels)
        {
            var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// The font atlas is baked from this list, so it gathers the text of all frames; the set drops
    /// repeats.
    /// </summary>
    private static int[] Codepoints(DrawRecording recording)
    {
        var set = new SortedSet<int>();
        foreach (var frame in recording.Frames)
            foreach (var c in frame.Commands)
                if (c.Kind == DrawRecording.TEXT)
                    foreach (int cp in ToCodepoints(c.Text ?? "")) set.Add(cp);
        for (int cp = 32; cp < 127; cp++) set.Add(cp);
        return [.. set];
    }

    private static int[] ToCodepoints(string text)
    {
        var list = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            // A surrogate pair makes one codepoint and uses up two chars: D83D DE00 becomes 1F600.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length)
            {
                list.Add(char.ConvertToUtf32(text[i], text[i + 1]));
                i++;
            }
            else list.Add(text[i]);
        }
        return [.. list];
    }

    private readonly record struct Line(int[] Codepoints, Vector2 Position);
}
