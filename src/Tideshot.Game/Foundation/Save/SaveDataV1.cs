using System.Text.Json.Serialization.Metadata;
using Tideshot.Platform.Storage;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The whole persistent state of the game, written as one graph under one key. Field names and
/// types are the file format; members missing from an older file keep these constructor values.
/// </summary>
public sealed class SaveDataV1 : ISaveRecord<SaveDataV1>
{
    public static IJsonTypeInfoResolver JsonMetadata => SaveDataJson.Default;

    /// <summary>Id of the stage the next battle runs.</summary>
    public string? selectedStageId;

    public int version = 1;

    public bool tutorialCleared;

    /// <summary>While false the whole save is replaced at every start.</summary>
    public bool lobbyTutorialCleared;

    public WalletData wallet = new();

    public Dictionary<string, StageProgressData> stageProgressMap = new();

    public List<ChestSlotData> chestSlots = new();

    public Dictionary<string, GunData> gunMap = new();

    /// <summary>Name of the equipped gun; "" when none.</summary>
    public string? equippedGunId;

    /// <summary>Totals: the bought base raised by the equipped gun's bonuses.</summary>
    public BusData bus = new();

    public GunUpgradeData gunUpgrade = new();

    /// <summary>The bought bus level and its stats.</summary>
    public BusData busBase = new();

    public GunUpgradeData gunUpgradeBase = new();

    public SettingsData settings = new();
}
