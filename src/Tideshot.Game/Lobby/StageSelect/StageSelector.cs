/*
 * Moves the strip so that one page is in view, and launches that page's stage. Arrows and swipes
 * both end in GoToIndex, which clamps the index, stores it at once and starts a snap that OnUpdate
 * advances. OnCreate gathers the pages, so content must be set before it runs; OnEnable then jumps
 * to the saved stage, and does so again when the save loads. Starting records the stage in the
 * save, plays the effect if there is one and loads the scene as its completion.
 */
using System.Numerics;
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>A horizontal strip of stage pages, paged by arrows or a swipe and snapped into place; starts the shown stage.</summary>
public sealed class StageSelector : Component, IBeginDragHandler, IEndDragHandler
{
    public const string DEFAULT_IN_GAME_SCENE = "InGame";

    /// <summary>
    /// Keeps the division in OnUpdate defined when snapDuration is zero or negative; such a snap
    /// ends on the first update after time has moved on.
    /// </summary>
    private const float MIN_SNAP_DURATION = 0.0001f;

    /// <summary>The strip holding the pages.</summary>
    internal RectTransform? content;

    /// <summary>The strip's step per page.</summary>
    internal float pageWidth = 1080f;

    internal Button? leftButton;

    internal Button? rightButton;

    internal Button? startButton;

    internal float snapDuration = 0.18f;

    /// <summary>Share of a page width a swipe must exceed to change page.</summary>
    internal float snapThreshold = 0.15f;

    internal bool useEaseCurve = true;

    internal StageStartEffect? startEffect;

    internal string inGameSceneName = DEFAULT_IN_GAME_SCENE;

    private StagePage[] _pages = [];
    /// <summary>
    /// Within 0 to _pages.Length - 1 once pages exist, and 0 without them. It changes when a snap
    /// starts, not when it ends.
    /// </summary>
    private int _index;
    private bool _isSnapping;
    private float _snapStartTime;
    private Vector2 _snapStartPos;
    private Vector2 _snapTargetPos;
    private Vector2 _dragStartPos;
    private Action? _onPrev;
    private Action? _onNext;
    private Action? _onStart;
    private Action? _onSaveLoaded;
    /// <summary>
    /// The manager whose event was joined, remembered so that OnDisable leaves that same one even
    /// if SaveManager.Instance has changed since.
    /// </summary>
    private SaveManager? _subscribed;

    /// <summary>The page shown (or being snapped to).</summary>
    public int CurrentIndex => _index;

    public int PageCount => _pages.Length;

    public bool IsSnapping => _isSnapping;

    protected override void OnCreate()
    {
        // Inactive pages count too. A page's place in this array is taken as its place on the
        // strip, so the child order must run from left to right.
        _pages = content is null ? [] : content.GameObject.GetComponentsInChildren<StagePage>(includeInactive: true).ToArray();
        _onPrev = Prev;
        _onNext = Next;
        _onStart = StartCurrentStage;
        leftButton?.OnClick.AddListener(_onPrev);
        rightButton?.OnClick.AddListener(_onNext);
        startButton?.OnClick.AddListener(_onStart);
    }

    protected override void OnEnable()
    {
        // The first lobby after a launch enables the selector before the save has loaded, so the saved
        // stage and the locks are chosen again once it has.
        var save = SaveManager.Instance;
        if (IsAlive(save))
        {
            _subscribed = save;
            save!.OnSaveLoaded += _onSaveLoaded ??= ShowSavedStage;
        }
        ShowSavedStage();
    }

    protected override void OnDisable()
    {
        if (_subscribed is null || _onSaveLoaded is null) return;
        _subscribed.OnSaveLoaded -= _onSaveLoaded;
        _subscribed = null;
    }

    /// <summary>Redraws every page and jumps to the saved selected stage.</summary>
    private void ShowSavedStage()
    {
        RefreshAllPages();
        if (_pages.Length > 0)
        {
            _index = Math.Clamp(FindIndexFromSavedSelectedStage(), 0, _pages.Length - 1);
            SetPositionImmediate(_index);
        }
        RefreshButtons();
    }

    protected override void OnDestroy()
    {
        if (_onPrev is not null) leftButton?.OnClick.RemoveListener(_onPrev);
        if (_onNext is not null) rightButton?.OnClick.RemoveListener(_onNext);
        if (_onStart is not null) startButton?.OnClick.RemoveListener(_onStart);
    }

    protected override void OnUpdate()
    {
        if (!_isSnapping || content is null) return;
        // At 0.045 s of a 0.18 s snap t is 0.25, and the easing below turns it into 0.0625 * 2.5 =
        // 0.15625, a slow start. It maps 1 to 1, so the end test holds with or without easing.
        float t = Mathx.Clamp01((World.Time.Time - _snapStartTime) / MathF.Max(snapDuration, MIN_SNAP_DURATION));
        if (useEaseCurve) t = t * t * (3f - 2f * t);
        if (t >= 1f)
        {
            // Writes the target itself, so no rounding error is left in the resting position.
            content.AnchoredPosition = _snapTargetPos;
            _isSnapping = false;
            RefreshButtons();
            return;
        }
        content.AnchoredPosition = _snapStartPos + (_snapTargetPos - _snapStartPos) * t;
    }

