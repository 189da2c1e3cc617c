using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The enemy templates by enemy id, and the floating damage number. Species that have no template yet
/// are simply not registered; the spawner skips their wave entries.
/// </summary>
public static class EnemyPrefabs
{
    /// <summary>The physics layer of every enemy collider: the aim ray's mask is <c>1 &lt;&lt; ENEMY_LAYER</c>.</summary>
    public const int ENEMY_LAYER = 8;

    public const string DAMAGE_TEXT = "DamageText";

    /// <summary>The child that carries the sprite; the bullet markers look it up by this name.</summary>
    public const string VISUAL = "Visual";

    public const string HP_BAR = "HpBar";

    private const float VISUAL_SCALE = 0.8f;

    /// <summary>World units per canvas unit on the enemies' world-space canvases.</summary>
    private const float CANVAS_SCALE = 0.01f;

    private const float BAR_WIDTH = 120f;
    private const float BAR_HEIGHT = 16f;

    /// <summary>The prefab name the spawner looks an enemy id up by.</summary>
    public static string PrefabName(string enemyId) => "Enemy_" + enemyId;

    public static void Register(PrefabRegistry prefabs)
    {
        var damageText = prefabs.Register(DAMAGE_TEXT, BuildDamageText);
        // The poses are painted when the first enemy of a species is made, not when the game boots.
        AnimatorController? fish = null, flying = null;
        prefabs.Register(PrefabName(EnemyIds.FISH), () =>
        {
            fish ??= EnemyAnimations.Build("fish");
            var root = BuildEnemy<FishEnemy>("fish", fish, damageText, maxHp: 20);
            var enemy = root.GetComponent<FishEnemy>()!;
            enemy.attackPower = 5;
            return root;
        });
        prefabs.Register(PrefabName(EnemyIds.FLYING_FISH), () =>
        {
            flying ??= EnemyAnimations.Build("flyingfish");
            var root = BuildEnemy<FlyingFishEnemy>("flyingfish", flying, damageText, maxHp: 15);
            var enemy = root.GetComponent<FlyingFishEnemy>()!;
            enemy.attackPower = 4;
            enemy.minAttackDelay = 3.5f;
            enemy.maxAttackDelay = 6f;
            var angles = root.GetComponent<EnemyAngleConfig>()!;
            angles.perfectSectionAngle = 24f;
            angles.dimmedAngleSpeed = 1.2f;
            return root;
        });
    }

    private static GameObject BuildEnemy<T>(string species, AnimatorController controller, Prefab damageText, int maxHp)
        where T : Enemy, new()
    {
        var root = new GameObject(species) { Layer = ENEMY_LAYER };
        var sprite = SpriteLibrary.Get(SpriteNames.EnemyFrame(species, "idle", 0));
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
        health._maxHp = maxHp;
        health.damageTextPrefab = damageText;
        health.lerpSpeed = BAR_WIDTH * 1.5f;
        root.AddComponent<EnemyAngleConfig>();
        root.AddComponent<T>();

        var bar = BuildHealthBar(root.Transform, size.Y * 0.5f + 0.2f, health);
        var textPoint = new GameObject("DamageTextPoint", root.Transform);
        textPoint.Transform.LocalPosition = new Vector3(0f, bar.LocalPosition.Y + 0.15f, -0.05f);
        health.damageTextSpawnPoint = textPoint.Transform;
        return root;
    }

    private static RectTransform BuildHealthBar(Transform parent, float height, EnemyHealth health)
    {
        var bar = RectNode(HP_BAR, parent);
        bar.SizeDelta = new Vector2(BAR_WIDTH, BAR_HEIGHT);
        bar.LocalPosition = new Vector3(0f, height, 0f);
        bar.LocalScale = new Vector3(CANVAS_SCALE, CANVAS_SCALE, 1f);
        var canvas = bar.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingLayerName = Enemy.ENEMY_SORTING_LAYER;
        canvas.SortingOrder = 100;
        bar.GameObject.AddComponent<EnemyHealthUIScaler>();

        Picture(RectNode("Frame", bar), SpriteNames.HP_BAR_FRAME, stretch: true);
        health.hpLerpRect = LeftBar("Trail", bar, SpriteNames.HP_BAR_TRAIL);
        health.hpInstantRect = LeftBar("Fill", bar, SpriteNames.HP_BAR_FILL_ENEMY);
        return bar;
    }

    /// <summary>A bar anchored at its left edge, so a narrower width empties it from the right.</summary>
    private static RectTransform LeftBar(string name, RectTransform parent, string sprite)
    {
        var rt = RectNode(name, parent);
        rt.AnchorMin = new Vector2(0f, 0.5f);
        rt.AnchorMax = new Vector2(0f, 0.5f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(3f, 0f);
        rt.SizeDelta = new Vector2(BAR_WIDTH - 6f, BAR_HEIGHT - 6f);
        Picture(rt, sprite, stretch: false);
        return rt;
    }

    private static GameObject BuildDamageText()
    {
        var root = RectNode(DAMAGE_TEXT, null);
        root.SizeDelta = new Vector2(240f, 80f);
        root.LocalScale = new Vector3(CANVAS_SCALE, CANVAS_SCALE, 1f);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingLayerName = "Effect";
        var label = RectNode("Label", root);
        Stretch(label);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 56f;
        text.Color = new Color(1f, 0.95f, 0.4f, 1f);
        text.RaycastTarget = false;
        root.GameObject.AddComponent<DamageText>().text = text;
        return root.GameObject;
    }

    private static void Picture(RectTransform rt, string sprite, bool stretch)
    {
        if (stretch) Stretch(rt);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.RaycastTarget = false;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
    }

    private static RectTransform RectNode(string name, Transform? parent) =>
        (RectTransform)new GameObject(name, parent, static g => new RectTransform(g)).Transform;
}
