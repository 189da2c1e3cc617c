using Tideshot.Game.Battle.Enemies;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Battle;

/// <summary>Every hit an enemy's health takes: the frame it came in and the damage it did.</summary>
internal sealed class HitLog
{
    private readonly EnemyHealth _health;
    private int _lastHp;

    public readonly List<(long Frame, int Damage)> Hits = new();

    public HitLog(EnemyHealth health)
    {
        _health = health;
        _lastHp = health.CurrentHp;
        health.OnHit += Record;
    }

    public static HitLog On(Component enemy) => new(enemy.GetComponent<EnemyHealth>()!);

    private void Record()
    {
        Hits.Add((World.Current.Time.FrameCount, _lastHp - _health.CurrentHp));
        _lastHp = _health.CurrentHp;
    }
}
