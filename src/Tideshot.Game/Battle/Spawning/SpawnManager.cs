/*
 * Spawns a stage's enemies as the player covers distance: OnUpdate picks the current wave, builds
 * up fractional spawn credit for each entry and calls SpawnEnemy for every whole unit.
 * SetStageData has to run first, with _spawnPoints already assigned, since it builds the slots and
 * waves without which OnUpdate returns early. Holders, reservations and swaps live in
 * SpawnSlotTable, and the public slot methods only forward to it. Enemies receive this object as
 * their slot service when placed, and their despawn event leads back to
 * HandleEnemyDespawnFromSpawn, which frees the slot.
 */
using System.Numerics;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Pooling;

namespace Tideshot.Game.Battle.Spawning;

/// <summary>Turns the stage's waves into enemies by distance and owns the slot table that enemies move through.</summary>
public sealed partial class SpawnManager : Component, IInGameInjectable, ISpawnSlotService
{
    /// <summary>Entry i is slot i.</summary>
    internal SpawnPointSorting?[]? _spawnPoints;

    /// <summary>How strongly the spawn rate rises as the player's HP falls.</summary>
    internal float _spawnMultiplyByHealth = 1f;

    private StageSO? _stage;

    private readonly List<WaveRuntime> _waveRuntimes = new();

    /// <summary>The slots enemies stand in and move through, with the moves reserved between them.</summary>
    private readonly SpawnSlotTable _slots = new();

    private bool _isStageCleared;

    /// <summary>
    /// -1 until the distance reaches the first wave's startDistance; after that it only rises until
    /// SetStageData resets it.
    /// </summary>
    private int _currentWaveIndex = -1;

    private PlayerCore? _playerCoreCache;

    private PlayerHealth? _playerHealthCache;

    private PlayerMovement? _playerMovementCache;

    private readonly List<string> _missingTemplateIds = new();

    /// <summary>
    /// One delegate created at the first spawn and shared by all later subscriptions, so adding and
    /// removing the handler does not allocate per enemy.
    /// </summary>
    private Action<Enemy>? _onDespawn;

    /// <summary>The accepted waves, in stage order.</summary>
    internal IReadOnlyList<WaveRuntime> Waves => _waveRuntimes;

    internal int CurrentWaveIndex => _currentWaveIndex;

    internal SpawnPos[]? Slots => _slots.Slots;

    public void Inject(InGameContext ctx) => SetStageData(ctx.Stage);

    /// <summary>
    /// Old waves and slots are cleared before any check, so an early return leaves nothing of the
    /// previous stage to spawn from. A null stage also disables the component, and a later valid
    /// stage enables it again.
    /// </summary>
    public void SetStageData(StageSO? stage)
    {
        _stage = stage;
        _isStageCleared = false;
        _currentWaveIndex = -1;
        _playerCoreCache = null;
        _playerHealthCache = null;
        _playerMovementCache = null;
        _waveRuntimes.Clear();
        _slots.Drop();

        if (stage is null)
        {
            Log.Warning("SpawnManager.SetStageData : StageSO is null.");
            Enabled = false;
            return;
        }
        Enabled = true;
        // A scale of 0 or less would wipe out health or power, so it becomes 1. The value is
        // written into the StageSO itself, so other readers of that object see it too.
        if (stage.EnemyHealthUpScale <= 0f) stage.EnemyHealthUpScale = 1f;
        if (stage.EnemyPowerUpScale <= 0f) stage.EnemyPowerUpScale = 1f;

        if (_spawnPoints is null || _spawnPoints.Length == 0)
        {
            Log.Warning("SpawnManager.SetStageData : SpawnPoints not set.");
            return;
        }
        _slots.Build(_spawnPoints, World.Random);

        if (stage.WaveInfoList is null || stage.WaveInfoList.Count == 0)
        {
            Log.Warning("SpawnManager.SetStageData : WaveInfoList is empty.");
            return;
        }
        BuildWaves(stage);
    }

    /// <summary>Places one enemy in a random free slot; false when none is free.</summary>
    public bool SpawnEnemy(Prefab template)
    {
        int i = GetRandomFreeSpawnIndex();
        if (i < 0 || IsSpawnPosOccupied(Slots![i])) return false;
        var slot = Slots[i];
        var point = slot.point!;
        var go = Pool.Spawn(template, point.Position, point.Rotation);
        var enemy = go.GetComponent<Enemy>();
        if (enemy is null)
        {
            Log.Error("SpawnManager.SpawnEnemy : template \"" + template.Name + "\" has no Enemy.");
            // The slot has not been claimed yet, so returning the object to the pool is the only
            // cleanup needed.
            Pool.Despawn(go);
            return false;
        }
        // The same index works for both arrays because the table builds one slot per spawn point,
        // in the same order.
        enemy.SettingSortOrder(_spawnPoints![i]!.targetSortingLayerName ?? "");
        slot.currentEnemy = enemy;
        enemy.InjectSlotService(this);
        _onDespawn ??= HandleEnemyDespawnFromSpawn;
        enemy.OnDespawnFromSpawn += _onDespawn;
        enemy.ApplyStagePowerScale(_stage?.EnemyPowerUpScale ?? 1f);
        if (enemy.enemyHealth is null)
            Log.Error("SpawnManager.SpawnEnemy : \"" + template.Name + "\" has no EnemyHealth; its health is not scaled.");
        else
            enemy.enemyHealth.ApplyStageHealthScale(_stage?.EnemyHealthUpScale ?? 1f);
        return true;
    }

