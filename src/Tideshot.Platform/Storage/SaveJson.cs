using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tideshot.Platform.Storage;

/// <summary>The one serializer configuration of save files, applied to each record type's compiled metadata.</summary>
internal static class SaveJson
{
    private static JsonSerializerOptions Format(IJsonTypeInfoResolver metadata) => new()
    {
        // Save records are plain classes with public fields; the default would silently drop them.
        IncludeFields = true,
        // Derived getters (a star count) are not data; writing them would only suggest they are.
        IgnoreReadOnlyProperties = true,
        // A stray NaN in a float field must not make the whole save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = false,
        TypeInfoResolver = metadata,
    };

    /// <summary>The bound metadata of one record type, built at its first use so its cache is built once.</summary>
    public static class Of<T> where T : class, ISaveRecord<T>
    {
        private static JsonTypeInfo<T>? _info;

        /// <summary>Throws when the record's metadata does not cover it; the store reports that as a failed load or save.</summary>
        public static JsonTypeInfo<T> Info => _info ??= (JsonTypeInfo<T>)Format(T.JsonMetadata).GetTypeInfo(typeof(T));
    }
}
