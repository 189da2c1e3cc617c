/*
 * Keeps one boolean setting and shows it as a sprite. Init seeds the value without calling the
 * callback, while a click runs Toggle, which flips the value, redraws and then reports the new
 * one. The click listener is attached in OnEnable and taken off in OnDisable.
 */
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Settings;

/// <summary>An on/off setting: a button that flips its value and an icon that shows which one holds.</summary>
public sealed class SettingToggleButton : Component
{
    internal Button? button;
    internal Image? icon;
    internal Sprite? onSprite;
    internal Sprite? offSprite;

    private bool _value;
    private Action<bool>? _onChanged;
    private Action? _onClick;

    public bool Value => _value;

    /// <summary>Takes the value and the change callback and redraws.</summary>
    public void Init(bool initialValue, Action<bool>? onChanged)
    {
        _value = initialValue;
        _onChanged = onChanged;
        ApplyVisual();
    }

    public void ApplyVisual()
    {
        if (icon is null) return;
        icon.Sprite = _value ? onSprite : offSprite;
    }

    public void Toggle()
    {
        if (Presence.Check(LobbySound.Instance, "SettingToggleButton.Toggle", nameof(LobbySound)))
            LobbySound.Instance!.PlayButtonDefault();
        _value = !_value;
        ApplyVisual();
        _onChanged?.Invoke(_value);
    }

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable hands back the delegate that was added, and enabling
        // again creates no new one.
        _onClick ??= Toggle;
        button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        if (_onClick is not null) button?.OnClick.RemoveListener(_onClick);
    }
}
