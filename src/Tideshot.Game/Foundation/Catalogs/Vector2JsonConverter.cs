/*
 * Converts between JSON and a 2D vector by walking the reader token by token, with a strict path
 * for arrays and a lenient one for objects. Both end on the value's closing token, where the
 * serializer expects a converter to stop.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>Reads a 2D vector authored as [x, y] or {"x": .., "y": ..}; writes [x, y].</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            reader.Read();
            float x = reader.GetSingle();
            reader.Read();
            float y = reader.GetSingle();
            // Steps past the second number, so [1, 2, 3] stops on the 3 and throws.
            reader.Read();
            if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a 2D vector has exactly two numbers");
            return new Vector2(x, y);
        }

        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a 2D vector is [x, y]");
        // A missing key keeps 0, so {"y": 2} gives (0, 2).
        var v = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            reader.Read();
            // Key case is ignored, a repeated key's last value wins, and an unknown key's whole
            // value is skipped, nested or not.
            if (string.Equals(key, "x", StringComparison.OrdinalIgnoreCase)) v.X = reader.GetSingle();
            else if (string.Equals(key, "y", StringComparison.OrdinalIgnoreCase)) v.Y = reader.GetSingle();
            else reader.Skip();
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
