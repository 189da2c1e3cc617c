/*
 * Measures the frame step of a headless host on a synthetic scene. Run sets the sorting layers and
 * screen size, registers Build as the scene's builder, boots it and takes one step before handing
 * host.Step to Measure.Frames, so that first step stays out of the measured calls. Build creates
 * the objects once; after that Bobber moves each sprite in every update, so positions keep
 * changing between frames.
 */
using System.Numerics;
using Tideshot.Game;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>
/// A battle-sized frame: a camera on a pivot, 200 sprites over five layers (20 of them animated, all
/// bobbing), about 100 live particles and a screen canvas of 25 images and 25 texts.
/// </summary>
internal sealed class DrawListBenchmark : IBenchmark
{
    public string Name => "draw-list-battle";

    public void Run()
    {
        using var host = new HeadlessHost();
        SortingLayers.Set(GameSortingLayers.Order);
        host.SetScreen(1920, 1080);
        host.World.Scenes.Register("Battle", _ => Build());
        host.Boot("Battle");
        host.Step();
        Measure.Frames(Name, host.Step);
    }

    private static void Build()
    {
        var pivot = new GameObject("ShakePivot");
        var camGo = new GameObject("Camera", pivot.Transform);
        camGo.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 45f;
        cam.IsMain = true;

        var texture = new Texture("atlas", 1024, 1024);
        var frames = new Sprite[4];
        // Four cells of 128 pixels side by side, at x 0, 128, 256 and 384 of the atlas.
        for (int i = 0; i < frames.Length; i++) frames[i] = new Sprite("swim" + i, texture, new Rect(i * 128, 0, 128, 128));
        var controller = new AnimatorController("Enemy").AddBool("Attack").AddBool("Die");
        // Four frames at 8 per second make a half-second loop; Bobber implements the receiver for
        // its Step event.
        var swim = controller.AddState("Swim", frames, frameRate: 8f, loop: true).AddEvent(0.25f, "Step");
        var attack = controller.AddState("Attack", frames, frameRate: 12f, loop: false);
        swim.AddTransition(attack).If("Attack");
        attack.AddTransition(swim).WithExitTime(1f);

        string[] layers = ["Background", "Midground", "Default", "Enemy", "Effect"];
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("sprite" + i);
            // A grid of 20 columns by 10 rows, with z from 0 to 6: sprite 47 lands at (-3, -3, 5),
            // in layer 2 (Default) with order 2.
            go.Transform.Position = new Vector3(i % 20 - 10f, i / 20 - 5f, i % 7);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = frames[i % frames.Length];
            sr.SortingLayerName = layers[i % layers.Length];
            sr.SortingOrder = i % 3;
            go.AddComponent<Bobber>();
            // The first 20 are the grid's bottom row, four in each of the five layers.
            if (i < 20) go.AddComponent<Animator>().Controller = controller;
        }

        var fxGo = new GameObject("HealEffect");
        var fx = fxGo.AddComponent<ParticleSystem>();
        // 100 particles a second living one second each level off at about 100 alive, once the
        // first second has passed.
        fx.RateOverTime = 100f;
        fx.StartLifetime = 1f;
        fx.StartSpeed = new ParticleRange(1f, 3f);
        fx.StartSize = new ParticleRange(0.1f, 0.3f);
        fx.Shape = ParticleShape.Sphere;
        fx.GravityModifier = 0.2f;
        fx.ColorOverLifetime = new ColorGradient(Color.White, Color.Clear);
        fx.SizeOverLifetimeEnd = 0.2f;
        fx.SortingLayerName = "Effect";

        var canvasGo = new GameObject("HUD", null, static g => new RectTransform(g));
        canvasGo.AddComponent<Canvas>();
        for (int i = 0; i < 50; i++)
        {
            // The factory makes the transform a RectTransform, which the cast below relies on.
            var go = new GameObject("ui" + i, canvasGo.Transform, static g => new RectTransform(g));
            var rt = (RectTransform)go.Transform;
            rt.SizeDelta = new Vector2(120f, 40f);
            // Ten columns 150 apart and five rows 60 apart: element 23 sits at (-250, -30).
            rt.AnchoredPosition = new Vector2(i % 10 * 150f - 700f, i / 10 * 60f - 150f);
            if (i % 2 == 0)
            {
                go.AddComponent<Image>().Sprite = frames[0];
            }
            else
            {
                go.AddComponent<Text>().Value = "12,345";
            }
        }
    }

    private sealed class Bobber : Component, IAnimationEventReceiver
    {
        private Vector3 _origin;
        private float _phase;

        protected override void OnStart()
        {
            _origin = Transform.Position;
            // Starting from x puts neighbouring columns out of step, so the sprites do not all
            // move together.
            _phase = _origin.X * 0.7f;
        }

        protected override void OnUpdate()
        {
            _phase += World.Time.DeltaTime;
            // Computed from the fixed origin, not the last position, so the bobbing stays within
            // 0.2 and does not drift.
            Transform.Position = _origin + new Vector3(0f, MathF.Sin(_phase) * 0.2f, 0f);
        }

        public void OnAnimationEvent(string functionName) => _phase += 0.01f;
    }
}
