/*
 * Provides a minimal enemy whose attack ends in the same call that starts it, so the recorded
 * times show only the base class's waiting and warning, with protected state made readable for
 * tests.
 */
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Tests.Battle.Enemies;

/// <summary>A species that only records its attacks, for the base's timing.</summary>
internal sealed class ProbeEnemy : Enemy
{
    public readonly List<float> AttackTimes = new();

    public bool CanAttackNow => canAttack;

    public Color Tint => spriteRenderer!.Color;

    public string Layer => spriteRenderer!.SortingLayerName;

    /// <summary>
    /// The arguments are captured by the factory, so objects built from one template share the same
    /// timing.
    /// </summary>
    public static Prefab Template(float delay = 1f, float warn = 0.35f) => new("probe", () =>
    {
        var root = new GameObject("probe");
        var visual = new GameObject(EnemyPrefabs.VISUAL, root.Transform);
        visual.AddComponent<SpriteRenderer>().Sprite = SpriteLibrary.Get(SpriteNames.WHITE);
        root.AddComponent<BoxCollider>();
        root.AddComponent<EnemyHealth>();
        var probe = root.AddComponent<ProbeEnemy>();
        // Equal bounds take the spread out of the wait, so attack times can be predicted.
        probe.minAttackDelay = delay;
        probe.maxAttackDelay = delay;
        probe.warnBeforeAttackSeconds = warn;
        return root;
    });

    protected override void Attack()
    {
        base.Attack();
        AttackTimes.Add(World.Time.Time);
        AttackEnd();
    }
}