    public void RefreshAllPages()
    {
        for (int i = 0; i < _pages.Length; i++)
            if (_pages[i] is not null) _pages[i].RefreshFromSaveAndVisual();
    }

    /// <summary>
    /// Falls back to the first page when there is no live save, no loaded data, an empty id or an
    /// id that matches no page.
    /// </summary>
    public int FindIndexFromSavedSelectedStage()
    {
        var save = SaveManager.Instance;
        var id = IsAlive(save) ? save!.Data?.selectedStageId : null;
        if (string.IsNullOrEmpty(id)) return 0;
        for (int i = 0; i < _pages.Length; i++)
            if (_pages[i]?.Stage?.stageId == id) return i;
        return 0;
    }

    /// <summary>
    /// Ends a running snap first, as OnUpdate would otherwise pull the strip away again. The index
    /// is not clamped here; that is up to the caller.
    /// </summary>
    public void SetPositionImmediate(int index)
    {
        _isSnapping = false;
        if (content is null) return;
        content.AnchoredPosition = new Vector2(-pageWidth * index, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// With three pages, index 0 shows the right arrow, 1 shows both and 2 shows the left. Start
    /// also depends on the lock, so this must run again after the index or the save changes.
    /// </summary>
    public void RefreshButtons()
    {
        int count = _pages.Length;
        if (count == 0)
        {
            ShowArrow(leftButton, false);
            ShowArrow(rightButton, false);
            if (startButton is not null) startButton.Interactable = false;
            return;
        }
        ShowArrow(leftButton, _index > 0);
        ShowArrow(rightButton, _index < count - 1);
        if (startButton is not null) startButton.Interactable = CurrentPage() is { } page && page.IsUnlocked();
    }

    public void Prev()
    {
        if (_pages.Length > 0) GoToIndex(_index - 1);
    }

    public void Next()
    {
        if (_pages.Length > 0) GoToIndex(_index + 1);
    }

    public void GoToIndex(int index)
    {
        if (_pages.Length == 0) return;
        int i = Math.Clamp(index, 0, _pages.Length - 1);
        // Pressing again at an end still snaps (and plays the cue): the strip may sit off its page after a drag.
        if (i == _index && _isSnapping) return;
        _index = i;
        StartSnapToIndex(i);
        RefreshButtons();
    }

    public void StartSnapToIndex(int index)
    {
        if (content is null) return;
        Sound()?.PlayStageSwipe();
        _isSnapping = true;
        _snapStartTime = World.Time.Time;
        // Taken from where the strip is now, so a snap redirected midway, or begun after a drag,
        // continues without a jump.
        _snapStartPos = content.AnchoredPosition;
        _snapTargetPos = new Vector2(-pageWidth * index, _snapStartPos.Y);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Stops OnUpdate from moving the strip while the finger holds it.
        _isSnapping = false;
        _dragStartPos = content?.AnchoredPosition ?? Vector2.Zero;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        float d = (content?.AnchoredPosition.X ?? 0f) - _dragStartPos.X;
        int target = _index;
        // At 1080 wide the limit is 162 units. A drag of -200 gives 0.185 and goes to the next
        // page; 100 gives 0.093 and snaps back to the current one. However long the swipe, it
        // moves by one page.
        if (MathF.Abs(d) / MathF.Max(pageWidth, 1f) > snapThreshold) target = d > 0f ? _index - 1 : _index + 1;
        GoToIndex(target);
    }

    public void StartCurrentStage()
    {
        var page = CurrentPage();
        if (page is null || !page.IsUnlocked() || page.Stage is null) return;
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return;
        // Must come before the scene load, so that the choice is in the save by the time the game
        // scene starts.
        save!.SetSelectedStage(page.Stage);
        // The effect delays the load, so the button goes off first to keep a quick second press
        // from starting again.
        if (startButton is not null) startButton.Interactable = false;
        // Without a live effect the scene loads directly. Play also calls the completion at once
        // when it cannot animate, so the start does not hang on the animation.
        if (!IsAlive(startEffect)) LoadInGameScene();
        else startEffect!.Play(LoadInGameScene);
    }

    public void LoadInGameScene()
    {
        Sound()?.PlayButtonDefault();
        if (!string.IsNullOrEmpty(inGameSceneName)) World.Scenes.LoadScene(inGameSceneName);
    }

    /// <summary>
    /// Null for an index outside the array or a destroyed page, which callers treat as nothing to
    /// start.
    /// </summary>
    private StagePage? CurrentPage()
    {
        if (_index < 0 || _index >= _pages.Length) return null;
        var page = _pages[_index];
        return IsAlive(page) ? page : null;
    }

    private static void ShowArrow(Button? button, bool on)
    {
        if (button is null) return;
        button.GameObject.SetActive(on);
        button.Interactable = on;
    }

    /// <summary>The lobby's cue table; its absence is a scene fault, logged, and the cue is skipped.</summary>
    private static LobbySound? Sound() =>
        Presence.Require(LobbySound.Instance, "StageSelector", "no LobbySound in the scene; the cue is skipped.");
}