    /// <summary>Stops spawning for good and returns every holder to the pool, raising no enemy event.</summary>
    public void OnStageCleared()
    {
        // OnUpdate returns at once while this is set; only SetStageData clears it.
        _isStageCleared = true;
        DespawnAllEnemies();
    }

    public void HandleEnemyDespawnFromSpawn(Enemy enemy)
    {
        // Release succeeds whenever slots are built, even if the enemy held none, so the handler
        // is still removed from an enemy that had already lost its slot.
        if (enemy is null || !_slots.Release(enemy)) return;
        if (_onDespawn is not null) enemy.OnDespawnFromSpawn -= _onDespawn;
    }

    /// <summary>
    /// Only reserves the target: the enemy occupies both slots until CommitPendingRelocate moves it
    /// over or its despawn releases both.
    /// </summary>
    public bool TryRelocateAfterAttack(Enemy enemy, out Vector3 newPos) => _slots.TryRelocate(enemy, out newPos);

    public bool TryRelocatePeriodic(Enemy enemy, out Vector3 newPos) => _slots.TryRelocate(enemy, out newPos);

    /// <summary>
    /// Unlike a relocation, a swap exchanges both holders immediately, so there is nothing to
    /// commit afterwards.
    /// </summary>
    public bool TrySwapWithOtherEnemy(Enemy current, out Enemy? other, out Vector3 myNewPos, out Vector3 otherNewPos) =>
        _slots.TrySwapWithOtherEnemy(current, out other, out myNewPos, out otherNewPos);

    public void GetAliveEnemiesNonAlloc(List<Enemy> results, Enemy? except) => _slots.GetAliveEnemiesNonAlloc(results, except);

    public void CommitPendingRelocate(Enemy enemy) => _slots.CommitPendingRelocate(enemy);

    internal bool IsSpawnPosOccupied(SpawnPos pos) => SpawnSlotTable.IsSpawnPosOccupied(pos);

    /// <summary>
    /// No slot has index -1, so nothing is excluded from the search.
    /// </summary>
    internal int GetRandomFreeSpawnIndex() => _slots.GetRandomFreeSpawnIndexExcept(-1);

    internal int GetRandomFreeSpawnIndexExcept(int exceptIndex) => _slots.GetRandomFreeSpawnIndexExcept(exceptIndex);

    internal int FindSpawnIndexByEnemy(Enemy? enemy) => _slots.FindSpawnIndexByEnemy(enemy);

    /// <summary>Every holder goes back to the pool at once, unsubscribed first; then reservations and pending moves are dropped.</summary>
    internal void DespawnAllEnemies()
    {
        var slots = Slots;
        if (slots is null) return;
        for (int i = 0; i < slots.Length; i++)
        {
            var holder = _slots.TakeHolder(i);
            // TakeHolder gives null for an empty or unusable slot and may give a destroyed enemy;
            // neither can go back to the pool.
            if (!IsAlive(holder)) continue;
            if (_onDespawn is not null) holder!.OnDespawnFromSpawn -= _onDespawn;
            Pool.Despawn(holder!.GameObject);
        }
        _slots.ClearReservations();
    }

    protected override void OnUpdate()
    {
        if (_isStageCleared) return;
        if (_stage is null)
        {
            Enabled = false;
            return;
        }
        if (Slots is null || _waveRuntimes.Count == 0) return;
        if (!CachePlayer()) return;

        float dt = World.Time.DeltaTime;
        float hpRatio = 1f;
        // Without live health or a positive MaxHp the ratio stays 1, which means no spawn boost
        // and no division by zero.
        if (IsAlive(_playerHealthCache) && _playerHealthCache!.MaxHp > 0f)
            hpRatio = Mathx.Clamp01(_playerHealthCache.CurrentHp / _playerHealthCache.MaxHp);
        float distance = IsAlive(_playerMovementCache) ? _playerMovementCache!.CurrentDistance : 0f;

        if (_currentWaveIndex == -1)
        {
            if (distance < _waveRuntimes[0].startDistance) return;
            _currentWaveIndex = 0;
        }
        // One update may pass several waves: with starts at 0, 50 and 120, a jump from 40 to 130
        // goes straight to the third, and the second spawns nothing.
        while (_currentWaveIndex + 1 < _waveRuntimes.Count && distance >= _waveRuntimes[_currentWaveIndex + 1].startDistance)
            _currentWaveIndex++;

        // Lost health speeds up the credit: at a quarter HP with a multiplier of 1, a 0.02 s frame
        // counts as 0.02 * 1.75 = 0.035 s.
        float step = dt * (1f + (1f - hpRatio) * _spawnMultiplyByHealth);
        var entries = _waveRuntimes[_currentWaveIndex].enemies;
        for (int e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            if (entry?.info is null || entry.template is null) continue;
            // The fraction carries over between updates: a counter reaching 2.3 asks for two
            // enemies and keeps 0.3.
            entry.spawnCounter += step * entry.spawnBaseRatePerSecond;
            int n = (int)entry.spawnCounter;
            if (n < 1) continue;
            // Spawns owed while every slot is full are dropped, never carried over.
            entry.spawnCounter -= n;
            for (int k = 0; k < n; k++)
                if (!SpawnEnemy(entry.template)) break;
        }
    }

    private bool CachePlayer()
    {
        // The singleton is looked up again only once the cached core is gone; health and movement
        // are then replaced with it, so all three belong to the same player.
        if (IsAlive(_playerCoreCache)) return true;
        var core = PlayerCore.Instance;
        if (!IsAlive(core)) return false;
        _playerCoreCache = core;
        _playerHealthCache = core!.Health;
        _playerMovementCache = core.Movement;
        return true;
    }
}
