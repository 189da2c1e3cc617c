using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>A background theme referred to by name; the catalog loader swaps the stand-in for the real theme.</summary>
public sealed class ThemeReferenceConverter : JsonConverter<BackgroundThemeSO>
{
    public override BackgroundThemeSO? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        return new BackgroundThemeSO { name = reader.GetString() ?? "" };
    }

    public override void Write(Utf8JsonWriter writer, BackgroundThemeSO value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.name);
}
