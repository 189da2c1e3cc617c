using Tideshot.Platform;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>A pooled ink blot's way back to the pool, made once per blot so a splash's end allocates nothing.</summary>
public sealed class InkBlot : Component
{
    private Action? _finish;

    /// <summary>Completes what still moves the blot, then returns it to the pool.</summary>
    public Action Finish => _finish ??= ReturnToPool;

    private void ReturnToPool()
    {
        Tween.KillTarget(Transform, complete: true);
        Pool.Despawn(GameObject);
    }
}
