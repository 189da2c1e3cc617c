using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Markers;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle;

/// <summary>
/// Rides on a marker and records what it hands to the enemy's health at each damage event (the health
/// itself is another developer's, so the probe reads what the marker passes rather than the result).
/// </summary>
internal sealed class DamageProbe : Component, IAnimationEventReceiver
{
    public readonly List<(long Frame, int Damage, ShotGrade Grade, EnemyHealth? Health)> Hits = new();

    public static DamageProbe On(Bullet marker) => marker.GetComponent<DamageProbe>() ?? marker.GameObject.AddComponent<DamageProbe>();

    public void OnAnimationEvent(string functionName)
    {
        if (functionName != BulletAnimTrigger.DAMAGE_EVENT) return;
        var bullet = GetComponent<Bullet>()!;
        Hits.Add((Time.FrameCount, bullet.Damage, bullet.Grade, bullet.GetComponentInParent<EnemyHealth>()));
    }
}
