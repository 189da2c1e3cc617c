using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Settings;

/// <summary>
/// The lobby's settings: two switches and three volume sliders over the saved settings. Every change is
/// saved at once, and the saved volumes are pushed to the mixer whenever the panel refreshes, so the
/// mixer follows the save from the first lobby load on.
/// </summary>
public sealed class LobbySettingPanel : Component
{
    /// <summary>The panel's popup, shown by <see cref="Open"/> and hidden by <see cref="Close"/>.</summary>
    internal Popup? root;
    internal SettingToggleButton? vibrationBtn;
    internal SettingToggleButton? cameraShakeBtn;
    internal Slider? masterVolumeSlider;
    internal Slider? bgmSlider;
    internal Slider? sfxSlider;

    // Made once, so the same listener is removed that was added and no refresh allocates.
    private readonly Action _refresh;
    private readonly Action<float> _onMaster;
    private readonly Action<float> _onBgm;
    private readonly Action<float> _onSfx;
    private readonly Action<bool> _setVibration = SetVibration;
    private readonly Action<bool> _setCameraShake = SetCameraShake;

    private bool _binding;
    private SaveManager? _subscribed;

    public LobbySettingPanel()
    {
        _refresh = RefreshUI;
        _onMaster = OnMasterChanged;
        _onBgm = OnBgmChanged;
        _onSfx = OnSfxChanged;
    }

    public void Open()
    {
        Sound()?.PlayButtonPopup();
        root?.Show();
        RefreshUI();
    }

    public void Close()
    {
        Sound()?.PlayButtonExit();
        root?.Hide();
    }

    public void RefreshUI()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return;
        var settings = save!.GetSettings();
        vibrationBtn?.Init(settings.vibration, _setVibration);
        cameraShakeBtn?.Init(settings.cameraShake, _setCameraShake);
        BindSoundSliders();
        PushVolumes();
    }

    /// <summary>Shows the saved volumes without running the panel's own listeners, which stay added once each.</summary>
    public void BindSoundSliders()
    {
        RemoveSliderListeners();
        var save = SaveManager.Instance;
        if (IsAlive(save))
        {
            var settings = save!.GetSettings();
            _binding = true;
            masterVolumeSlider?.SetValueWithoutNotify(settings.masterVolume);
            bgmSlider?.SetValueWithoutNotify(settings.bgmVolume);
            sfxSlider?.SetValueWithoutNotify(settings.sfxVolume);
            _binding = false;
        }
        bgmSlider?.OnValueChanged.AddListener(_onBgm);
        sfxSlider?.OnValueChanged.AddListener(_onSfx);
        masterVolumeSlider?.OnValueChanged.AddListener(_onMaster);
    }

    public void OnMasterChanged(float v)
    {
        if (SaveUnlessBinding() is not { } save) return;
        save.SetMasterVolume(v);
        PushVolumes();
    }

    public void OnBgmChanged(float v)
    {
        if (SaveUnlessBinding() is not { } save) return;
        save.SetBgmVolume(v);
        PushVolumes();
    }

    public void OnSfxChanged(float v)
    {
        if (SaveUnlessBinding() is not { } save) return;
        save.SetSfxVolume(v);
        PushVolumes();
    }

    protected override void OnCreate()
    {
        root?.Hide(instant: true);
    }

    protected override void OnEnable()
    {
        var save = SaveManager.Instance;
        if (IsAlive(save))
        {
            _subscribed = save;
            save!.OnSaveLoaded += _refresh;
        }
        RefreshUI();
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null) _subscribed.OnSaveLoaded -= _refresh;
        _subscribed = null;
        RemoveSliderListeners();
    }

    /// <summary>The save manager to write to, unless the sliders are only being set from the save.</summary>
    private SaveManager? SaveUnlessBinding()
    {
        if (_binding) return null;
        var save = SaveManager.Instance;
        return IsAlive(save) ? save : null;
    }

    private static void PushVolumes()
    {
        var sound = SoundManager.Instance;
        if (IsAlive(sound)) sound!.ApplyFromSave();
    }

    // The switches look the manager up at each press, so they never write through one that has gone.
    private static void SetVibration(bool on)
    {
        var save = SaveManager.Instance;
        if (IsAlive(save)) save!.SetVibration(on);
    }

    private static void SetCameraShake(bool on)
    {
        var save = SaveManager.Instance;
        if (IsAlive(save)) save!.SetCameraShake(on);
    }

    private void RemoveSliderListeners()
    {
        masterVolumeSlider?.OnValueChanged.RemoveListener(_onMaster);
        bgmSlider?.OnValueChanged.RemoveListener(_onBgm);
        sfxSlider?.OnValueChanged.RemoveListener(_onSfx);
    }

    private static LobbySound? Sound() =>
        Presence.Check(LobbySound.Instance, "LobbySettingPanel", nameof(LobbySound)) ? LobbySound.Instance : null;
}
