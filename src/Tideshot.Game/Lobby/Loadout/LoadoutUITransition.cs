/*
 * Runs the swap between the two screens as nested routines. A button click starts EnterSequence or
 * ExitSequence, which first waits for one list to leave and then for the other to arrive, starting
 * a separate motion routine for each target. Leaving displaces the targets, so arriving relies on
 * the resting poses cached in OnCreate, before anything has moved. The busy flag and the loadout
 * flag together decide which click is accepted.
 */
using System.Collections;
using System.Numerics;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Routines;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>
/// Swaps the lobby's main screen and its loadout screen: the leaving objects slide or shrink away one
/// after another, then the arriving ones slide or grow in. The motion is its own smoothstep, frame by
/// frame; an input blocker covers the screen while a swap runs, and clicks meanwhile are ignored.
/// Arriving objects always come back to the resting pose they had when this component was created.
/// </summary>
public sealed class LoadoutUITransition : Component
{
    internal Button? loadoutButton;
    internal Button? backButton;
    internal List<UIAnimItem> exitObjects = new();
    internal List<UIAnimItem> enterObjects = new();
    internal float duration = 0.25f;
    internal float stagger = 0.03f;
    internal GameObject? inputBlocker;
    internal bool useUnscaledTime = true;
    internal bool disableAfterExit = true;

    private bool _busy;
    private bool _inLoadout;
    /// <summary>
    /// Filled only by CacheOriginals and read on arrival. A pose read from the target after it has
    /// left would already include the slide or the shrink.
    /// </summary>
    private readonly Dictionary<RectTransform, Vector2> _origPos = new();
    private readonly Dictionary<RectTransform, Vector3> _origScale = new();
    /// <summary>
    /// The delegates are kept so that OnDisable removes the very listeners OnEnable added, however
    /// often the component is switched on and off.
    /// </summary>
    private Action? _enter;
    private Action? _exit;

    public bool IsBusy => _busy;

    public bool InLoadout => _inLoadout;

    protected override void OnCreate()
    {
        // The exit list is cached first, so its reading wins for a target that is in both lists.
        CacheOriginals(exitObjects);
        CacheOriginals(enterObjects);
        SetBlocker(false);
    }

    protected override void OnStart()
    {
        // The lobby starts on the main screen, so the loadout objects are hidden here, after
        // OnCreate has read their poses.
        for (int i = 0; i < enterObjects.Count; i++)
            enterObjects[i]?.target?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        loadoutButton?.OnClick.AddListener(_enter ??= EnterLoadout);
        backButton?.OnClick.AddListener(_exit ??= ExitLoadout);
    }

    protected override void OnDisable()
    {
        if (_enter is not null) loadoutButton?.OnClick.RemoveListener(_enter);
        if (_exit is not null) backButton?.OnClick.RemoveListener(_exit);
    }

    public void EnterLoadout()
    {
        // A click is dropped, not queued, while a swap runs or when the loadout is already
        // showing.
        if (_busy || _inLoadout) return;
        StartRoutine(EnterSequence());
        LobbySound.Instance?.PlayEnterLoadout();
    }

    public void ExitLoadout()
    {
        if (_busy || !_inLoadout) return;
        StartRoutine(ExitSequence());
        LobbySound.Instance?.PlayExitLoadout();
    }

    public void SetBlocker(bool on) => inputBlocker?.SetActive(on);

