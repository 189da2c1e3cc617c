using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>Makes the sniper: the scope with its gauge ring, the controller, the aim pad and the shot's grade pictures.</summary>
public static class SniperSetup
{
    /// <summary>How far in front of the lens the scope rests; at the zoomed view its whole box stays on screen.</summary>
    public const float SCOPE_DEPTH = 20f;

    public const string SCOPE_SORTING_LAYER = GameSortingLayers.EFFECT;

    // Zone kicks are whole fields of view, a little tighter than the 20-degree zoom, tightest for Perfect.
    public const float FOV_KICK_PERFECT = 16f;
    public const float FOV_KICK_GOOD = 18f;
    public const float FOV_KICK_BAD = 19f;
    public const float FOV_KICK_MISS = 19.5f;

    private const int SCOPE_ORDER = 100;
    private const float GAUGE_CANVAS_SCALE = 0.011f;
    private const float QUADRANT = 256f;

    /// <summary>
    /// Builds the sniper under <paramref name="parent"/> (world) and its aim pad on <paramref name="canvas"/>
    /// (the battle's screen canvas, below the HUD), with the grade pictures over the pad. The HUD's canvas group, if any, fades while the scope shows.
    /// </summary>
    public static SniperRig Build(Transform parent, RectTransform canvas, Camera camera, Prefab? hitPrefab, int hitMask, CanvasGroup? hud = null)
    {
        // The gauge and the shot vibrate; the first one of the battle makes nothing mid-aim.
        AndroidHaptics.Prepare();
        var scope = new GameObject("Scope", parent).Transform;
        scope.Position = camera.Transform.Position + camera.Transform.Forward * SCOPE_DEPTH;

        var spriteObject = new GameObject("ScopeSprite", scope);
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteLibrary.Get(SpriteNames.SCOPE);
        sprite.SortingLayerName = SCOPE_SORTING_LAYER;
        sprite.SortingOrder = SCOPE_ORDER;
        sprite.Color = new Color(1f, 1f, 1f, 0f);

        var manager = new GameObject("ScopeManager", parent).AddComponent<ScopeManager>();
        manager._scopeImage = sprite;
        manager.playerCanvasGroup = hud;
        BuildGauge(spriteObject.Transform, camera, manager);

        var controller = new GameObject("SniperController", parent).AddComponent<SniperController>();
        controller._camera = camera;
        controller._scope = scope;
        controller._scopeManager = manager;
        controller._hitPrefab = hitPrefab;
        controller._hitMask = hitMask;
        controller._fovKickPerfect = FOV_KICK_PERFECT;
        controller._fovKickGood = FOV_KICK_GOOD;
        controller._fovKickBad = FOV_KICK_BAD;
        controller._fovKickMiss = FOV_KICK_MISS;

        var padRect = UIFactory.Stretch("AimPad", canvas);
        // Invisible but hit-testable: the whole screen under the HUD aims.
        padRect.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var pad = padRect.GameObject.AddComponent<SniperAimPad>();
        pad._sniperController = controller;
        BuildResults(canvas, manager);

        return new SniperRig(controller, manager, pad, scope);
    }

    private static void BuildGauge(Transform scopeSprite, Camera camera, ScopeManager manager)
    {
        var gauge = UIFactory.Canvas("Gauge", SCOPE_ORDER + 1, scopeSprite);
        var canvas = gauge.GameObject.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.SortingLayerName = SCOPE_SORTING_LAYER;
        gauge.SizeDelta = new Vector2(QUADRANT * 2.6f, QUADRANT * 2.6f);
        gauge.LocalScale = new Vector3(GAUGE_CANVAS_SCALE);
        gauge.LocalPosition = Vector3.Zero;

        // Drawn back to front: each section shows in its own look over the later ones, the elapsed overlay on top.
        Ring(gauge, "Perfect", SpriteNames.GAUGE_ARC_PERFECT, manager.perfectShotImage);
        Ring(gauge, "Good", SpriteNames.GAUGE_ARC_GOOD, manager.goodShotImage);
        Ring(gauge, "Bad", SpriteNames.GAUGE_ARC_BAD, manager.badShotImage);
        Ring(gauge, "Dimmed", SpriteNames.GAUGE_ARC_DIMMED, manager.dimmedImage!);
    }

    /// <summary>
    /// The grade pictures stand on the screen, not on the scope: the scope moves with the aim and the view
    /// widens while a picture still shows, which would carry it over the HUD and the creatures' numbers.
    /// </summary>
    private static void BuildResults(RectTransform canvas, ScopeManager manager)
    {
        manager.perfectResultImage = Badge(canvas, "PerfectResult", SpriteNames.RESULT_PERFECT);
        manager.goodResultImage = Badge(canvas, "GoodResult", SpriteNames.RESULT_GOOD);
        manager.badResultImage = Badge(canvas, "BadResult", SpriteNames.RESULT_BAD);
    }

    /// <summary>Four quarter arcs turned about the ring's centre; they fill alike, so the ring closes symmetrically.</summary>
    private static void Ring(RectTransform gauge, string name, string spriteName, Image?[] into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            var rt = UIFactory.Node(name + i, gauge, Vector2.Zero, new Vector2(QUADRANT, QUADRANT));
            rt.Pivot = new Vector2(1f, 0f);
            rt.LocalRotation = Mathx.Euler(0f, 0f, 90f * i);
            var image = Themed.Picture(rt, spriteName);
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial90;
            image.FillOrigin = 3;
            image.RaycastTarget = false;
            into[i] = image;
        }
    }

    private static Image Badge(RectTransform canvas, string name, string spriteName)
    {
        var image = Themed.Picture(UIFactory.Node(name, canvas, BattleScreen.ShotResultAt, BattleScreen.ShotResultSize), spriteName);
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
