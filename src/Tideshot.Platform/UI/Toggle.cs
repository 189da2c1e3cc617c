using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// An on/off control: a click while interactable flips <see cref="IsOn"/>. Its icon shows
/// <see cref="OnSprite"/> or <see cref="OffSprite"/> (whichever is set) as soon as the value or a sprite
/// changes. Listeners run only when the value really changes, and never for <see cref="SetIsOnWithoutNotify"/>.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Image? _icon;
    private Sprite? _onSprite;
    private Sprite? _offSprite;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public Image? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            ApplyVisual();
        }
    }

    public Sprite? OnSprite
    {
        get => _onSprite;
        set
        {
            _onSprite = value;
            ApplyVisual();
        }
    }

    public Sprite? OffSprite
    {
        get => _offSprite;
        set
        {
            _offSprite = value;
            ApplyVisual();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        bool changed = value != _isOn;
        _isOn = value;
        ApplyVisual();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void ApplyVisual()
    {
        if (_icon is null) return;
        var sprite = _isOn ? _onSprite : _offSprite;
        if (sprite is not null) _icon.Sprite = sprite;
    }
}
