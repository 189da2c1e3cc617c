using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Compares the bus's distance with the stage's length and decides the end: cleared or failed, once.</summary>
public sealed class StageProgress : Component, IInGameInjectable
{
    /// <summary>Raised with the new progress, 0 to 1.</summary>
    public event Action<float>? OnProgressChanged;

    public event Action? OnStageCleared;

    public event Action? OnStageFailed;

    public float CurrentDistance => 0f;

    public float StageDistance => 0f;

    public bool IsCleared { get; private set; }

    public bool IsFailed { get; private set; }

    public float NormalizedProgress => 0f;

    public void Inject(InGameContext ctx)
    {
    }

    /// <summary>The player's movement reported death.</summary>
    public void HandleFailed()
    {
    }

    private void RaiseProgressChanged(float p) => OnProgressChanged?.Invoke(p);

    private void RaiseStageCleared() => OnStageCleared?.Invoke();

    private void RaiseStageFailed() => OnStageFailed?.Invoke();
}
