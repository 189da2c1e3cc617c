using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Ends a stage once: missions, stars, chest and coins on a clear; a share of the coins on a failure; then the result screen.</summary>
public sealed class StageClearController : Component, IInGameInjectable
{
    internal SpawnManager? spawnManager;

    /// <summary>The scene the confirm button loads.</summary>
    internal string? lobbySceneName;

    internal StageProgress? stageProgress;

    /// <summary>The result screen.</summary>
    internal ClearEffectUI? clearEffectUI;

    /// <summary>This run's number of completed missions.</summary>
    public int StarCount { get; private set; }

    public void Inject(InGameContext ctx)
    {
    }

    public void HandleClear()
    {
    }

    public void HandleFail()
    {
    }

    public void OnClickConfirmToLobby()
    {
    }

    public void OnClickRestartStage()
    {
    }

    public void OnPlayerDamaged()
    {
    }
}
