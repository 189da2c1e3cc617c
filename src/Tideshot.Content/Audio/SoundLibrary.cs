using Tideshot.Platform;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;

namespace Tideshot.Content.Audio;

/// <summary>
/// The game's sounds, synthesised on first use and cached (44.1 kHz mono). In
/// <see cref="ContentMode.Headless"/> runs clips carry only their exact length.
/// </summary>
public static class SoundLibrary
{
    private const float SILENT_SECONDS = 0.05f;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, SoundRecipe> Recipes = Build();
    private static readonly string[] Names = [.. SoundNames.Battle, .. SoundNames.Lobby, .. SoundNames.Music];
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);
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
            if (Cache.TryGetValue(name ?? "", out var cached) && (cached.Samples is not null || ContentMode.Headless)) return cached;
            AudioClip clip;
            if (string.IsNullOrEmpty(name) || !Recipes.TryGetValue(name, out var recipe))
            {
                var key = name ?? "";
                if (Warned.Add(key)) Log.Warning("SoundLibrary : unknown sound \"" + key + "\".");
                clip = !ContentMode.Headless ? new AudioClip(key, new float[Synth.Samples(SILENT_SECONDS)]) : new AudioClip(key, Synth.Samples(SILENT_SECONDS) / (float)Synth.RATE);
            }
            else if (name == SoundNames.BGM)
            {
                // The held name shares the lobby loop's samples instead of rendering it twice.
                var lobby = Get(SoundNames.BGM_LOBBY);
                clip = lobby.Samples is null ? new AudioClip(name, lobby.Length) : new AudioClip(name, lobby.Samples, lobby.SampleRate, lobby.Channels);
            }
            else
            {
                clip = !ContentMode.Headless ? new AudioClip(name, Render(recipe), Synth.RATE, 1) : new AudioClip(name, recipe.SampleCount / (float)Synth.RATE);
            }

            Cache[name ?? ""] = clip;
            return clip;
        }
    }

    /// <summary>Synthesises every cue now (not the music, which is rendered when first asked for).</summary>
    public static void WarmCues()
    {
        foreach (var name in Names)
        {
            if (Array.IndexOf(SoundNames.Music, name) < 0 && name != SoundNames.BGM) Get(name);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Cache.Clear();
            Warned.Clear();
        }
    }

    internal static float[] Render(SoundRecipe recipe)
    {
        var buf = new float[recipe.SampleCount];
        recipe.Render(buf);
        if (recipe.Loop) return buf;
        Synth.RemoveDc(buf);
        Synth.Normalize(buf, recipe.Peak);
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
