/*
 * Registers templates for the eight enemy species, their damage number and the attack-speed buff.
 * Register makes the two shared templates first, because the Kit wires their handles into each
 * species' template. For a species, the Kit registers a factory that builds the common body, then
 * lets a tuning callback overwrite single values, so anything the callback leaves alone keeps its
 * default. The body's collider, health bar and text point are all measured from the first idle
 * frame, so they follow the painted size. The small helpers at the end lay out the canvas parts
 * that the health bar and damage number share.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The enemy templates by enemy id, the floating damage number and the attack-speed buff's effect.
/// </summary>
public static class EnemyPrefabs
{
    /// <summary>The physics layer of every enemy collider: the aim ray's mask is <c>1 &lt;&lt; ENEMY_LAYER</c>.</summary>
    public const int ENEMY_LAYER = 8;

    public const string DAMAGE_TEXT = "DamageText";

    /// <summary>The child that carries the sprite; the bullet markers look it up by this name.</summary>
    public const string VISUAL = "Visual";

    public const string HP_BAR = "HpBar";

    /// <summary>The effect an attack-speed buff shows under its enemy.</summary>
    public const string ATTACK_SPEED_BUFF = "AttackSpeedBuffEffect";

    /// <summary>
    /// Scales the sprite child only. The root stays at scale 1, and the collider and bar height
    /// take this factor through the computed size instead.
    /// </summary>
    private const float VISUAL_SCALE = 0.8f;

    /// <summary>World units per canvas unit on the enemies' world-space canvases.</summary>
    private const float CANVAS_SCALE = 0.01f;

    /// <summary>
    /// In canvas units: 120 by 16 comes to 1.2 by 0.16 world units at CANVAS_SCALE, before the zoom
    /// scaler acts on it.
    /// </summary>
    private const float BAR_WIDTH = 120f;
    private const float BAR_HEIGHT = 16f;

    /// <summary>The prefab name the spawner looks an enemy id up by.</summary>
    public static string PrefabName(string enemyId) => "Enemy_" + enemyId;

    public static void Register(PrefabRegistry prefabs)
    {
        var damageText = prefabs.Register(DAMAGE_TEXT, BuildDamageText);
        var buff = prefabs.Register(ATTACK_SPEED_BUFF, BuildAttackSpeedBuff);
        var kit = new Kit(prefabs, damageText, buff);

        // The controller is passed as a function, not a value, so registering a species does not
        // load its frames.
        kit.Species<FishEnemy>(EnemyIds.FISH, () => EnemyAnimations.Build(EnemyIds.FISH), maxHp: 20, static (fish, _) => fish.attackPower = 5);
        kit.Species<FlyingFishEnemy>(EnemyIds.FLYING_FISH, () => EnemyAnimations.Build(EnemyIds.FLYING_FISH), maxHp: 15, static (flyer, root) =>
        {
            flyer.attackPower = 4;
            flyer.minAttackDelay = 3.5f;
            flyer.maxAttackDelay = 6f;
            // Narrows Perfect from the default 30 to 24 and raises the speed from 1 to 1.2; the
            // all and good sections keep their 100 and 90.
            Harder(root, perfectSectionAngle: 24f, dimmedAngleSpeed: 1.2f);
        });
        kit.Species<LoachEnemy>(EnemyIds.LOACH, () => EnemyAnimations.Build(EnemyIds.LOACH), maxHp: 15, static (loach, root) =>
        {
            loach.minAttackDelay = 3.5f;
            loach.maxAttackDelay = 5.5f;
            Harder(root, perfectSectionAngle: 22f, dimmedAngleSpeed: 1.3f);
        });
        kit.Species<MarlinEnemy>(EnemyIds.MARLIN, () => EnemyAnimations.Build(EnemyIds.MARLIN), maxHp: 35, static (marlin, _) =>
        {
            marlin.minAttackDelay = 4f;
            marlin.maxAttackDelay = 6f;
        });
        kit.Species<SeaShellEnemy>(EnemyIds.SEA_SHELL, () => EnemyAnimations.BuildSeaShell(EnemyIds.SEA_SHELL), maxHp: 25, static (shell, _) =>
        {
            shell.attackPower = 6;
            shell.minAttackDelay = 4f;
            shell.maxAttackDelay = 6f;
        });
        kit.Species<OctopusEnemy>(EnemyIds.OCTOPUS, () => EnemyAnimations.Build(EnemyIds.OCTOPUS), maxHp: 25, static (octopus, _) =>
        {
            octopus.minAttackDelay = 5f;
            octopus.maxAttackDelay = 8f;
        });
        kit.Species<AnchovyFishEnemy>(EnemyIds.ANCHOVY, () => EnemyAnimations.Build(EnemyIds.ANCHOVY), maxHp: 8,
            static (_, root) => Harder(root, perfectSectionAngle: 20f, dimmedAngleSpeed: 1.4f));
        kit.Species<BlowFishEnemy>(EnemyIds.BLOW_FISH, () => EnemyAnimations.BuildBlowFish(EnemyIds.BLOW_FISH), maxHp: 40, static (blow, _) =>
        {
            blow.minAttackDelay = 3f;
            blow.maxAttackDelay = 5f;
        });
    }

    /// <summary>The small and quick species: a narrower Perfect section whose dim band sweeps faster.</summary>
    private static void Harder(GameObject root, float perfectSectionAngle, float dimmedAngleSpeed)
    {
        // Never null here, since BuildEnemy adds the component before Species runs the tuning
        // callback.
        var angles = root.GetComponent<EnemyAngleConfig>()!;
        angles.perfectSectionAngle = perfectSectionAngle;
        angles.dimmedAngleSpeed = dimmedAngleSpeed;
    }

    /// <summary>What every species' template shares; the painted species name is the enemy id.</summary>
    private sealed class Kit(PrefabRegistry prefabs, Prefab damageText, Prefab buff)
    {
        // The poses are painted when the first enemy of a species is made, not when the game boots.
        public void Species<T>(string id, Func<AnimatorController> makeController, int maxHp, Action<T, GameObject> tune) where T : Enemy, new()
        {
            // Captured by the factory below, so the first build makes the controller and any later
            // build of the same species reuses it.
            AnimatorController? controller = null;
            prefabs.Register(PrefabName(id), () =>
            {
                controller ??= makeController();
                var root = BuildEnemy<T>(id, controller, damageText, maxHp);
                var enemy = root.GetComponent<T>()!;
                enemy.attackSpeedBuffEffectPrefab = buff;
                // Runs last, once all components are on the root, so its values win over the
                // defaults and over what BuildEnemy set.
                tune(enemy, root);
                return root;
            });
        }
    }

    /// <summary>Rising sparks at an enemy that an anchovy speeds up, drawn just under its sprite.</summary>
    private static GameObject BuildAttackSpeedBuff()
    {
        var go = new GameObject(ATTACK_SPEED_BUFF);
        var fx = go.AddComponent<ParticleSystem>();
        fx.Looping = true;
        // At 7 sparks a second living at most 0.9 seconds, about 6 are alive at once, well under
        // the cap of 24.
        fx.RateOverTime = 7f;
        fx.MaxParticles = 24;
        fx.Shape = ParticleShape.Circle;
        fx.ShapeRadius = 0.6f;
        fx.StartSpeed = 0.1f;
        // Only Y is set, so sparks climb: between 0.35 units (0.7 for 0.5 seconds) and 1.17 units
        // (1.3 for 0.9 seconds) from this velocity alone.
        fx.StartVelocityMin = new Vector3(0f, 0.7f, 0f);
        fx.StartVelocityMax = new Vector3(0f, 1.3f, 0f);
        fx.StartLifetime = new ParticleRange(0.5f, 0.9f);
        fx.StartSize = new ParticleRange(0.12f, 0.26f);
        fx.StartColor = new Color(1f, 0.8f, 0.25f, 1f);
        // The end colour has alpha 0, so a spark fades out instead of vanishing at the end of its
        // life.
        fx.ColorOverLifetime = new ColorGradient(Color.White, new Color(1f, 0.5f, 0.2f, 0f));
        fx.SizeOverLifetimeEnd = 0.4f;
        fx.Sprite = SpriteLibrary.Get(SpriteNames.PARTICLE_STAR);
        go.AddComponent<EffectSortOrder>();
        return go;
    }

    /// <summary>
    /// The root carries the collider, health, gauge angles and behaviour, while the sprite and
    /// animator sit on a child. That way the child can be scaled without distorting the collider or
    /// the bar.
    /// </summary>
    private static GameObject BuildEnemy<T>(string species, AnimatorController controller, Prefab damageText, int maxHp)
        where T : Enemy, new()
    {
        var root = new GameObject(species) { Layer = ENEMY_LAYER };
        var sprite = SpriteLibrary.Get(SpriteNames.EnemyFrame(species, "idle", 0));
        // The first idle frame sets the size for all poses, so a larger attack pose does not widen
        // the collider. A sprite 2 units wide gives 1.6 here and a collider 1.36 wide.
        var size = sprite.WorldSize * VISUAL_SCALE;

        var visual = new GameObject(VISUAL, root.Transform);
        visual.Transform.LocalScale = new Vector3(VISUAL_SCALE, VISUAL_SCALE, 1f);
        var renderer = visual.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        visual.AddComponent<Animator>().Controller = controller;

        // A little inside the painted outline, so a shot at the fins' tips does not count.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X * 0.85f, size.Y * 0.85f, 0.4f);

        var health = root.AddComponent<EnemyHealth>();
        // EnemyHealth.OnCreate copies this as the unscaled base for the stage scale, so it has to
        // be set before that runs.
        health._maxHp = maxHp;
        health.damageTextPrefab = damageText;
        // 180 width units per second. The bars are 114 wide when full, so even a trail from full
        // to empty takes only about 0.63 seconds at that speed.
        health.lerpSpeed = BAR_WIDTH * 1.5f;
        // Has to share the root with the collider, because the angles are read from the object the
        // aim ray hits.
        root.AddComponent<EnemyAngleConfig>();
        root.AddComponent<T>();

        // Half the sprite's height plus a gap of 0.2. A sprite 1 unit high puts the bar at 0.7 and
        // the damage numbers at 0.85.
        var bar = BuildHealthBar(root.Transform, size.Y * 0.5f + 0.2f, health);
        var textPoint = new GameObject("DamageTextPoint", root.Transform);
        textPoint.Transform.LocalPosition = new Vector3(0f, bar.LocalPosition.Y + 0.15f, -0.05f);
        health.damageTextSpawnPoint = textPoint.Transform;
        return root;
    }

    private static RectTransform BuildHealthBar(Transform parent, float height, EnemyHealth health)
    {
        var bar = UIFactory.Rect(HP_BAR, parent);
        bar.SizeDelta = new Vector2(BAR_WIDTH, BAR_HEIGHT);
        bar.LocalPosition = new Vector3(0f, height, 0f);
        // The zoom scaler multiplies the scale it recorded in its OnCreate, so this must be in
        // place by then; a later change would be overwritten at the next late update.
        bar.LocalScale = new Vector3(CANVAS_SCALE, CANVAS_SCALE, 1f);
        var canvas = bar.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingLayerName = Enemy.ENEMY_SORTING_LAYER;
        // Within the enemies' own sorting layer, this draws the bar over anything with a lower
        // order.
        canvas.SortingOrder = 100;
        bar.GameObject.AddComponent<EnemyHealthUIScaler>();

        Picture(UIFactory.Rect("Frame", bar), SpriteNames.HP_BAR_FRAME, stretch: true);
        // Frame, trail and fill are made from back to front. The trail belongs under the fill, so
        // that only the stretch of HP just lost shows.
        health.hpLerpRect = LeftBar("Trail", bar, SpriteNames.HP_BAR_TRAIL);
        health.hpInstantRect = LeftBar("Fill", bar, SpriteNames.HP_BAR_FILL_ENEMY);
        return bar;
    }

    /// <summary>A bar anchored at its left edge, so a narrower width empties it from the right.</summary>
    private static RectTransform LeftBar(string name, RectTransform parent, string sprite)
    {
        var rt = UIFactory.Rect(name, parent);
        // Both anchors are the same point, so SizeDelta is the bar's real width and not an offset
        // from the parent's.
        rt.AnchorMin = new Vector2(0f, 0.5f);
        rt.AnchorMax = new Vector2(0f, 0.5f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(3f, 0f);
        // Leaves a 3 unit margin all round: the bar runs from 3 to 117 of 120 and is 10 high.
        // EnemyHealth reads this width in OnCreate as the width at full HP.
        rt.SizeDelta = new Vector2(BAR_WIDTH - 6f, BAR_HEIGHT - 6f);
        Picture(rt, sprite, stretch: false);
        return rt;
    }

    private static GameObject BuildDamageText()
    {
        var root = UIFactory.Rect(DAMAGE_TEXT, null);
        // 2.4 by 0.8 world units after CANVAS_SCALE.
        root.SizeDelta = new Vector2(240f, 80f);
        root.LocalScale = new Vector3(CANVAS_SCALE, CANVAS_SCALE, 1f);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingLayerName = GameSortingLayers.EFFECT;
        // Everything visible hangs under this child, which is handed to DamageTextFraming, while
        // the root keeps the canvas and the scripts. The backing is made before the label so that
        // the number lies on top.
        var body = UIFactory.Rect("Body", root);
        Stretch(body);
        // The number flies over sky, sea and creatures alike; the pill keeps it standing out on all of them.
        var backing = UIFactory.Rect("Backing", body);
        backing.SizeDelta = new Vector2(190f, 80f);
        Picture(backing, SpriteNames.DAMAGE_BACKING, stretch: false);
        var label = UIFactory.Rect("Label", body);
        Stretch(label);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 56f;
        text.Color = new Color(1f, 0.95f, 0.4f, 1f);
        text.RaycastTarget = false;
        root.GameObject.AddComponent<DamageText>().text = text;
        root.GameObject.AddComponent<DamageTextFraming>().body = body;
        return root.GameObject;
    }

    private static void Picture(RectTransform rt, string sprite, bool stretch)
    {
        // Without stretch, the rectangle keeps the size its caller gave it, as the bars and the
        // backing need.
        if (stretch) Stretch(rt);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        // Keeps a decorative picture from catching pointer input.
        image.RaycastTarget = false;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners, SizeDelta is the difference from the parent's
        // size, so zero fills it exactly and keeps doing so if it is resized.
        rt.SizeDelta = Vector2.Zero;
    }
}
