using Tideshot.Platform.Maths;

namespace Tideshot.Platform.UI;

/// <summary>
/// Runs its click listeners, in the order they were added, when clicked while interactable. Its target
/// graphic (the image on the same object unless set) is tinted while pressed or not interactable; the
/// tint multiplies the graphic's colour, which stays free for tweens.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;
    private Graphic? _tinted;

    public UIEvent OnClick { get; } = new();

    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.784f, 0.784f, 0.784f, 1f);

    public Color DisabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.5f);

    protected override void OnEnable() => World.UI.AddButton(this);

    protected override void OnDisable()
    {
        World.UI.RemoveButton(this);
        _pressed = false;
        if (_tinted is not null) _tinted.StateTint = Color.White;
        _tinted = null;
    }

    /// <summary>
    /// Group interactability can change anywhere above us, so the tint is settled once a frame, right
    /// before drawing: a button switched on or made this frame is drawn with its tint from the first.
    /// </summary>
    internal void SettleTint()
    {
        var target = TargetGraphic ??= GetComponent<Image>();
        if (!ReferenceEquals(target, _tinted) && _tinted is not null) _tinted.StateTint = Color.White;
        _tinted = target;
        if (target is null) return;
        target.StateTint = !IsInteractable() ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) _pressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
