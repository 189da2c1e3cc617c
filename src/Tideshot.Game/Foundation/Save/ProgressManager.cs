using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The way everyone finds a stage's progress record. Holds nothing of its own and never saves: a
/// record created by a lookup reaches the file with the next save of any kind.
/// </summary>
public sealed class ProgressManager : Component
{
    public static ProgressManager? Instance => Singletons.Of<ProgressManager>();

    /// <summary>The save manager's record, or null without a live save manager.</summary>
    public SaveDataV1? Data => IsAlive(SaveManager.Instance) ? SaveManager.Instance!.Data : null;

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        DontDestroyOnLoad(GameObject);
    }

    public StageProgressData? GetStageProgress(StageSO? stage)
    {
        if (stage is null) return null;
        if (string.IsNullOrEmpty(stage.stageId))
        {
            Log.Warning("ProgressManager.GetStageProgress : stageId empty. (" + stage.name + ")");
            return null;
        }
        return GetOrCreateStageProgress(stage.stageId);
    }

    /// <summary>The stage's record, added (not saved) when missing.</summary>
    public StageProgressData? GetOrCreateStageProgress(string? stageId)
    {
        var data = Data;
        if (data is null || string.IsNullOrEmpty(stageId)) return null;
        var map = data.stageProgressMap ??= new Dictionary<string, StageProgressData>();
        if (map.TryGetValue(stageId, out var p) && p is not null) return p;
        p = new StageProgressData { stageId = stageId, cleared = false, missionStars = new bool[StageProgressData.MISSION_COUNT] };
        map[stageId] = p;
        return p;
    }

    public bool IsStageCleared(StageSO? stage) => GetStageProgress(stage)?.cleared ?? false;
}
