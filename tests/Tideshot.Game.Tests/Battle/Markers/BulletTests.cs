/*
 * Checks the hit marker that is spawned on a target and delivers its damage later, at an event in
 * its own playback. Spawn takes a marker from the pool and attaches it, and HitLog records the
 * frame and the health lost for each hit, so overlapping markers can be told apart. Once its
 * playback has ended, a marker must be inactive again, even if its target was no enemy.
 */
using System.Numerics;
using Tideshot.Game.Battle.Markers;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Markers;

public sealed class BulletTests : IDisposable
{
    private readonly BattleBed _bed = new BattleBed(BattleParts.Shooting).Start();

    public void Dispose() => _bed.Dispose();

    private Bullet Spawn(int damage, ShotGrade grade, Transform target)
    {
        var go = Pool.Spawn(_bed.Sniper._hitPrefab!, target.Position, Quaternion.Identity);
        var bullet = go.GetComponent<Bullet>()!;
        // The marker is spawned at the target's centre but given a hit point beside it, so a
        // position check can tell whether the hit point was used.
        bullet.SetParentToEnemy(damage, grade, target, target.Position + new Vector3(0.2f, 0f, -0.5f));
        return bullet;
    }

    [Fact]
    public void Two_hits_on_one_enemy_each_deliver_their_own_damage_at_their_own_event_on_the_enemys_layer()
    {
        // The log starts from the current health, so it must be attached before the first damage
        // arrives.
        var hits = HitLog.On(_bed.Enemy);
        var first = Spawn(10, ShotGrade.Good, _bed.Enemy.Transform);
        _bed.Host.RunFrames(3);
        var second = Spawn(20, ShotGrade.Perfect, _bed.Enemy.Transform);
        Assert.NotSame(first, second);
        Assert.Equal(GameSortingLayers.ENEMY, second.spriteRenderer!.SortingLayerName);
        Assert.Equal(_bed.Enemy.Transform.Position + new Vector3(0.2f, 0f, -0.5f), second.Transform.Position);

        _bed.Host.RunSeconds(BulletPrefabs.END_EVENT_SECONDS + 0.1f);
        Assert.Equal(2, hits.Hits.Count);
        var (a, b) = (hits.Hits[0], hits.Hits[1]);
        Assert.Equal((10, 20), (a.Damage, b.Damage));
        // The markers were spawned three frames apart, so their damage must also arrive three
        // frames apart; each one keeps its own clock.
        Assert.Equal(3, b.Frame - a.Frame);
        Assert.False(first.GameObject.ActiveSelf || second.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_object_without_enemy_parts_logs_errors_and_the_marker_still_returns()
    {
        var rock = new GameObject("Rock");
        var bullet = Spawn(10, ShotGrade.Good, rock.Transform);
        // No frame has run yet, so all three errors come from attaching the marker and not from
        // its later event.
        foreach (var fragment in new[] { "no EnemyHealth", "no Enemy on", "no \"Visual\" child" })
            Assert.True(_bed.Host.Logs.ContainsFragment(LogLevel.Error, fragment), fragment);
        _bed.Host.RunSeconds(BulletPrefabs.END_EVENT_SECONDS + 0.1f);
        Assert.False(bullet.GameObject.ActiveSelf);
        // Without a sprite to copy a layer from, the marker stays on the default one.
        Assert.Equal(SortingLayers.DEFAULT, bullet.spriteRenderer!.SortingLayerName);
    }
}
