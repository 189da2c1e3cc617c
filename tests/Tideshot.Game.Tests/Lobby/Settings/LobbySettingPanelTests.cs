/*
 * Tests the lobby's settings panel together with what it drives: the save, the audio mixer, the
 * sound cues and, in the next scene, camera shake and haptics. The constructor just prepares the
 * scene; a test starts it with a chosen save, usually opens the panel through its button, and then
 * presses switches or sliders with the scripted pointer. Results are read in three places: the
 * controls, the file read back from the save, and the mixer in decibels. Several tests put -33 dB
 * into the mixer as a marker, so that a later value shows whether the panel's code wrote there.
 */
using System.Numerics;
using Quorvex.Sonira;
using Tideshot.Content;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Settings;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.Settings;

/// <summary>A lobby of the save manager, the sound manager, the lobby's cue table, a settings button and the panel.</summary>
public sealed class LobbySettingPanelTests : IDisposable
{
    private const string OPEN_BUTTON = "SettingsButton";

    private readonly SaveBed _bed = new();
    /// <summary>
    /// Assigned while the scene is being built, so it is null until a test has started or booted
    /// the bed.
    /// </summary>
    private LobbySettingPanel _panel = null!;
    /// <summary>
    /// Read while the scene is being built, so a test that wants the cue table left out must clear
    /// it before starting the bed.
    /// </summary>
    private bool _withCueTable = true;

    public LobbySettingPanelTests()
    {
        ContentMode.Headless = true;
        SoundTestKit.RegisterCatalog(_bed.Host);
        _bed.Customize = () =>
        {
            new GameObject("SoundManager").AddComponent<SoundManager>().soniraGroupKey = SoundSetup.MIXER_GROUP_KEY;
            if (_withCueTable) new GameObject("LobbySound").AddComponent<LobbySound>();
            var canvas = UIFactory.Canvas("LobbyCanvas");
            var open = Themed.IconButton(OPEN_BUTTON, canvas, SpriteNames.ICON_SETTINGS, new Vector2(850f, 420f), new Vector2(120f, 120f));
            _panel = SettingsSetup.Build(canvas, open);
        };
    }

    public void Dispose() => _bed.Dispose();

    private HeadlessHost Host => _bed.Host;

    /// <summary>
    /// The order is vibration, camera shake, master, music and effects volume, and the expected
    /// tuples in the tests must follow it.
    /// </summary>
    private (bool, bool, float, float, float) Shown() =>
        (_panel.vibrationBtn!.Value, _panel.cameraShakeBtn!.Value,
            _panel.masterVolumeSlider!.Value, _panel.bgmSlider!.Value, _panel.sfxSlider!.Value);

    /// <summary>
    /// Fails with the parameter's name when the mixer does not know it. Rounding to three digits
    /// lets tests compare with short literals: a volume of 0.5 is 20 x log10(0.5), about -6.0206,
    /// and comes back as -6.021.
    /// </summary>
    private float Db(string param)
    {
        Assert.True(Host.World.Mixer.GetFloat(param, out var db), param);
        return MathF.Round(db, 3);
    }

    private static SaveDataV1 SaveWith(SettingsData settings)
    {
        var d = SaveBed.ClearedSave();
        d.settings = settings;
        return d;
    }

    /// <summary>Opens the panel through the settings button and lets its transition end.</summary>
    private void OpenByPointer()
    {
        new ScreenFinger(Host).Press(OPEN_BUTTON);
        // The pause outlasts the opening transition, and the state check after it stops a test
        // from pressing controls on a panel that is not fully shown.
        Host.RunSeconds(0.3f);
        Assert.Equal(PopupState.Shown, _panel.root!.State);
    }

    /// <summary>
    /// Names other than the master and music sliders fall through to the effects slider, so a
    /// mistyped name would not fail here.
    /// </summary>
    private static Slider SliderNamed(LobbySettingPanel panel, string name) => name switch
    {
        SettingsSetup.MASTER_SLIDER => panel.masterVolumeSlider!,
        SettingsSetup.BGM_SLIDER => panel.bgmSlider!,
        _ => panel.sfxSlider!,
    };

