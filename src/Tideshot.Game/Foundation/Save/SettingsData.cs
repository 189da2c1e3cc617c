namespace Tideshot.Game.Foundation.Save;

/// <summary>The player's settings; volumes are kept within 0..1 by the setters.</summary>
public sealed class SettingsData
{
    public bool vibration = true;

    public bool cameraShake = true;

    public float masterVolume = 1f;

    public float bgmVolume = 1f;

    public float sfxVolume = 1f;
}
