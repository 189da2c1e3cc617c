using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Markers;

/// <summary>The bullet-marker template: a sprite whose one-shot clip deals the damage, then returns the marker.</summary>
public static class BulletPrefabs
{
    public const string BULLET_MARKER = "BulletMarker";

    /// <summary>When the enemy takes the shot's damage, seconds after the marker lands.</summary>
    public const float DAMAGE_EVENT_SECONDS = 0.12f;

    /// <summary>When the marker goes back to the pool.</summary>
    public const float END_EVENT_SECONDS = 0.45f;

    private const int ORDER_IN_LAYER = 50;

    /// <summary>Registers the template and returns it (the sniper's marker template).</summary>
    public static Prefab Register(PrefabRegistry prefabs) => prefabs.Register(BULLET_MARKER, Build);

    private static GameObject Build()
    {
        var go = new GameObject(BULLET_MARKER);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteLibrary.Get(SpriteNames.BULLET_MARKER);
        sprite.SortingOrder = ORDER_IN_LAYER;
        var bullet = go.AddComponent<Bullet>();
        bullet.spriteRenderer = sprite;
        go.AddComponent<BulletAnimTrigger>().bullet = bullet;
        go.AddComponent<Animator>().Controller = Controller();
        return go;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController(BULLET_MARKER);
        var hit = controller.AddState("Hit", [SpriteLibrary.Get(SpriteNames.BULLET_MARKER)], frameRate: 12f, loop: false);
        hit.Length = END_EVENT_SECONDS;
        hit.AddEvent(DAMAGE_EVENT_SECONDS, BulletAnimTrigger.DAMAGE_EVENT);
        hit.AddEvent(END_EVENT_SECONDS, Bullet.DESPAWN_EVENT);
        return controller;
    }
}
