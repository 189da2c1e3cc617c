namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The list of stages, looked up by id through a map built at the first lookup.</summary>
public sealed class StageDB
{
    /// <summary>The id of the stage a new player starts with and the lobby tutorial leads to.</summary>
    public const string TUTORIAL_STAGE_ID = "tutorial";

    public List<StageSO> stages = new();

    private Dictionary<string, StageSO>? _map;

    /// <summary>Null for an empty or unknown id. A later stage with the same id wins.</summary>
    public StageSO? GetById(string? stageId)
    {
        if (string.IsNullOrEmpty(stageId)) return null;
        _map ??= BuildMap();
        return _map.TryGetValue(stageId, out var s) ? s : null;
    }

    private Dictionary<string, StageSO> BuildMap()
    {
        var map = new Dictionary<string, StageSO>(StringComparer.Ordinal);
        if (stages is null) return map;
        foreach (var s in stages)
        {
            if (s is null || string.IsNullOrEmpty(s.stageId)) continue;
            map[s.stageId] = s;
        }
        return map;
    }
}
