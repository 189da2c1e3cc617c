using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Markers;

/// <summary>
/// The hit mark a shot leaves on its enemy. Pooled: a reused marker keeps its fields from its last
/// use, so attaching sets every one anew. The damage lands at the animation's damage event.
/// </summary>
public sealed class Bullet : Component, IAnimationEventReceiver
{
    public const string VISUAL_CHILD = "Visual";
    public const string DESPAWN_EVENT = nameof(DespawnObject);

    /// <summary>The marker's own sprite.</summary>
    internal SpriteRenderer? spriteRenderer;

    private EnemyHealth? _enemyHealth;
    private Enemy? _enemy;
    private SpriteRenderer? _spriteRenderer;
    private int _damage;
    private ShotGrade _grade;
    private Action? _deadHandler;

    internal int Damage => _damage;

    internal ShotGrade Grade => _grade;

    public void SetParentToEnemy(int damage, ShotGrade grade, Transform target, Vector3 hitPoint)
    {
        Transform.SetParent(target, worldPositionStays: true);

        _enemyHealth = GetComponentInParent<EnemyHealth>();
        _enemy = GetComponentInParent<Enemy>();
        if (_enemyHealth is null) Log.Error("Bullet.SetParentToEnemy : no EnemyHealth on \"" + target.GameObject.Name + "\" or above; the shot deals nothing.");
        if (_enemy is null) Log.Error("Bullet.SetParentToEnemy : no Enemy on \"" + target.GameObject.Name + "\" or above.");

        _spriteRenderer = target.Find(VISUAL_CHILD)?.GameObject.GetComponent<SpriteRenderer>();
        if (_spriteRenderer is null)
            Log.Error("Bullet.SetParentToEnemy : \"" + target.GameObject.Name + "\" has no \"Visual\" child with a sprite; the marker keeps its sorting layer.");
        else if (spriteRenderer is not null)
            spriteRenderer.SortingLayerName = _spriteRenderer.SortingLayerName;

        if (_enemy is not null)
        {
            _deadHandler ??= HandleDeadEvent;
            _enemy.OnRealDead += _deadHandler;
        }

        _damage = damage;
        _grade = grade;
        Transform.Position = hitPoint;
    }

    public void ApplyDamageToEnemyHealth()
    {
        if (_enemyHealth is null) return;
        _enemyHealth.TakeDamage(_damage, _grade);
    }

    /// <summary>The animation's end event.</summary>
    public void DespawnObject() => ReturnToPool();

    /// <summary>The attached enemy's death sequence ended.</summary>
    public void HandleDeadEvent() => ReturnToPool();

    public void OnAnimationEvent(string functionName)
    {
        if (functionName == DESPAWN_EVENT) DespawnObject();
    }

    private void ReturnToPool()
    {
        // A marker in the pool listens to no enemy, so a former enemy's death cannot take it back.
        if (_enemy is not null && _deadHandler is not null) _enemy.OnRealDead -= _deadHandler;
        _enemy = null;
        Pool.Despawn(GameObject);
    }
}
