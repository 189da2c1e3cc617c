namespace Quorvex.Sonira;

/// <summary>
/// The library's global volume state for the running process: master volume, global mute and one
/// volume per group name. Nothing here is saved; each change is announced once.
/// </summary>
public static class SoniraSettings
{
    private static float _masterVolume = 1f;
    private static bool _isMuted;
    private static readonly Dictionary<string, float> _groupVolumes = new(StringComparer.Ordinal);

    public static event Action<float>? OnMasterVolumeChanged;

    public static event Action<bool>? OnGlobalMuteChanged;

    public static event Action<string, float>? OnGroupVolumeChanged;

    public static float MasterVolume
    {
        get => _masterVolume;
        set
        {
            float v = Clamp01(value);
            if (Approximately(v, _masterVolume)) return;
            _masterVolume = v;
            OnMasterVolumeChanged?.Invoke(v);
        }
    }

    public static bool IsMuted
    {
        get => _isMuted;
        set
        {
            if (_isMuted == value) return;
            _isMuted = value;
            OnGlobalMuteChanged?.Invoke(value);
        }
    }

    public static void SetGroupVolume(string? groupName, float volume)
    {
        if (string.IsNullOrEmpty(groupName)) return;
        float v = Clamp01(volume);
        if (_groupVolumes.TryGetValue(groupName, out var current) && Approximately(current, v)) return;
        _groupVolumes[groupName] = v;
        OnGroupVolumeChanged?.Invoke(groupName, v);
    }

    /// <summary>1 for a group never set (or no name).</summary>
    public static float GetGroupVolume(string? groupName)
    {
        if (string.IsNullOrEmpty(groupName)) return 1f;
        return _groupVolumes.TryGetValue(groupName, out var v) ? v : 1f;
    }

    /// <summary>Back to master 1, unmuted, no group entries; announces nothing and touches no source.</summary>
    public static void ResetSettings()
    {
        _masterVolume = 1f;
        _isMuted = false;
        _groupVolumes.Clear();
    }

    /// <summary>Equal within a relative millionth, or within a few of the smallest floats near zero.</summary>
    internal static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    internal static void ResetState()
    {
        ResetSettings();
        OnMasterVolumeChanged = null;
        OnGlobalMuteChanged = null;
        OnGroupVolumeChanged = null;
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
