/*
 * Copies an enemy sprite's sorting layer and order, shifted by an offset, onto the particle
 * systems under this component. Each enable looks up the sprite and particles again and applies
 * the values at once. From then on the late update compares the sprite's values with the last
 * applied ones and writes only on a change, so the effects follow the layer switches Enemy makes
 * when it attacks or dies.
 */
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Keeps the particle effects under an enemy on the enemy's sorting layer, just below its sprite.</summary>
public sealed class EffectSortOrder : Component
{
    /// <summary>
    /// Added to the sprite's order: with -1, a sprite at order 5 puts the particles at 4.
    /// </summary>
    internal int orderOffset = -1;

    private SpriteRenderer? _enemyRenderer;

    private readonly List<ParticleSystem> _particleRenderers = new();

    private int _lastLayerId = -1;

    private int _lastOrder = int.MinValue;

    protected override void OnCreate() => Cache();

    protected override void OnEnable()
    {
        _lastLayerId = -1;
        _lastOrder = int.MinValue;
        Cache();
        if (!Enabled || _enemyRenderer is null) return;
        Apply(_enemyRenderer.SortingLayerIndex, _enemyRenderer.SortingOrder + orderOffset);
    }

    protected override void OnLateUpdate()
    {
        if (_enemyRenderer is null) return;
        int layer = _enemyRenderer.SortingLayerIndex;
        int order = _enemyRenderer.SortingOrder + orderOffset;
        if (layer != _lastLayerId || order != _lastOrder) Apply(layer, order);
    }

    private void Cache()
    {
        var enemy = GetComponentInParent<Enemy>(includeInactive: true);
        if (enemy is null)
        {
            Log.Warning("EffectSortOrder: Enemy not found in parents.");
            _enemyRenderer = null;
            // Turning the component off here is what OnEnable checks for right after this call.
            Enabled = false;
            return;
        }
        _enemyRenderer = enemy.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (_enemyRenderer is null)
        {
            Log.Warning("EffectSortOrder: Enemy SpriteRenderer not found in children.");
            Enabled = false;
            return;
        }
        _particleRenderers.Clear();
        GameObject.GetComponentsInChildren(_particleRenderers, includeInactive: true);
    }

    private void Apply(int layerId, int order)
    {
        _lastLayerId = layerId;
        _lastOrder = order;
        var name = SortingLayers.NameOf(layerId);
        for (int i = 0; i < _particleRenderers.Count; i++)
        {
            var p = _particleRenderers[i];
            // The list is refilled only at creation and enable, so it may still hold a particle
            // system destroyed since.
            if (!IsAlive(p)) continue;
            p.SortingLayerName = name;
            p.SortingOrder = order;
        }
    }
}
