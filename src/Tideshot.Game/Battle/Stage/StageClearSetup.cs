/*
 * Creates the controller on an inactive object, fills its fields and only then activates it. The
 * order matters because the controller subscribes to stageProgress in OnEnable: a progress
 * assigned after SetActive would leave its clear and fail events unheard.
 */
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Scenes;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Makes the clear controller, wired to the progress, the spawner and the result screen.</summary>
public static class StageClearSetup
{
    public static StageClearController Build(Transform parent, StageProgress? progress, SpawnManager? spawner, ClearEffectUI? resultScreen)
    {
        var go = SetupKit.Inactive("StageClearController", parent);
        var controller = go.AddComponent<StageClearController>();
        controller.lobbySceneName = SceneNames.LOBBY;
        controller.stageProgress = progress;
        controller.spawnManager = spawner;
        controller.clearEffectUI = resultScreen;
        go.SetActive(true);
        return controller;
    }
}
