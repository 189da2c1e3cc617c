using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// The catalog files' classes and everything they hold, with their JSON metadata compiled in, so
/// reading them needs no reflection. Enums are read by member name, integers accepted too.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(BackgroundThemeList))]
[JsonSerializable(typeof(GunSOListSO))]
[JsonSerializable(typeof(GunUpgradeSOListSO))]
[JsonSerializable(typeof(BusListSO))]
[JsonSerializable(typeof(ChestDatabaseSO))]
[JsonSerializable(typeof(StageDB))]
internal sealed partial class CatalogJsonContext : JsonSerializerContext;
