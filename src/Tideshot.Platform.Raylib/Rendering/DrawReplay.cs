/*
 * Rebuilds each recorded frame as its own DrawList by issuing AddText and AddTriangle in the
 * recorded command order. ToDrawLists first makes one Texture per recorded texture and shares that
 * array between the frames, so an index names the same object in every list. ToDrawList then walks
 * a frame's commands, taking triangle corners from the frame's single vertex array by start and
 * count.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>
/// Turns a recording back into draw lists, built through the calls the world's render pass makes, so
/// the renderer meets the very commands and textures it met when the frames were recorded.
/// </summary>
internal static class DrawReplay
{
    public static DrawList[] ToDrawLists(DrawRecording recording)
    {
        var textures = new Texture[recording.Textures.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            var t = recording.Textures[i];
            textures[i] = new Texture(t.Name, t.Width, t.Height, t.Pixels);
        }
        var lists = new DrawList[recording.Frames.Count];
        for (int i = 0; i < lists.Length; i++) lists[i] = ToDrawList(recording, recording.Frames[i], textures);
        return lists;
    }

    private static DrawList ToDrawList(DrawRecording recording, DrawRecording.Frame frame, Texture[] textures)
    {
        var list = new DrawList { Width = recording.Width, Height = recording.Height, ClearColor = ToColor(frame.ClearColor) };
        var vertices = frame.Vertices;
        foreach (var c in frame.Commands)
        {
            // The clip is state on the list, so it is set before each add; null drops the one left
            // by the previous command.
            list.Clip = c.HasClip ? new Rect(c.ClipX, c.ClipY, c.ClipWidth, c.ClipHeight) : null;
            if (c.Kind == DrawRecording.TEXT)
            {
                list.AddText(c.Text, new Rect(c.BoxX, c.BoxY, c.BoxWidth, c.BoxHeight), c.FontSize, ToColor(c.Color),
                    (TextAlign)c.Align, c.Wrap, c.FillAmount, ToColor(c.FillColor));
                continue;
            }
            // WHITE is a marker, tested before indexing; other values must be valid indices into
            // textures.
            var texture = c.Texture == DrawRecording.WHITE ? Texture.White : textures[c.Texture];
            // Rounds down to whole triangles, so v + 2 stays within the command's vertices: start
            // 6 and count 8 end at 12, giving two triangles.
            int end = c.VertexStart + c.VertexCount - c.VertexCount % 3;
            for (int v = c.VertexStart; v < end; v += 3)
                list.AddTriangle(texture, ToVertex(vertices[v]), ToVertex(vertices[v + 1]), ToVertex(vertices[v + 2]), c.Opaque);
        }
        list.Clip = null;
        return list;
    }

    private static DrawVertex ToVertex(in DrawRecording.Vertex v) => new(new Vector2(v.X, v.Y), new Vector2(v.U, v.V), ToColor(v.Color));

    private static Color ToColor(uint c) =>
        Color.FromBytes(DrawRecording.R(c), DrawRecording.G(c), DrawRecording.B(c), DrawRecording.A(c));
}
