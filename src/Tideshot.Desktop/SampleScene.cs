/*
 * Registers a named scene whose builder creates the camera, backdrop, floating sprites, bubbles
 * and HUD in one pass. The painted textures are made first and shared: one disc serves three
 * sprites, and the ring serves the bubbles. Float turns a texture, a place and a size into a
 * sprite object and starts its bobbing. After that, motion comes from looping tweens and the
 * particle system, with no update code here.
 */
using System.Numerics;
using Tideshot.Desktop.Sample;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.Tweening;

namespace Tideshot.Desktop;

/// <summary>
/// A scene that exercises the host: a perspective camera over a painted sea, sprites bobbing on tweens
/// at several depths, a bubble particle system, and a screen canvas with Hangul text.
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
        // Set back on Z so that the sprites, placed from Z 3 to 40, lie at different distances:
        // the gem is 13 units away along Z and the sun 50.
        camObject.Transform.Position = new Vector3(0f, 1.5f, -10f);

        new GameObject("Sky").AddComponent<SampleSky>().Texture = SampleTextures.Sky();

        var disc = SampleTextures.Disc(128, ring: false);
        var ring = SampleTextures.Disc(64, ring: true);
        var diamond = SampleTextures.Diamond(96);

        // A bob of 0 keeps the sun still, and it shares the sky's layer.
        Float("Sun", disc, new Vector3(14f, 9f, 40f), 5f, new Color(1f, 0.9f, 0.55f, 1f), 0f, "Background");
        Float("Buoy", disc, new Vector3(-4f, -0.5f, 6f), 1.6f, new Color(0.95f, 0.3f, 0.25f, 1f), 0.25f, "Enemy");
        Float("Gem", diamond, new Vector3(2.5f, 0f, 3f), 1.4f, new Color(0.4f, 0.95f, 0.8f, 1f), 0.35f, "Enemy");
        Float("Far gem", diamond, new Vector3(-1f, 0.4f, 14f), 1.6f, new Color(0.7f, 0.55f, 1f, 1f), 0.2f, "Enemy");
        Float("Float", disc, new Vector3(6.5f, -1f, 9f), 1.2f, new Color(1f, 0.8f, 0.2f, 1f), 0.3f, "Enemy");

        var bubbles = new GameObject("Bubbles").AddComponent<ParticleSystem>();
        bubbles.Transform.Position = new Vector3(0f, -3f, 4f);
        // A quarter turn about X that carries local +Z to world +Y, so the emitter's forward axis
        // points up.
        bubbles.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // The ring is 64 pixels wide, so 64 pixels per unit makes the sprite one unit wide.
        bubbles.Sprite = new Sprite("bubble", ring, pixelsPerUnit: 64f);
        bubbles.Shape = ParticleShape.Cone;
        bubbles.ShapeAngle = 20f;
        bubbles.ShapeRadius = 4f;
        bubbles.RateOverTime = 24f;
        bubbles.StartLifetime = new ParticleRange(1.8f, 3f);
        bubbles.StartSpeed = new ParticleRange(1f, 2.5f);
        bubbles.StartSize = new ParticleRange(0.2f, 0.5f);
        bubbles.StartColor = new Color(0.8f, 0.95f, 1f, 0.9f);
        bubbles.ColorOverLifetime = new ColorGradient(Color.White, new Color(1f, 1f, 1f, 0f));
        bubbles.SizeOverLifetimeEnd = 1.8f;
        bubbles.SortingLayerName = "Effect";

        SampleHud.Build();
        // The builder signature supplies the scene, but nothing here needs it.
        _ = scene;
    }

    private static void Float(string name, Texture tex, Vector3 at, float size, Color tint, float bob, string layer)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        // Derives the density from the wanted width: a 128 pixel disc at size 5 gets 25.6 pixels
        // per unit and so spans 5 units.
        sr.Sprite = new Sprite(name, tex, pixelsPerUnit: tex.Width / size);
        sr.Color = tint;
        sr.SortingLayerName = layer;
        sr.Transform.Position = at;
        if (bob > 0f)
        {
            // Swings between at.Y and at.Y + bob. The duration depends on X, 0.9 s at -4 and 1.425
            // s at 6.5, so the sprites drift out of step; an X of -22 or less would leave no
            // positive duration.
            sr.Transform.TweenMoveY(at.Y + bob, 1.1f + at.X * 0.05f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
