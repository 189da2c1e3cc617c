using System.Text.Json;
using Tideshot.Platform;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

// Building the catalog from authored JSON. Clips and mixer groups are referenced by name and resolved
// by the caller; every problem names the file, the entry and the field.
public sealed partial class SoniraDatabase
{
    /// <summary>Reads a catalog; false with a message naming file, entry and field when the data is wrong.</summary>
    public static bool TryFromJson(
        string json,
        Func<string, AudioClip?> clipResolver,
        out SoniraDatabase? database,
        out string error,
        Func<string, AudioMixerGroup?>? mixerGroupResolver = null,
        string fileName = "SoniraDatabase.json")
    {
        database = null;
        error = "";
        mixerGroupResolver ??= static name => World.HasCurrent ? World.Current.Mixer.FindGroup(name) : null;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var reader = new SoniraDatabaseReader(fileName, clipResolver, mixerGroupResolver);
            database = reader.Read(doc.RootElement);
            return true;
        }
        catch (JsonException e)
        {
            error = fileName + ": not valid JSON (" + e.Message + ")";
            return false;
        }
        catch (SoniraDatabaseReader.ContentError e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>As <see cref="TryFromJson"/>, throwing <see cref="InvalidDataException"/> with the same message.</summary>
    public static SoniraDatabase FromJson(
        string json,
        Func<string, AudioClip?> clipResolver,
        Func<string, AudioMixerGroup?>? mixerGroupResolver = null,
        string fileName = "SoniraDatabase.json")
    {
        if (!TryFromJson(json, clipResolver, out var db, out var error, mixerGroupResolver, fileName))
            throw new InvalidDataException(error);
        return db!;
    }
}
