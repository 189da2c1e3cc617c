/*
 * Turns live draw lists into data that no longer depends on the game's own types. Each call to Add
 * appends one frame to Recording, copying vertices and commands field by field and replacing each
 * texture reference with an index into Recording.Textures. The texture map lasts as long as the
 * capture, so a texture keeps one index across frames. Once the wanted frames are added, the
 * caller takes Recording, whose Write saves it.
 */
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>
/// Copies the frames a world draws into a <see cref="DrawRecording"/>, each texture's pixels once (read
/// when it is first met). A texture without pixels is drawn white by the host, so it is recorded as
/// the white one.
/// </summary>
internal sealed class DrawCapture
{
    /// <summary>
    /// Compared by reference, so two texture objects with equal content get separate entries. A
    /// texture without enough pixels is stored here as WHITE, and that choice then holds for the
    /// rest of the capture.
    /// </summary>
    private readonly Dictionary<Texture, int> _textures = new(ReferenceEqualityComparer.Instance);

    public DrawCapture(int width, int height, string? fontPath)
    {
        Recording = new DrawRecording { Width = width, Height = height, FontPath = fontPath ?? "" };
    }

    public DrawRecording Recording { get; }

    public void Add(DrawList list)
    {
        // The whole vertex list is copied in order, so each command's VertexStart stays valid
        // without being shifted.
        var source = list.Vertices;
        var vertices = new DrawRecording.Vertex[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            ref readonly var v = ref source[i];
            vertices[i] = new DrawRecording.Vertex { X = v.Position.X, Y = v.Position.Y, U = v.Uv.X, V = v.Uv.Y, Color = Pack(v.Color) };
        }
        var commands = new DrawRecording.Command[list.CommandCount];
        var from = list.Commands;
        for (int i = 0; i < from.Length; i++)
        {
            ref readonly var c = ref from[i];
            // A ref into the array, so the assignments land in the stored struct. Fields of the
            // other kind keep their defaults, and the file leaves them out.
            ref var r = ref commands[i];
            r.HasClip = c.HasClip;
            r.ClipX = c.Clip.X;
            r.ClipY = c.Clip.Y;
            r.ClipWidth = c.Clip.Width;
            r.ClipHeight = c.Clip.Height;
            if (c.Kind == DrawCommandKind.Triangles)
            {
                r.Kind = DrawRecording.TRIANGLES;
                r.Texture = IndexOf(c.Texture);
                r.Opaque = c.Opaque;
                r.VertexStart = c.VertexStart;
                r.VertexCount = c.VertexCount;
                continue;
            }
            r.Kind = DrawRecording.TEXT;
            r.Text = c.Text ?? "";
            r.BoxX = c.Box.X;
            r.BoxY = c.Box.Y;
            r.BoxWidth = c.Box.Width;
            r.BoxHeight = c.Box.Height;
            r.FontSize = c.FontSize;
            r.Color = Pack(c.Color);
            r.Align = (byte)c.Align;
            r.Wrap = c.Wrap;
            r.FillAmount = c.FillAmount;
            r.FillColor = Pack(c.FillColor);
        }
        Recording.Frames.Add(new DrawRecording.Frame { ClearColor = Pack(list.ClearColor), Commands = commands, Vertices = vertices });
    }

    private int IndexOf(Texture? texture)
    {
        if (texture is null || ReferenceEquals(texture, Texture.White)) return DrawRecording.WHITE;
        if (_textures.TryGetValue(texture, out int index)) return index;
        var pixels = texture.Pixels;
        if (pixels is null || pixels.Length < texture.Width * texture.Height * 4) index = DrawRecording.WHITE;
        else
        {
            // The count before adding is the new entry's position: with two textures stored, the
            // third gets index 2.
            index = Recording.Textures.Count;
            Recording.Textures.Add(new DrawRecording.TexturePixels { Name = texture.Name, Width = texture.Width, Height = texture.Height, Pixels = pixels });
        }
        _textures[texture] = index;
        return index;
    }

    private static uint Pack(in Color c) =>
        DrawRecording.Pack(RaylibColors.ToByte(c.R), RaylibColors.ToByte(c.G), RaylibColors.ToByte(c.B), RaylibColors.ToByte(c.A));
}
