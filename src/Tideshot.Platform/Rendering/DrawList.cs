using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>
/// What one frame draws, in order: the world pass then the screen-space UI. Arrays grow and are reused,
/// so building a frame allocates nothing once they are large enough. Quads (DrawList.Quads.cs) leave
/// out what cannot show.
/// </summary>
public sealed partial class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawCommand[] _commands = new DrawCommand[512];

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public Color ClearColor { get; set; } = new(0.08f, 0.16f, 0.28f, 1f);

    public int VertexCount { get; private set; }

    public int CommandCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    /// <summary>Current clip, applied to commands added while it is set.</summary>
    public Rect? Clip { get; set; }

    public void Clear()
    {
        VertexCount = 0;
        CommandCount = 0;
        Clip = null;
    }

    /// <summary>Adds one triangle; joins the previous triangle run when texture, clip and blending match.</summary>
    public void AddTriangle(Texture? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, bool opaque = false)
    {
        EnsureVertices(3);
        var tex = texture ?? Texture.White;
        bool merge = false;
        if (CommandCount > 0)
        {
            ref var last = ref _commands[CommandCount - 1];
            merge = last.Kind == DrawCommandKind.Triangles && ReferenceEquals(last.Texture, tex) && last.Opaque == opaque
                && last.HasClip == Clip.HasValue && (!Clip.HasValue || last.Clip == Clip.Value)
                && last.VertexStart + last.VertexCount == VertexCount;
        }
        if (!merge)
        {
            ref var cmd = ref NewCommand();
            cmd.Kind = DrawCommandKind.Triangles;
            cmd.Texture = tex;
            cmd.Opaque = opaque;
            cmd.VertexStart = VertexCount;
            cmd.VertexCount = 0;
        }
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
        _commands[CommandCount - 1].VertexCount += 3;
    }

    public void AddRect(Rect rect, Color color, Texture? texture = null, Rect? uv = null)
    {
        AddQuad(texture, rect.Min, new Vector2(rect.XMax, rect.YMin), rect.Max, new Vector2(rect.XMin, rect.YMax),
            uv ?? new Rect(0, 0, 1, 1), color);
    }

    public void AddText(string text, Rect box, float fontSize, Color color, TextAlign align, bool wrap = false,
        float fillAmount = -1f, Color fillColor = default) =>
        AddText(text.AsMemory(), box, fontSize, color, align, wrap, fillAmount, fillColor);

    /// <summary>Text from a character buffer the caller keeps unchanged until the list is drawn.</summary>
    public void AddText(ReadOnlyMemory<char> text, Rect box, float fontSize, Color color, TextAlign align, bool wrap = false,
        float fillAmount = -1f, Color fillColor = default)
    {
        ref var cmd = ref NewCommand();
        cmd.Kind = DrawCommandKind.Text;
        cmd.Chars = text;
        cmd.Box = box;
        cmd.FontSize = fontSize;
        cmd.Color = color;
        cmd.Align = align;
        cmd.Wrap = wrap;
        cmd.FillAmount = fillAmount;
        cmd.FillColor = fillColor;
    }

    private ref DrawCommand NewCommand()
    {
        if (CommandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var cmd = ref _commands[CommandCount++];
        cmd = default;
        cmd.HasClip = Clip.HasValue;
        if (Clip.HasValue) cmd.Clip = Clip.Value;
        return ref cmd;
    }

    private void EnsureVertices(int more)
    {
        if (VertexCount + more > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + more));
    }
}
