namespace Tideshot.Game.Battle.Enemies;

/// <summary>Never attacks; while it lives, the enemies alive when it arrived attack faster.</summary>
public sealed class AnchovyFishEnemy : Enemy
{
    private const int BUFFED_CAPACITY = 16;

    /// <summary>The buff factor.</summary>
    internal float attackSpeedMul = 1.3f;

    /// <summary>
    /// The enemies it buffed, each with the life it was buffed in: an enemy that died and came back
    /// from the pool starts unbuffed, so its new life must not lose this anchovy's share.
    /// </summary>
    private readonly List<BuffedEnemy> _buffed = new(BUFFED_CAPACITY);

    /// <summary>The slot service fills this; kept so a buff allocates nothing.</summary>
    private readonly List<Enemy> _alive = new(BUFFED_CAPACITY);

    private bool _buffApplied;

    internal bool IsBuffApplied => _buffApplied;

    internal int BuffedCount => _buffed.Count;

    /// <summary>Whichever of the enable step and the injection came last applies the one buff of this life.</summary>
    protected override void OnSlotServiceInjected()
    {
        RemoveBuff();
        ApplyBuff();
    }

    /// <summary>On a later life the slot service is still set, so the buff is applied here already.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _buffed.Clear();
        _buffApplied = false;
        ApplyBuff();
    }

    protected override void OnDisable()
    {
        RemoveBuff();
        base.OnDisable();
    }

    /// <summary>Empty: the attack loop runs but nothing happens when it fires.</summary>
    protected override void Attack()
    {
    }

    /// <summary>The buff ends as soon as the anchovy starts dying.</summary>
    protected override void OnDeath()
    {
        RemoveBuff();
        base.OnDeath();
    }

    private void ApplyBuff()
    {
        if (_buffApplied || SlotService is null) return;
        SlotService.GetAliveEnemiesNonAlloc(_alive, this);
        for (int i = 0; i < _alive.Count; i++)
        {
            var enemy = _alive[i];
            if (!IsAlive(enemy) || !enemy.IsAlive() || attackSpeedMul <= 0f) continue;
            enemy.AddAttackSpeedMultiplier(attackSpeedMul);
            _buffed.Add(new BuffedEnemy(enemy, enemy.Life));
        }
        _alive.Clear();
        _buffApplied = true;
    }

    /// <summary>Takes this anchovy's share back from every enemy still in the life it was buffed in, dying or not.</summary>
    private void RemoveBuff()
    {
        if (!_buffApplied) return;
        for (int i = 0; i < _buffed.Count; i++)
        {
            var entry = _buffed[i];
            if (IsAlive(entry.Enemy) && entry.Enemy.Life == entry.Life) entry.Enemy.RemoveAttackSpeedMultiplier(attackSpeedMul);
        }
        _buffed.Clear();
        _buffApplied = false;
    }

    private readonly record struct BuffedEnemy(Enemy Enemy, int Life);
}
