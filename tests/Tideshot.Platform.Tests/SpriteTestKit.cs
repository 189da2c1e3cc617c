using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>A booted empty scene with a camera, and quick sprites whose textures name them in the draw list.</summary>
internal static class SpriteTestKit
{
    /// <summary>A layer list like a game's, back to front.</summary>
    public static readonly string[] Layers = ["Background", SortingLayers.DEFAULT, "EnemyDead", "Enemy", "Effect"];

    public static HeadlessHost Boot(int width = 1000, int height = 1000)
    {
        var host = new HeadlessHost();
        SortingLayers.Set(Layers);
        host.SetScreen(width, height);
        host.World.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
        return host;
    }

    public static Camera AddCamera(Vector3 position, float fov = 45f, bool orthographic = false, float size = 5f)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.Orthographic = orthographic;
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>A sprite of 100 x 100 pixels at 100 pixels per unit (one world unit square).</summary>
    public static Sprite MakeSprite(string name, int width = 100, int height = 100, Vector2? pivot = null) =>
        new(name, new Texture(name, width, height), pivot: pivot);

    public static SpriteRenderer AddSprite(string name, Vector3 position, string layer = SortingLayers.DEFAULT, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = MakeSprite(name);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>Texture names of the triangle runs in draw order.</summary>
    public static List<string> DrawnTextures(DrawList list)
    {
        var names = new List<string>();
        foreach (var cmd in list.Commands)
            if (cmd.Kind == DrawCommandKind.Triangles && cmd.Texture is not null) names.Add(cmd.Texture.Name);
        return names;
    }

    /// <summary>Screen-space bounding box of the vertices of the first run drawn with that texture.</summary>
    public static Rect QuadRect(DrawList list, string texture)
    {
        foreach (var cmd in list.Commands)
        {
            if (cmd.Texture?.Name != texture) continue;
            var v = list.Vertices.Slice(cmd.VertexStart, cmd.VertexCount);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in v)
            {
                min = Vector2.Min(min, p.Position);
                max = Vector2.Max(max, p.Position);
            }
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
        throw new InvalidOperationException($"Nothing drawn with \"{texture}\".");
    }
}
