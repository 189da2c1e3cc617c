using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tideshot.Platform.Storage;

/// <summary>The one serializer configuration of save files, shared so its metadata cache is built once.</summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        // Save records are plain classes with public fields; the default would silently drop them.
        IncludeFields = true,
        // Derived getters (a star count) are not data; writing them would only suggest they are.
        IgnoreReadOnlyProperties = true,
        // A stray NaN in a float field must not make the whole save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = false,
    };
}
