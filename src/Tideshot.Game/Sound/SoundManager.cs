using Quorvex.Sonira;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Scenes;

namespace Tideshot.Game.Sound;

/// <summary>
/// Picks the music for each scene and pushes the saved volumes into the audio mixer. One per world:
/// kept across scene loads, and a later instance destroys its own object.
/// </summary>
public sealed class SoundManager : Component
{
    private const string BGM_GROUP = "BGM";
    private const float SILENT_BELOW = 0.0001f;

    /// <summary>Catalog group whose mixer group leads to the audio mixer.</summary>
    internal string soniraGroupKey = "";
    internal string masterParam = "MasterVolume";
    internal string bgmParam = "BgmVolume";
    internal string sfxParam = "SfxVolume";
    internal string lobbyBgmKey = "bgm_lobby";
    internal string battleBgmKey = "bgm_battle";

    /// <summary>Kept with the scene set-up; every scene that is not a battle gets the lobby music anyway.</summary>
    internal string lobbySceneContains = SceneNames.LOBBY;

    /// <summary>
    /// A scene whose name contains this (case-sensitive) is a battle. The battle's own name, so a scene that
    /// merely has "Game" in its name is not taken for one; of the game's scenes only the battle matches either way.
    /// </summary>
    internal string battleSceneContains = SceneNames.IN_GAME;

    /// <summary>
    /// The library leaves a stopped source registered in Stopping until someone kills it; the music
    /// this manager starts is killed as soon as its stop (faded or not) has finished, so every music
    /// change hands its old source back to the pool instead of keeping it stepped for ever.
    /// </summary>
    private static readonly Action<SoniraSource> KillStoppedMusic = static s => s.Kill();

    private AudioMixer? _mixer;
    private string? _currentBgmKey;
    private Action<Scene>? _onSceneLoaded;

    /// <summary>The live sound manager; test it with <see cref="EngineObject.IsAlive"/>.</summary>
    public static SoundManager? Instance => Singletons.Of<SoundManager>();

    /// <summary>The music code name now playing, or none.</summary>
    public string? CurrentBgmKey => _currentBgmKey;

    internal AudioMixer? Mixer => _mixer;

    /// <summary>Sets the mixer from the saved volumes; the lobby settings panel calls it.</summary>
    public void ApplyFromSave()
    {
        if (!EnsureMixer()) return;
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return;
        var settings = SavedSettings(save)!;
        SetVolumes(settings.masterVolume, settings.bgmVolume, settings.sfxVolume);
    }

    public void Apply(float master01, float bgm01, float sfx01)
    {
        if (!EnsureMixer()) return;
        SetVolumes(master01, bgm01, sfx01);
    }

    /// <summary>Linear 0..1 to decibels; at or below a ten-thousandth the mixer's silence.</summary>
    internal static float ToDecibels(float volume01)
    {
        float v = float.IsNaN(volume01) ? 0f : Math.Clamp(volume01, 0f, 1f);
        return v <= SILENT_BELOW ? AudioMixer.SILENCE_DB : 20f * MathF.Log10(v);
    }

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        DontDestroyOnLoad(GameObject);
        FindMixer();
    }

    protected override void OnEnable()
    {
        _onSceneLoaded ??= OnSceneLoaded;
        World.Scenes.SceneLoaded += _onSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (_onSceneLoaded is not null) World.Scenes.SceneLoaded -= _onSceneLoaded;
    }

    protected override void OnStart() => PlayBgmForScene(World.Scenes.ActiveSceneName);

    private void OnSceneLoaded(Scene scene) => PlayBgmForScene(scene.Name);

    private void PlayBgmForScene(string sceneName)
    {
        string key = sceneName.Contains(battleSceneContains, StringComparison.Ordinal) ? battleBgmKey : lobbyBgmKey;
        if (string.IsNullOrEmpty(key) || key == _currentBgmKey) return;
        if (_currentBgmKey is null) ApplySavedVolumesBeforeFirstMusic();
        else Sonira.StopGroup(BGM_GROUP, 0f);
        Sonira.GetSource(key)?.OnStop(KillStoppedMusic).Play();
        _currentBgmKey = key;
    }

    /// <summary>
    /// A player who turned the music down must not hear the first music at full level until the lobby's
    /// settings panel applies the saved volumes: they are set once before it starts, from the save manager
    /// when its record is loaded, else from the file itself.
    /// </summary>
    private void ApplySavedVolumesBeforeFirstMusic()
    {
        // A missing mixer was reported at creation; the panel's applies report it again, this does not.
        if (_mixer is null) return;
        var settings = SavedSettings(SaveManager.Instance);
        if (settings is not null) SetVolumes(settings.masterVolume, settings.bgmVolume, settings.sfxVolume);
    }

    /// <summary>
    /// The loaded record's settings; before the record is loaded (the lobby's panel asks as the lobby is
    /// built) the file's, not the defaults, which would let the music up for a frame. Defaults only when
    /// the file has none to give; none at all without a save manager or a file.
    /// </summary>
    private SettingsData? SavedSettings(SaveManager? save)
    {
        if (IsAlive(save) && save!.Data is not null) return save.GetSettings();
        return SaveManager.PeekSettings(World.SaveStore) ?? (IsAlive(save) ? save!.GetSettings() : null);
    }

    /// <summary>The mixer is looked up again while missing, so a catalog registered late is still found.</summary>
    private bool EnsureMixer()
    {
        if (_mixer is null) FindMixer();
        return _mixer is not null;
    }

    private void FindMixer()
    {
        var mixer = SoniraDatabase.GetGroup(soniraGroupKey)?.MixerGroup?.AudioMixer;
        if (mixer is null)
        {
            Log.Error("[SoundManager] Sonira mixer not found. groupKey='" + soniraGroupKey + "'");
            return;
        }
        _mixer = mixer;
    }

    private void SetVolumes(float master01, float bgm01, float sfx01)
    {
        SetParam(masterParam, master01);
        SetParam(bgmParam, bgm01);
        SetParam(sfxParam, sfx01);
    }

    private void SetParam(string param, float volume01)
    {
        if (!_mixer!.SetFloat(param, ToDecibels(volume01)))
            Log.Warning("[SoundManager] SetFloat failed. param='" + param + "' (Expose 이름 확인 필요)");
    }
}
