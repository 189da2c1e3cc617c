using Tideshot.Platform.Tweening;

namespace Tideshot.Platform.UI;

/// <summary>
/// A panel over the screen with a full-screen raycast blocker behind it (see <see cref="UIFactory.Popup{T}"/>).
/// Hidden, its object is inactive and its group neither interactable nor blocking; <see cref="Show"/> and
/// <see cref="Hide"/> play the transitions the subclass writes, and the state settles when the transition
/// completes or is killed. Input is taken while showing or shown, never while hiding or hidden, and not while
/// a <see cref="PopupStack"/> has another popup above it. Reversing midway kills the running transition where
/// it stands, so the next one starts from what the screen shows.
/// </summary>
public abstract class Popup : Component
{
    private PopupState _state = PopupState.Hidden;
    private CanvasGroup? _group;
    private Tween? _transition;
    private bool _stopping;
    private bool _covered;
    private Action? _onTransitionEnd;

    /// <summary>Cascades the popup's input flags to its subtree; the factory puts one on the root.</summary>
    public CanvasGroup? Group
    {
        get => _group;
        set
        {
            _group = value;
            ApplyInput();
        }
    }

    /// <summary>The full-screen image behind the panel that stops presses from reaching the screen beneath.</summary>
    public Image? Blocker { get; set; }

    /// <summary>The content's rect, the usual target of the transitions.</summary>
    public RectTransform? Panel { get; set; }

    public PopupState State => _state;

    public bool IsVisible => _state is PopupState.Showing or PopupState.Shown;

    /// <summary>Its controls take input now: visible, and not covered by a later popup of its stack.</summary>
    public bool TakesInput => IsVisible && !_covered;

    /// <summary>The stack it is open in, if any.</summary>
    public PopupStack? Stack { get; internal set; }

    /// <summary>Raised when the show transition has ended.</summary>
    public UIEvent OnShown { get; } = new();

    /// <summary>Raised when the hide transition has ended and the object has been switched off.</summary>
    public UIEvent OnHidden { get; } = new();

    /// <summary>Shows the popup; <paramref name="instant"/> jumps its transition to the end. Shown or showing: nothing.</summary>
    public void Show(bool instant = false)
    {
        if (IsVisible) return;
        bool fromHidden = _state == PopupState.Hidden;
        StopTransition();
        _state = PopupState.Showing;
        GameObject.SetActive(true);
        ApplyInput();
        Run(ShowTransition(fromHidden), instant);
    }

    /// <summary>Hides the popup and leaves its stack at once; <paramref name="instant"/> jumps its transition to the end.</summary>
    public void Hide(bool instant = false)
    {
        if (!IsVisible) return;
        bool fromShown = _state == PopupState.Shown;
        StopTransition();
        _state = PopupState.Hiding;
        ApplyInput();
        Stack?.Remove(this);
        Run(HideTransition(fromShown), instant);
    }

    /// <summary>
    /// The show transition to the shown look, or null to show at once. <paramref name="fromHidden"/> is false
    /// when a hide is being reversed midway: the transition then carries on from the current look instead of
    /// setting its start look.
    /// </summary>
    protected abstract Tween? ShowTransition(bool fromHidden);

    /// <summary>The hide transition to the hidden look, or null to hide at once; <paramref name="fromShown"/> is false when a show is being reversed.</summary>
    protected abstract Tween? HideTransition(bool fromShown);

    protected override void OnDestroy()
    {
        StopTransition();
        Stack?.Remove(this);
    }

    internal void SetCovered(bool covered)
    {
        _covered = covered;
        ApplyInput();
    }

    private void Run(Tween? transition, bool instant)
    {
        if (transition is null || !transition.IsActive)
        {
            Settle();
            return;
        }
        _transition = transition;
        var core = transition.Core!;
        _onTransitionEnd ??= OnTransitionEnd;
        // Chained after the subclass's own callbacks; whichever comes first settles the state.
        core.OnComplete += _onTransitionEnd;
        core.OnKill += _onTransitionEnd;
        if (instant) transition.Complete();
    }

    private void OnTransitionEnd()
    {
        if (_stopping) return;
        _transition = null;
        Settle();
    }

    private void Settle()
    {
        if (_state == PopupState.Showing)
        {
            _state = PopupState.Shown;
            ApplyInput();
            OnShown.Invoke();
        }
        else if (_state == PopupState.Hiding)
        {
            _state = PopupState.Hidden;
            ApplyInput();
            GameObject.SetActive(false);
            OnHidden.Invoke();
        }
    }

    private void StopTransition()
    {
        var t = _transition;
        _transition = null;
        if (t is null) return;
        _stopping = true;
        try { t.Kill(); }
        finally { _stopping = false; }
    }

    private void ApplyInput()
    {
        if (_group is null) return;
        _group.Interactable = TakesInput;
        _group.BlocksRaycasts = _state != PopupState.Hidden;
    }
}
