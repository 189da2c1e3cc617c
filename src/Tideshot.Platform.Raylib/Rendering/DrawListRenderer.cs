using Tideshot.Platform.Maths;
using Tideshot.Platform.Raylib.Text;
using Tideshot.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>
/// Draws a frame's draw list inside raylib's BeginDrawing/EndDrawing: triangle runs straight into
/// rlgl's batch with y flipped to raylib's top-left space, text through the font atlas, clips as scissors.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>Vertices per rlgl begin/end, kept well under the default batch so a run never overflows it.</summary>
    private const int CHUNK_VERTICES = 3 * 1024;

    private const int RL_TRIANGLES = 0x0004;

    /// <summary>Painted bytes dropped in one frame that are worth a full collection (a screen-sized picture or two).</summary>
    private const long RELEASE_AT_BYTES = 2L * 1024 * 1024;

    private readonly ScissorStack _scissor = new();

    public DrawListRenderer(FontAtlas atlas)
    {
        Atlas = atlas;
        Text = new TextRenderer(atlas);
    }

    public FontAtlas Atlas { get; }

    public TextRenderer Text { get; }

    public TextureCache Textures { get; } = new();

    public void Draw(DrawList list, int windowHeight)
    {
        Atlas.BeginFrame();
        Textures.BeginFrame();
        Text.Prepare(list);
        RL.ClearBackground(RaylibColors.ToRaylib(list.ClearColor));
        // Mirrored sprites wind the other way; nothing here is a closed solid, so nothing is culled.
        Rlgl.DisableBackfaceCulling();
        _scissor.WindowHeight = windowHeight;

        var commands = list.Commands;
        var vertices = list.Vertices;
        Textures.MakeAhead(commands);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.HasClip) _scissor.Set(cmd.Clip);
            else _scissor.Clear();
            if (cmd.Kind == DrawCommandKind.Triangles) DrawTriangles(cmd, vertices, windowHeight);
            else Text.Draw(cmd, _scissor, windowHeight);
        }
        _scissor.Clear();
        Textures.EndFrame(RELEASE_AT_BYTES);
    }

    private void DrawTriangles(in DrawCommand cmd, ReadOnlySpan<DrawVertex> vertices, float windowHeight)
    {
        if (cmd.VertexCount <= 0) return;
        uint tex = Textures.GetId(cmd.Texture ?? Texture.White);
        // Blending reads back every pixel it writes; an opaque run skips that (the batch drawn so far
        // goes out first, and this run alone goes out with blending off).
        if (cmd.Opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        int end = cmd.VertexStart + cmd.VertexCount;
        for (int start = cmd.VertexStart; start < end; start += CHUNK_VERTICES)
        {
            int count = Math.Min(CHUNK_VERTICES, end - start);
            count -= count % 3;
            if (count == 0) break;
            Rlgl.CheckRenderBatchLimit(count);
            // rlgl opens a new draw on a texture change in whatever mode that slot last had (quads after a
            // flush), and Begin resets the texture when it changes the mode: bind, set the mode, bind again.
            Rlgl.SetTexture(tex);
            Rlgl.Begin(RL_TRIANGLES);
            Rlgl.SetTexture(tex);
            // rlgl gives each vertex the colour last set, and a run's vertices mostly share one tint.
            var colour = vertices[start].Color;
            SetColour(colour);
            for (int v = start; v < start + count; v++)
            {
                ref readonly var dv = ref vertices[v];
                if (!dv.Color.Equals(colour))
                {
                    colour = dv.Color;
                    SetColour(colour);
                }
                Rlgl.TexCoord2f(dv.Uv.X, dv.Uv.Y);
                Rlgl.Vertex2f(dv.Position.X, windowHeight - dv.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (cmd.Opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private static void SetColour(in Color c) =>
        Rlgl.Color4ub(RaylibColors.ToByte(c.R), RaylibColors.ToByte(c.G), RaylibColors.ToByte(c.B), RaylibColors.ToByte(c.A));

    public void Dispose()
    {
        Textures.Dispose();
    }
}
