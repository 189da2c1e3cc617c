using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// A chest referred to by name. Reading yields a stand-in that holds only the name; the catalog
/// loader swaps it for the chest catalog's entry.
/// </summary>
public sealed class ChestReferenceConverter : JsonConverter<ChestSO>
{
    public override ChestSO? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        return new ChestSO { ChestName = reader.GetString() };
    }

    public override void Write(Utf8JsonWriter writer, ChestSO value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ChestName);
}
