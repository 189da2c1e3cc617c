using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>A chest that clearing a stage can award, with its relative weight.</summary>
public struct StageChestInfo
{
    /// <summary>Authored as the chest's name; linked to the chest catalog's entry at load.</summary>
    [JsonConverter(typeof(ChestReferenceConverter))]
    public ChestSO? chest;

    public int percentage;
}
