using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One stage: its waves, length, difficulty, missions, chest table and background.</summary>
public sealed class StageSO
{
    public const int MISSION_COUNT = 3;

    /// <summary>The asset's own name, used in messages.</summary>
    public string name = "";

    public string? stageId;

    public string? stageName;

    /// <summary>Sprite name of the stage page picture.</summary>
    public string? stageIcon;

    /// <summary>Waves in ascending start distance.</summary>
    public List<SpawnWaveInfo> WaveInfoList = new();

    public int DistanceOfStage;

    /// <summary>Values at or below 0 count as 1.</summary>
    public float EnemyHealthUpScale;

    /// <summary>Values at or below 0 count as 1.</summary>
    public float EnemyPowerUpScale;

    public StageMissionInfo[] missions = new StageMissionInfo[MISSION_COUNT];

    public List<StageChestInfo> ChestInfoList = new();

    public int dropGold = 1;

    public int targetGold = 100;

    public float overCapGoldRatio = 0.3f;

    /// <summary>Authored as the theme's name; linked to the theme catalog at load.</summary>
    [JsonConverter(typeof(ThemeReferenceConverter))]
    public BackgroundThemeSO? backgroundTheme;
}
