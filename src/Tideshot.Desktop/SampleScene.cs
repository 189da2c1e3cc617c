using System.Numerics;
using Tideshot.Desktop.Sample;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Scenes;

namespace Tideshot.Desktop;

/// <summary>
/// A scene that exercises the host: a perspective camera over a painted sea, floating shapes at several
/// depths, rising bubbles, and screen widgets with Hangul text, a fill and a pulsing tween.
/// </summary>
internal static class SampleScene
{
    public const string NAME = "Sample";

    public static void Register(World world) => world.Scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var camObject = new GameObject("Main Camera");
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.IsMain = true;
        camObject.Transform.Position = new Vector3(0f, 1.5f, -10f);

        var sky = new GameObject("Sky").AddComponent<SampleSky>();
        sky.Texture = SampleTextures.Sky();

        var disc = SampleTextures.Disc(128, ring: false);
        var ring = SampleTextures.Disc(64, ring: true);
        var diamond = SampleTextures.Diamond(96);

        Float("Sun", disc, new Vector3(14f, 9f, 40f), new Vector2(5f, 5f), new Color(1f, 0.9f, 0.55f, 1f), 0f, -500);
        Float("Buoy", disc, new Vector3(-4f, -0.5f, 6f), new Vector2(1.6f, 1.6f), new Color(0.95f, 0.3f, 0.25f, 1f), 0.25f, 0);
        Float("Gem", diamond, new Vector3(2.5f, 0f, 3f), new Vector2(1.4f, 1.4f), new Color(0.4f, 0.95f, 0.8f, 1f), 0.35f, 0);
        Float("Far gem", diamond, new Vector3(-1f, 0.4f, 14f), new Vector2(1.6f, 1.6f), new Color(0.7f, 0.55f, 1f, 1f), 0.2f, 0);
        Float("Float", disc, new Vector3(6.5f, -1f, 9f), new Vector2(1.2f, 1.2f), new Color(1f, 0.8f, 0.2f, 1f), 0.3f, 0);

        var bubbles = new GameObject("Bubbles").AddComponent<SampleBubbles>();
        bubbles.Texture = ring;
        bubbles.Transform.Position = new Vector3(0f, -3f, 4f);

        new GameObject("Hud").AddComponent<SampleHud>();
        _ = scene;
    }

    private static void Float(string name, Texture tex, Vector3 at, Vector2 size, Color tint, float bob, int order)
    {
        var b = new GameObject(name).AddComponent<SampleBillboard>();
        b.Texture = tex;
        b.Size = size;
        b.Tint = tint;
        b.BobHeight = bob;
        b.SortingOrder = order;
        b.Transform.Position = at;
    }
}