    /// <summary>The first list that names a target fixes its resting pose.</summary>
    private void CacheOriginals(List<UIAnimItem> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i]?.target;
            if (t is null || _origPos.ContainsKey(t)) continue;
            _origPos[t] = t.AnchoredPosition;
            _origScale[t] = t.LocalScale;
        }
    }

    /// <summary>
    /// The loadout flag changes only after both phases, so InLoadout still reports the screen being
    /// left while the swap runs. The busy flag is cleared last, once that state is final.
    /// </summary>
    private IEnumerator EnterSequence()
    {
        _busy = true;
        SetBlocker(true);
        yield return StartRoutine(AnimateListOut(exitObjects));
        yield return StartRoutine(AnimateListIn(enterObjects));
        _inLoadout = true;
        SetBlocker(false);
        _busy = false;
    }

    private IEnumerator ExitSequence()
    {
        _busy = true;
        SetBlocker(true);
        yield return StartRoutine(AnimateListOut(enterObjects));
        yield return StartRoutine(AnimateListBackToOrigin(exitObjects));
        _inLoadout = false;
        SetBlocker(false);
        _busy = false;
    }

    private IEnumerator AnimateListOut(List<UIAnimItem> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var t = item?.target;
            if (t is null) continue;
            // A hidden target is switched on first, so that its leaving can be seen.
            t.GameObject.SetActive(true);
            if (item!.type == UIAnimType.Scale)
                StartRoutine(Scale(t, t.LocalScale, Vector3.One * item.scaleValue, duration));
            else
                StartRoutine(MoveAnchored(t, t.AnchoredPosition, t.AnchoredPosition + Dir(item.type) * item.offset, duration));
            // The wait follows each started item, the last one included; skipped items add no
            // delay. With the defaults and four targets the starts lie 0.03 apart, and this loop
            // takes about 0.12 seconds.
            yield return Wait.Seconds(stagger);
        }
        // Gives the motion started last its full duration before the targets are hidden or the
        // next list begins.
        yield return Wait.Seconds(duration);
        // With the flag off the targets stay active in their displaced pose.
        if (!disableAfterExit) yield break;
        for (int i = 0; i < list.Count; i++)
            list[i]?.target?.GameObject.SetActive(false);
    }

    private IEnumerator AnimateListIn(List<UIAnimItem> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var t = item?.target;
            if (t is null) continue;
            // A target added after creation has no resting pose; it keeps the one it has now.
            var restPos = _origPos.TryGetValue(t, out var p) ? p : t.AnchoredPosition;
            var restScale = _origScale.TryGetValue(t, out var s) ? s : t.LocalScale;
            t.GameObject.SetActive(true);
            if (item!.type == UIAnimType.Scale)
            {
                var from = Vector3.One * item.scaleValue;
                t.LocalScale = from;
                // Only the scale is animated here, so the position is set to rest at once; the
                // sliding branch does the same for the scale.
                t.AnchoredPosition = restPos;
                StartRoutine(Scale(t, from, restScale, duration));
            }
            else
            {
                // Leaving adds this same offset, so an object returns from the side it left by.
                // With FromLeft, offset 100 and a resting x of 20, it starts at -80.
                var from = restPos + Dir(item.type) * item.offset;
                t.AnchoredPosition = from;
                t.LocalScale = restScale;
                StartRoutine(MoveAnchored(t, from, restPos, duration));
            }
            yield return Wait.Seconds(stagger);
        }
        yield return Wait.Seconds(duration);
    }

    /// <summary>The way back to the main screen: the same steps as arriving.</summary>
    private IEnumerator AnimateListBackToOrigin(List<UIAnimItem> list) => AnimateListIn(list);

    private IEnumerator MoveAnchored(RectTransform target, Vector2 from, Vector2 to, float dur)
    {
        float t = 0f;
        while (true)
        {
            // Testing before dividing means a zero duration jumps straight to the end pose.
            // Otherwise the final pass writes the exact target, free of rounding from the
            // interpolation.
            if (t >= dur)
            {
                target.AnchoredPosition = to;
                yield break;
            }
            t += DT();
            target.AnchoredPosition = from + (to - from) * Smooth01(t / dur);
            yield return null;
        }
    }

    private IEnumerator Scale(RectTransform target, Vector3 from, Vector3 to, float dur)
    {
        float t = 0f;
        while (true)
        {
            if (t >= dur)
            {
                target.LocalScale = to;
                yield break;
            }
            t += DT();
            target.LocalScale = from + (to - from) * Smooth01(t / dur);
            yield return null;
        }
    }

    /// <summary>
    /// Eases in and out: 0.25 gives 0.0625 * 2.5 = 0.156, 0.5 gives 0.5, and 0.75 gives 0.844. The
    /// clamp keeps a long last frame from overshooting.
    /// </summary>
    internal static float Smooth01(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>
    /// Points from the resting pose towards the hidden one, with up as positive y. Scale falls to
    /// the zero vector, and its items never take the sliding branch.
    /// </summary>
    internal static Vector2 Dir(UIAnimType type) => type switch
    {
        UIAnimType.FromLeft => new Vector2(-1f, 0f),
        UIAnimType.FromRight => new Vector2(1f, 0f),
        UIAnimType.FromUp => new Vector2(0f, 1f),
        UIAnimType.FromDown => new Vector2(0f, -1f),
        _ => Vector2.Zero,
    };

    private float DT() => useUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
}
