using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Makes the stage progress, which decides the stage's end.</summary>
public static class StageProgressSetup
{
    public static StageProgress Build(Transform parent) => new GameObject("StageProgress", parent).AddComponent<StageProgress>();
}
