using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Save;

/// <summary>The save record and everything it holds, with their JSON metadata compiled in; the save store applies its own format to it.</summary>
[JsonSerializable(typeof(SaveDataV1))]
internal sealed partial class SaveDataJson : JsonSerializerContext;