    /// <summary>Presses the slider at a fraction of its length, through the scripted pointer.</summary>
    private void PressAlong(Slider slider, float fraction)
    {
        var rect = (RectTransform)slider.Transform;
        var canvas = slider.GetComponentInParent<Canvas>()!;
        var centre = canvas.Transform.InverseTransformPoint(rect.Position);
        // The offset is measured from the slider's centre: a fraction of 0.25 gives -0.25 of the
        // width, halfway between the centre and the left end.
        var at = new Vector2(centre.X + (fraction - 0.5f) * rect.Rect.Width, centre.Y);
        // The point was worked out in canvas units, while the host's click takes screen
        // coordinates.
        Host.Click(canvas.CanvasToScreenPoint(at));
    }

    [Fact]
    public void The_first_lobby_load_shows_the_defaults_then_the_stored_settings_and_pushes_each_to_the_mixer()
    {
        _bed.WriteSave(SaveWith(new SettingsData { vibration = false, cameraShake = false, masterVolume = 0.5f, bgmVolume = 0.1f, sfxVolume = 0f }));
        // The marker differs from both the default and the stored volume, so the mixer check below
        // cannot pass on a leftover value.
        Host.World.Mixer.SetFloat("MasterVolume", -33f);

        Host.Boot("Lobby");
        // Booting has built the scene but no frame has run, so the controls still show their
        // defaults; the first Step below is what brings the stored settings into them.
        Assert.Equal((true, true, 1f, 1f, 1f), Shown());
        // The mixer already has the stored volumes, not the defaults: music turned down never comes up for a frame.
        Assert.Equal((-6.021f, -20f, -80f), (Db("MasterVolume"), Db("BgmVolume"), Db("SfxVolume")));

        Host.Step();
        Assert.Equal((false, false, 0.5f, 0.1f, 0f), Shown());
        Assert.Same(_panel.vibrationBtn!.offSprite, _panel.vibrationBtn.icon!.Sprite);
        Assert.Equal((-6.021f, -20f, -80f), (Db("MasterVolume"), Db("BgmVolume"), Db("SfxVolume")));
        // The stored values reach the controls while the panel is still closed, so opening it
        // later shows no change of state.
        Assert.False(_panel.root!.IsVisible);
        Assert.Equal(0, Host.Logs.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(SettingsSetup.VIBRATION_BUTTON, "SetVibrationFalse", "SetVibrationTrue")]
    [InlineData(SettingsSetup.CAMERA_SHAKE_BUTTON, "SetCameraShakeFalse", "SetCameraShakeTrue")]
    public void A_switch_pressed_saves_its_setting_logs_it_and_shows_its_sprite(string button, string offLog, string onLog)
    {
        _bed.StartWith(SaveBed.ClearedSave());
        OpenByPointer();
        Assert.Single(Sonira.FindActiveSources("sfx_popup_default"));
        var toggle = button == SettingsSetup.VIBRATION_BUTTON ? _panel.vibrationBtn! : _panel.cameraShakeBtn!;
        // These two pick the pressed setting and the other one for the current case, so that one
        // test body can also prove that a switch leaves its neighbour alone.
        bool Stored(SettingsData s) => button == SettingsSetup.VIBRATION_BUTTON ? s.vibration : s.cameraShake;
        bool OtherStored(SettingsData s) => button == SettingsSetup.VIBRATION_BUTTON ? s.cameraShake : s.vibration;

        new ScreenFinger(Host).Press(button);
        var stored = _bed.ReadBack()!.settings;
        Assert.False(Stored(stored));
        Assert.True(OtherStored(stored));
        Assert.True(Host.Logs.Contains(LogLevel.Info, offLog));
        Assert.Same(toggle.offSprite, toggle.icon!.Sprite);
        Assert.Single(Sonira.FindActiveSources("sfx_button_default"));

        new ScreenFinger(Host).Press(button);
        Assert.True(Stored(_bed.ReadBack()!.settings));
        Assert.True(Host.Logs.Contains(LogLevel.Info, onLog));
        Assert.Same(toggle.onSprite, toggle.icon.Sprite);
        // Two presses give two writes, which also shows that opening the panel wrote nothing.
        Assert.Equal(2, _bed.Writes);

        new ScreenFinger(Host).Press(SettingsSetup.CLOSE_BUTTON);
        Host.RunSeconds(0.3f);
        Assert.Equal(PopupState.Hidden, _panel.root!.State);
        Assert.Single(Sonira.FindActiveSources("sfx_button_no"));
    }

    [Theory]
    [InlineData(SettingsSetup.MASTER_SLIDER, "MasterVolume")]
    [InlineData(SettingsSetup.BGM_SLIDER, "BgmVolume")]
    [InlineData(SettingsSetup.SFX_SLIDER, "SfxVolume")]
    public void A_slider_moved_saves_its_volume_and_sets_its_mixer_parameter(string name, string param)
    {
        _bed.StartWith(SaveBed.ClearedSave());
        OpenByPointer();
        var slider = SliderNamed(_panel, name);

        PressAlong(slider, 0.25f);
        // The pointer lands near a quarter, not exactly on it, so this check allows two digits,
        // while the stored volume below must equal the slider's value exactly.
        Assert.Equal(0.25f, slider.Value, 2);
        var s = _bed.ReadBack()!.settings;
        var stored = name == SettingsSetup.MASTER_SLIDER ? s.masterVolume : name == SettingsSetup.BGM_SLIDER ? s.bgmVolume : s.sfxVolume;
        Assert.Equal(slider.Value, stored);
        Assert.Equal(MathF.Round(SoundManager.ToDecibels(slider.Value), 3), Db(param));
        Assert.Equal(1, _bed.Writes);
        // The other volumes are still at 1, which is 0 dB, so a slider wired to the wrong
        // parameter would show up here.
        foreach (var other in new[] { "MasterVolume", "BgmVolume", "SfxVolume" })
            if (other != param) Assert.Equal(0f, Db(other));
    }

    [Fact]
    public void Setting_the_sliders_from_the_save_writes_nothing_reaches_no_mixer_and_never_doubles_a_listener()
    {
        // The stored 0.5 differs from the sliders' default of 1, so binding really has to move
        // them, which is when an unwanted change event could fire.
        _bed.StartWith(SaveWith(new SettingsData { masterVolume = 0.5f, bgmVolume = 0.5f, sfxVolume = 0.5f }));
        Host.World.Mixer.SetFloat("MasterVolume", -33f);

        for (int i = 0; i < 3; i++) _panel.BindSoundSliders();
        OpenByPointer();
        _panel.BindSoundSliders();
        Assert.Equal(0, _bed.Writes);
        Assert.Equal(-6.021f, Db("MasterVolume")); // the open pushed the save, the bindings did not

        Host.World.Mixer.SetFloat("MasterVolume", -33f);
        _panel.BindSoundSliders();
        Assert.Equal(-33f, Db("MasterVolume"));
        // Binding was called five times by now, so a listener added without removing the former
        // one would give a count above 1, and one drag would then save several times.
        foreach (var name in new[] { SettingsSetup.MASTER_SLIDER, SettingsSetup.BGM_SLIDER, SettingsSetup.SFX_SLIDER })
            Assert.Equal(1, SliderNamed(_panel, name).OnValueChanged.ListenerCount);
        Assert.Equal(0, _bed.Writes);
    }

    [Fact]
    public void A_disabled_panel_leaves_the_save_alone_and_refreshes_when_enabled_again()
    {
        _bed.StartWith(SaveBed.ClearedSave());
        _panel.Enabled = false;
        // Disabling takes the listener off, which is why the slider move further down does not
        // reach the save.
        Assert.Equal(0, _panel.masterVolumeSlider!.OnValueChanged.ListenerCount);

        _bed.Manager.SetMasterVolume(0.25f);
        _bed.Manager.LoadOrCreate();
        // The slider still shows 1 although the save now holds 0.25: a disabled panel follows
        // neither the stored change nor the reload.
        Assert.Equal(1f, _panel.masterVolumeSlider.Value);
        // Moves the slider to a third value, so that the 0.25 seen after enabling must come from
        // the save and not from the control.
        _panel.masterVolumeSlider.Value = 0.75f;
        Assert.Equal(0.25f, _bed.ReadBack()!.settings.masterVolume);

        _panel.Enabled = true;
        Assert.Equal(0.25f, _panel.masterVolumeSlider.Value);
        Assert.Equal(-12.041f, Db("MasterVolume"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switches_reach_the_next_battle(bool switchOff)
    {
        // The battle scene holds just the camera shake rig, so whatever the switches change there
        // has to be carried over from the lobby.
        Host.World.Scenes.Register("Battle", _ => CameraShakeSetup.Build(new GameObject("Battle").Transform, Vector3.Zero));
        _bed.StartWith(SaveBed.ClearedSave());
        OpenByPointer();
        if (switchOff)
        {
            new ScreenFinger(Host).Press(SettingsSetup.CAMERA_SHAKE_BUTTON);
            new ScreenFinger(Host).Press(SettingsSetup.VIBRATION_BUTTON);
        }

        Host.LoadScene("Battle");
        var pivot = Camera.Main!.Transform.Parent!;
        // The resting position is taken before the impulse, and the few frames afterwards give the
        // shake time to move the pivot away from it.
        var rest = pivot.LocalPosition;
        CameraShakeManager.Instance!.PlayShootImpulse();
        Host.RunFrames(3);
        // With the switches left on, the pivot must have moved; with them off, it must stand
        // exactly where it was.
        Assert.Equal(!switchOff, pivot.LocalPosition != rest);
        Assert.Equal(!switchOff, AndroidHaptics.IsEnabled());
    }

    [Fact]
    public void Without_the_cue_table_the_panel_logs_it_and_still_works()
    {
        _withCueTable = false;
        _bed.StartWith(SaveBed.ClearedSave());
        OpenByPointer();
        new ScreenFinger(Host).Press(SettingsSetup.VIBRATION_BUTTON);
        Assert.False(_bed.ReadBack()!.settings.vibration);
        // Two separate places look for the cue table, the panel and the toggle button, and each
        // reports its absence in its own words while the setting is saved all the same.
        Assert.True(Host.Logs.Contains(LogLevel.Error, "LobbySettingPanel : LobbySound missing."));
        Assert.True(Host.Logs.Contains(LogLevel.Error, "SettingToggleButton.Toggle : LobbySound missing."));
    }

    [Fact]
    public void Knobs_at_the_maximum_keep_clear_of_the_panel_border_and_each_volume_row_has_its_own_icon()
    {
        _bed.StartWith(SaveBed.ClearedSave());
        OpenByPointer();
        var panel = _panel.root!.Panel!;
        // The panel's rim lies inside its nine-slice border; a knob must stay inside that.
        float inner = SettingsSetup.PANEL_SIZE.X / 2f - SpriteLibrary.Get(SpriteNames.PANEL).Border.Z;
        var icons = new HashSet<string>();
        foreach (var slider in new[] { _panel.masterVolumeSlider!, _panel.bgmSlider!, _panel.sfxSlider! })
        {
            // The knob is furthest right at a value of 1, so the distance measured below is the
            // worst case.
            Assert.Equal(1f, slider.Value);
            var handle = slider.HandleRect!;
            // Takes the knob's right edge from its own space through world space into the panel's,
            // so that it can be compared with the inner half width whatever scales lie between.
            var farEdge = panel.InverseTransformPoint(handle.TransformPoint(new Vector3(handle.Rect.XMax, 0f, 0f)));
            Assert.True(farEdge.X <= inner, slider.Name + "'s knob reaches " + farEdge.X + ", past " + inner);
            // An icon is found by its slider's name with "Icon" added; if none is found, the next
            // line throws and the test fails.
            var icon = EngineObject.FindObjectsOfType<Image>().Find(i => i.Name == slider.Name + "Icon")!;
            icons.Add(icon.Sprite!.Name);
        }
        Assert.Equal(3, icons.Count);
    }
}
