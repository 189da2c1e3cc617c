using Tideshot.Platform;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;

namespace Tideshot.Content.Audio;

/// <summary>
/// The game's sounds (44.1 kHz mono), cached by name. Asking for a clip costs nothing: its samples are
/// synthesised when first read, or ahead of time on a worker thread for the clips a scene is about to
/// play (<see cref="Prepare"/>), and a read racing that work waits for it. In
/// <see cref="ContentMode.Headless"/> runs clips carry only their exact length.
/// </summary>
public static class SoundLibrary
{
    private const float SILENT_SECONDS = 0.05f;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, SoundRecipe> Recipes = Build();
    private static readonly string[] Names = [.. SoundNames.Battle, .. SoundNames.Lobby, .. SoundNames.Music];
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip> LengthOnly = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    static SoundLibrary()
    {
        StaticState.Register(Reset);
    }

    public static IReadOnlyList<string> KnownNames => Names;

    public static bool Exists(string name) => !string.IsNullOrEmpty(name) && Recipes.ContainsKey(name);

    public static AudioClip Get(string name)
    {
        lock (Gate)
        {
            // Headless clips are kept apart, so a clip first asked for headless gets its samples once the switch is off.
            var cache = ContentMode.Headless ? LengthOnly : Cache;
            if (cache.TryGetValue(name ?? "", out var cached)) return cached;
            AudioClip clip;
            if (string.IsNullOrEmpty(name) || !Recipes.TryGetValue(name, out var recipe))
            {
                var key = name ?? "";
                if (Warned.Add(key)) Log.Warning("SoundLibrary : unknown sound \"" + key + "\".");
                clip = !ContentMode.Headless ? new AudioClip(key, new float[Synth.Samples(SILENT_SECONDS)]) : new AudioClip(key, Synth.Samples(SILENT_SECONDS) / (float)Synth.RATE);
            }
            else if (ContentMode.Headless)
            {
                clip = new AudioClip(name, recipe.SampleCount / (float)Synth.RATE);
            }
            else if (name == SoundNames.BGM)
            {
                // The held name shares the lobby loop's samples instead of rendering it twice.
                var lobby = Get(SoundNames.BGM_LOBBY);
                clip = new AudioClip(name, recipe.SampleCount, Synth.RATE, 1, () => lobby.Samples!);
            }
            else
            {
                clip = new AudioClip(name, recipe.SampleCount, Synth.RATE, 1, () => Render(recipe));
            }

            cache[name ?? ""] = clip;
            return clip;
        }
    }

    /// <summary>Starts synthesising the named clips on the workers, in order, so they are ready when played.</summary>
    public static void Prepare(IReadOnlyList<string> names)
    {
        if (ContentMode.Headless) return;
        for (int i = 0; i < names.Count; i++)
        {
            var clip = Get(names[i]);
            if (!clip.HasSamplesReady) ThreadPool.UnsafeQueueUserWorkItem(MakeAhead, clip, preferLocal: false);
        }
    }

    private static void MakeAhead(AudioClip clip) => _ = clip.Samples;

    internal static void Reset()
    {
        lock (Gate)
        {
            Cache.Clear();
            LengthOnly.Clear();
            Warned.Clear();
        }
    }

    internal static float[] Render(SoundRecipe recipe)
    {
        var buf = new float[recipe.SampleCount];
        recipe.Render(buf);
        if (recipe.Loop) return buf;
        Synth.RemoveDc(buf);
        Synth.SetLoudness(buf, recipe.Level);
        Synth.Edges(buf);
        return buf;
    }

    private static Dictionary<string, SoundRecipe> Build()
    {
        var table = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        BattleCues.Register(table);
        LobbyCues.Register(table);
        MusicComposer.Register(table);
        return table;
    }
}
