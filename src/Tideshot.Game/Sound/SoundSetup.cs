using Tideshot.Platform;

namespace Tideshot.Game.Sound;

/// <summary>The sound layer's objects: the music manager (built once, in the first scene that runs) and the two cue tables.</summary>
internal static class SoundSetup
{
    /// <summary>Catalog group whose mixer group leads to the audio mixer.</summary>
    public const string MIXER_GROUP_KEY = "BGM";

    /// <summary>Music follows every later scene from here; the manager keeps itself across loads.</summary>
    public static void BuildManager() => new GameObject("SoundManager").AddComponent<SoundManager>().soniraGroupKey = MIXER_GROUP_KEY;

    /// <summary>For a scene opened without the title before it (a developer's direct start): its music still plays.</summary>
    public static void BuildManagerIfAbsent()
    {
        if (!Platform.EngineObject.IsAlive(SoundManager.Instance)) BuildManager();
    }

    public static void BuildBattleCues() => new GameObject("InGameSound").AddComponent<InGameSound>();

    public static void BuildLobbyCues() => new GameObject("LobbySound").AddComponent<LobbySound>();
}
