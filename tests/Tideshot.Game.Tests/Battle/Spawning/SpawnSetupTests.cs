/*
 * Checks the battle's spawn layout and its enemy templates against what aiming and drawing need
 * from them. The first test builds the spawn points and compares position, screen place and
 * sorting layer, then casts an aim ray at two overlapping fish. The second spawns one enemy per
 * species, inspects its parts and steps the host through its poses. Both rely on the bed for
 * camera, templates and clock.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Spawning;

public class SpawnSetupTests
{
    [Fact]
    public void Rows_are_on_screen_and_nearer_rows_draw_later_so_the_aim_ray_hits_what_is_drawn_in_front()
    {
        using var bed = new BattleBed().Start();
        var m = SpawnSetup.Build(new GameObject("World").Transform);
        // A stage without waves builds the slots but spawns nothing, so the test decides who
        // stands where.
        m.SetStageData(BattleBed.Stage(0));
        var points = m._spawnPoints!;
        Assert.Equal(11, points.Length);
        foreach (var p in points)
        {
            // The aim ray through the scope reaches it: within the scope's box, seen from the lens.
            var at = p!.Transform.Position;
            // Compares slopes from the lens, taken to be at the origin: the scope reaches 5 across
            // and 3 up at its own depth, so a point at depth Z may lie up to 5 * Z / SCOPE_DEPTH
            // from the axis.
            Assert.InRange(MathF.Abs(at.X / at.Z), 0f, 5f / SniperSetup.SCOPE_DEPTH);
            Assert.InRange(MathF.Abs(at.Y / at.Z), 0f, 3f / SniperSetup.SCOPE_DEPTH);
            var screen = bed.Camera.WorldToScreenPoint(p!.Transform.Position);
            // On a 1920 by 1080 screen this keeps the points between 384 and 1536 across, and
            // between 270 and 810 up.
            Assert.InRange(screen.X, 0.2f * 1920f, 0.8f * 1920f);
            Assert.InRange(screen.Y, 0.25f * 1080f, 0.75f * 1080f);
            foreach (var q in points)
            {
                float dp = bed.Camera.WorldToView(p.Transform.Position).Z, dq = bed.Camera.WorldToView(q!.Transform.Position).Z;
                // Only a strictly smaller view depth demands a later layer, so points in the same
                // row, and a point paired with itself, put no demand on the order.
                if (dp < dq) Assert.True(SortingLayers.IndexOf(p.targetSortingLayerName) > SortingLayers.IndexOf(q.targetSortingLayerName));
            }
        }
        // Together with the next line this brackets the rows: dead enemies draw behind the first
        // row, and the general enemy layer draws in front of the last.
        Assert.True(SortingLayers.IndexOf(GameSortingLayers.ENEMY_DEAD) < SortingLayers.IndexOf(SpawnSetup.RowLayers[0]));
        Assert.True(SortingLayers.IndexOf(SpawnSetup.RowLayers[^1]) < SortingLayers.IndexOf(Enemy.ENEMY_SORTING_LAYER));

        // A near and a far fish under the same screen point: the ray takes the near one, the one drawn on top.
        int near = points.Length - 1, far = 0;
        var nearFish = SpawnAt(bed, m, near);
        // Projects the near fish to the screen and back at depth 16, which puts the second fish on
        // the same line of sight but further away.
        var farPos = bed.Camera.ScreenToWorldPoint(bed.Camera.WorldToScreenPoint(nearFish.Position) with { Z = 16f });
        var farFish = bed.Spawn<FishEnemy>(EnemyIds.FISH, farPos);
        // This fish was not placed by the spawner, so it has to be given the far row's layer by
        // hand.
        farFish.SettingSortOrder(points[far]!.targetSortingLayerName!);
        var ray = bed.Camera.ScreenPointToRay(new Vector2(bed.Camera.WorldToScreenPoint(nearFish.Position).X, bed.Camera.WorldToScreenPoint(nearFish.Position).Y));
        // The mask limits the ray to the enemy layer, so nothing else in the scene can take the
        // hit.
        Assert.True(Physics.Raycast(ray, out var hit, float.PositiveInfinity, 1 << EnemyPrefabs.ENEMY_LAYER));
        Assert.Same(nearFish.GameObject, hit.GameObject);
        Assert.True(nearFish.GetComponentInChildren<SpriteRenderer>()!.SortingLayerIndex > farFish.GetComponentInChildren<SpriteRenderer>()!.SortingLayerIndex);
    }

    /// <summary>
    /// Forces the spawner's random pick into one slot by reserving the others first. The wanted
    /// slot must be free, and the reservations stay in place afterwards.
    /// </summary>
    private static FishEnemy SpawnAt(BattleBed bed, SpawnManager m, int slot)
    {
        for (int i = 0; i < m.Slots!.Length; i++)
            if (i != slot) m.Slots[i].reservedEnemy = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 100f, 0f));
        Assert.True(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));
        return (FishEnemy)m.Slots[slot].currentEnemy!;
    }

    [Theory]
    [InlineData(EnemyIds.FISH, typeof(FishEnemy))]
    [InlineData(EnemyIds.FLYING_FISH, typeof(FlyingFishEnemy))]
    [InlineData(EnemyIds.LOACH, typeof(LoachEnemy))]
    [InlineData(EnemyIds.MARLIN, typeof(MarlinEnemy))]
    [InlineData(EnemyIds.SEA_SHELL, typeof(SeaShellEnemy))]
    [InlineData(EnemyIds.OCTOPUS, typeof(OctopusEnemy))]
    [InlineData(EnemyIds.ANCHOVY, typeof(AnchovyFishEnemy))]
    [InlineData(EnemyIds.BLOW_FISH, typeof(BlowFishEnemy))]
    public void Templates_carry_what_the_scope_markers_and_spawner_expect(string id, Type species)
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<Enemy>(id, new Vector3(0f, 0f, 10f));
        // Asks for the exact type, so a template built on a base or a sibling class fails.
        Assert.IsType(species, fish);
        var root = fish.GameObject;
        Assert.Equal(EnemyPrefabs.ENEMY_LAYER, root.Layer);
        Assert.NotNull(root.GetComponent<Collider>());
        Assert.NotNull(root.GetComponent<EnemyHealth>());
        Assert.NotNull(root.GetComponent<EnemyAngleConfig>());
        var visual = root.Transform.Find(EnemyPrefabs.VISUAL)!;
        Assert.NotNull(visual.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        var animator = visual.GameObject.GetComponent<Animator>()!;
        var bar = root.Transform.Find(EnemyPrefabs.HP_BAR)!.GameObject.GetComponent<Canvas>()!;
        Assert.Equal(CanvasRenderMode.WorldSpace, bar.RenderMode);
        Assert.NotNull(fish.enemyHealth!.damageTextPrefab);

        Assert.NotNull(fish.attackSpeedBuffEffectPrefab);

        // The poses follow the family's flags: death over attack over jump over idle (a shell rests open).
        bed.Host.Step();
        Assert.Equal(fish is SeaShellEnemy ? EnemyAnimations.OPEN : EnemyAnimations.IDLE, animator.CurrentStateName);
        fish.BeginExternalMove();
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.JUMP, animator.CurrentStateName);
        // The sprite is checked as well as the state, which shows that the jump clip reaches the
        // renderer with this species' own art.
        Assert.StartsWith("enemy_" + id + "_jump_", visual.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        fish.EndExternalMove();
        animator.SetBool(Enemy.PARAM_ATTACK, true);
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.ATTACK, animator.CurrentStateName);
        // The attack flag is still set when the damage lands, so reaching the dead pose shows that
        // death outranks attack. The 1000 damage is meant to exceed the health of these species.
        fish.enemyHealth.TakeDamage(1000, Tideshot.Game.Battle.Sniper.ScopeManager.ShotGrade.Good);
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.DEAD, animator.CurrentStateName);
        Assert.Equal(0, bed.Logs.Count(Tideshot.Platform.Logging.LogLevel.Warning));
    }
}
