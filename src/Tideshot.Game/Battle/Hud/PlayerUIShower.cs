/*
 * Drives the battle HUD from events: player health sets two bars and decides the low-health pulse,
 * a hit adds a flash and a floating number, stage progress moves a slider, and a sniper hit bumps
 * the gun image. OnCreate measures resting colours and full widths and builds the handlers, so the
 * fields must be filled before it runs; OnEnable and OnDisable then attach and detach the health
 * and progress events. Pulse and flash write the same image colours, so one is stopped before the
 * other starts. While _isHitFlashing is set, health updates leave the pulse alone, until
 * FlashTimer calls EndFlash to decide it again.
 */
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Stage;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Hud;

/// <summary>The player's HUD: health bars, stage progress, hit flash and damage number, low-health pulse and the shot bump.</summary>
public sealed class PlayerUIShower : Component
{
    private const float SHOT_BUMP_HEIGHT = 12f;
    private const float SHOT_BUMP_UP = 0.05f;
    private const float SHOT_BUMP_DOWN = 0.08f;

    /// <summary>Whose hits bump the sniper image.</summary>
    internal SniperController? sniperController;

    /// <summary>The health bar that jumps.</summary>
    internal RectTransform? hpInstantRect;

    /// <summary>The health bar that trails.</summary>
    internal RectTransform? hpLerpRect;

    /// <summary>Trailing speed, width units per second.</summary>
    internal float lerpSpeed = 5f;

    internal Slider? busMoveSlider;

    internal StageProgress? stageProgress;

    internal Image? redableImageBus;

    internal Image? redableImageCat;

    internal Image? redableImageSniper;

    internal Color hitColor;

    /// <summary>
    /// Time to reach the hit colour; with returnDuration it gives the 0.1 + 0.2 = 0.3 seconds
    /// FlashTimer waits. A kept flash takes both durations when it is built, so a later change
    /// reaches the timer but not that flash.
    /// </summary>
    internal float hitDuration = 0.1f;

    internal float returnDuration = 0.2f;

    /// <summary>Share of maximum health at or below which the pulse runs.</summary>
    internal float lowHpThreshold = 0.3f;

    internal Color lowHpColor;

    internal float pulseDuration = 0.6f;

    /// <summary>The floating number (a <see cref="DamageText"/> template).</summary>
    internal Prefab? damageText;

    internal RectTransform? spawnDamageTextTrm;

    /// <summary>
    /// Full widths, measured once before any health is applied; bar targets are worked out from
    /// these and not from a bar that may already have shrunk.
    /// </summary>
    private float _maxWidthInstant;
    private float _maxWidthLerp;
    /// <summary>
    /// Resting colours, read before any tint. Reading them later could catch an image in mid-flash
    /// and make the tint permanent.
    /// </summary>
    private Color _originBus;
    private Color _originCat;
    private Color _originSniper;
    private Tween? _lowBusTween;
    private Tween? _lowCatTween;
    private Tween? _lowSniperTween;
    private BarTrail? _trail;
    private FlashTimer? _flashTimer;
    /// <summary>
    /// Built at the image's first flash and kept for replay, so a value here does not mean that a
    /// flash is showing.
    /// </summary>
    private Sequence? _flashBus;
    private Sequence? _flashCat;
    private Sequence? _flashSniper;
    private Sequence? _shotBump;
    /// <summary>
    /// Set from a hit until its timer ends. Stopping the pulse also pauses the flash and resets the
    /// colour, so a health update must not do that meanwhile.
    /// </summary>
    private bool _isHitFlashing;

    /// <summary>
    /// The object subscribed to, remembered so that OnDisable detaches from the same one even if
    /// PlayerCore.Instance has changed since.
    /// </summary>
    private PlayerHealth? _health;
    private StageProgress? _progress;
    private Action? _onShot;
    private Action<int>? _onHit;
    private Action<int>? _onHitOrHeal;
    private Action? _onDead;
    private Action<float>? _onProgress;

    internal bool IsHitFlashing => _isHitFlashing;

    /// <summary>
    /// The bus tween speaks for the three, which are started and dropped together.
    /// </summary>
    internal bool IsPulsing => _lowBusTween is not null && _lowBusTween.IsActive;

    protected override void OnCreate()
    {
        // Handlers are stored because OnEnable and OnDisable must add and remove the same
        // delegates. The delegate type picks the overload: _onHitOrHeal takes the one with an int,
        // _onDead the one without.
        _onShot = HandleShotEvent;
        _onHit = OnPlayerHit;
        _onHitOrHeal = UpdateHpByCurrent;
        _onDead = UpdateHpByCurrent;
        _onProgress = HandleStageProgressChanged;
        if (redableImageBus is not null) _originBus = redableImageBus.Color;
        if (redableImageCat is not null) _originCat = redableImageCat.Color;
        if (redableImageSniper is not null) _originSniper = redableImageSniper.Color;
        if (hpInstantRect is not null) _maxWidthInstant = hpInstantRect.Size.X;
        if (hpLerpRect is not null) _maxWidthLerp = hpLerpRect.Size.X;

        if (sniperController is null) Log.Error("PlayerUIShower : sniperController 가 설정되지 않았습니다.");
        else sniperController.OnTargetHit += _onShot;

        BarWidth.Set(hpInstantRect, _maxWidthInstant);
        BarWidth.Set(hpLerpRect, _maxWidthLerp);
    }

    protected override void OnEnable()
    {
        var core = PlayerCore.Instance;
        var health = IsAlive(core) ? core!.Health : null;
        if (health is not null)
        {
            _health = health;
            // Handlers run in the order added: OnPlayerHit sets _isHitFlashing first, so the
            // health update after it moves the bars without cutting off the new flash.
            health.OnHit += _onHit;
            health.OnHit += _onHitOrHeal;
            health.OnHeal += _onHitOrHeal;
            health.OnDead += _onDead;
            UpdateHpByCurrent();
        }
        // No current value is read here; the slider waits for the next progress event.
        if (stageProgress is not null)
        {
            _progress = stageProgress;
            _progress.OnProgressChanged += _onProgress;
        }
    }

    protected override void OnDisable()
    {
        if (_health is not null)
        {
            _health.OnHit -= _onHit;
            _health.OnHit -= _onHitOrHeal;
            _health.OnHeal -= _onHitOrHeal;
            _health.OnDead -= _onDead;
            _health = null;
        }
        if (_progress is not null)
        {
            _progress.OnProgressChanged -= _onProgress;
            _progress = null;
        }
        // Added only at creation: a HUD enabled again no longer bumps on shots.
        if (sniperController is not null) sniperController.OnTargetHit -= _onShot;
        // Puts the resting colours back, so a HUD disabled in mid-flash or mid-pulse does not keep
        // the tint.
        StopLowHpPulse();
        KillImageTweens();
        StopTrail();
        _isHitFlashing = false;
    }

    public void UpdateHpByCurrent()
    {
        var core = PlayerCore.Instance;
        var health = IsAlive(core) ? core!.Health : null;
        // Without a living player the bars keep their last width; the second test also prevents a
        // division by zero.
        if (health is null || health.MaxHp <= 0f) return;
        float ratio = health.CurrentHp / health.MaxHp;
        if (!_isHitFlashing)
        {
            // At the default threshold, 30 of 100 health gives 0.3 and pulses, 31 does not. Zero
            // health stops the pulse, so a dead player's HUD rests in its own colours.
            if (health.CurrentHp > 0f && ratio <= lowHpThreshold) StartLowHpPulse();
            else StopLowHpPulse();
        }
        // This bar takes its new width at once: half health on a 420-wide bar gives 210. The other
        // bar heads for its own share from wherever it stands.
        BarWidth.Set(hpInstantRect, _maxWidthInstant * ratio);
        StopTrail();
        if (hpLerpRect is not null) (_trail ??= new BarTrail(this, () => lerpSpeed, realtime: true)).Start(hpLerpRect, _maxWidthLerp * ratio);
    }

    /// <summary>The value is not used.</summary>
    public void UpdateHpByCurrent(int value) => UpdateHpByCurrent();

    public void OnPlayerHit(int value)
    {
        ShowDamageNumber(value);
        // The flag goes up before the pulse stops, and the pulse stops before the flashes start,
        // because StopLowHpPulse pauses the flashes as well.
        _isHitFlashing = true;
        StopLowHpPulse();
        Flash(redableImageBus, _originBus, ref _flashBus);
        Flash(redableImageCat, _originCat, ref _flashCat);
        Flash(redableImageSniper, _originSniper, ref _flashSniper);
        _flashTimer ??= new FlashTimer(this);
        // A new hit restarts the wait: with 0.3 seconds, hits at 0 and 0.2 end the flash state at
        // 0.5, not 0.3.
        _flashTimer.Stop();
        _flashTimer.Start(hitDuration + returnDuration);
    }

    public void HandleShotEvent()
    {
        var image = redableImageSniper;
        if (image is null) return;
        var rect = image.RectTransform;
        if (rect is null) return;
        // Earlier movement has to end before the position is read, or two tweens would pull the
        // image to different heights.
        Tween.KillTarget(rect);
        // A bump cut short leaves the image where it was, and that becomes the next origin.
        _shotBump?.Kill();
        var origin = rect.AnchoredPosition;
        _shotBump = Sequence.Create()
            .Append(rect.TweenAnchorPosY(origin.Y + SHOT_BUMP_HEIGHT, SHOT_BUMP_UP).SetEase(Ease.OutQuad))
            .Append(rect.TweenAnchorPosY(origin.Y, SHOT_BUMP_DOWN).SetEase(Ease.OutQuad))
            .SetUpdate(true);
    }

    public void HandleStageProgressChanged(float normalized)
    {
        if (busMoveSlider is not null) busMoveSlider.Value = normalized;
    }

    private void ShowDamageNumber(int value)
    {
        // A missing template or anchor costs only the number; OnPlayerHit goes on to the flash.
        if (damageText is null || spawnDamageTextTrm is null)
        {
            Log.Error("PlayerUIShower.OnPlayerHit : damageText 또는 spawnDamageTextTrm 가 설정되지 않았습니다.");
            return;
        }
        DamageText.SpawnAndShow(damageText, spawnDamageTextTrm, SpawnPlacement.LocalZero, value, "PlayerUIShower.OnPlayerHit");
    }

    /// <summary>
    /// To the hit colour and back to the origin. Each image keeps its flash and plays it again from the
    /// start at every hit, so a hit makes no tween; the flash targets nothing, and whatever stops the
    /// image's own tweens stops it with them (<see cref="StopImageTweens"/>).
    /// </summary>
    private void Flash(Image? image, Color origin, ref Sequence? flash)
    {
        if (image is null) return;
        StopImageTweens(image, flash);
        image.Color = origin;
        if (flash is { IsActive: true })
        {
            flash.Restart();
            return;
        }
        // Without auto-kill the finished sequence stays active, which is what lets the next hit
        // take the Restart branch above.
        flash = Sequence.Create()
            .Append(image.TweenColor(hitColor, hitDuration))
            .Append(image.TweenColor(origin, returnDuration))
            .SetAutoKill(false);
    }

    /// <summary>The hit flash has run its course: the low-health pulse may show again.</summary>
    private void EndFlash()
    {
        _isHitFlashing = false;
        var core = PlayerCore.Instance;
        var health = IsAlive(core) ? core!.Health : null;
        if (health is null || health.MaxHp <= 0f) return;
        // Health updates during the flash skipped the pulse decision, so it is made here from the
        // health as it is now.
        if (health.CurrentHp > 0f && health.CurrentHp / health.MaxHp <= lowHpThreshold) StartLowHpPulse();
    }

    private void StartLowHpPulse()
    {
        // Repeated updates at low health leave a running pulse alone instead of starting its fade
        // over.
        if (IsPulsing) return;
        _lowBusTween = Pulse(redableImageBus, _flashBus);
        _lowCatTween = Pulse(redableImageCat, _flashCat);
        _lowSniperTween = Pulse(redableImageSniper, _flashSniper);
    }

    private Tween? Pulse(Image? image, Sequence? flash)
    {
        if (image is null) return null;
        StopImageTweens(image, flash);
        // Fades to the low-health colour and back without end, 0.6 seconds each way by default;
        // StopLowHpPulse ends it.
        return image.TweenColor(lowHpColor, pulseDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Resets the images even when no pulse is running, so callers can use it as a plain return to
    /// the resting colours.
    /// </summary>
    private void StopLowHpPulse()
    {
        _lowBusTween?.Kill();
        _lowCatTween?.Kill();
        _lowSniperTween?.Kill();
        _lowBusTween = _lowCatTween = _lowSniperTween = null;
        Restore(redableImageBus, _originBus, _flashBus);
        Restore(redableImageCat, _originCat, _flashCat);
        Restore(redableImageSniper, _originSniper, _flashSniper);
    }

    private static void Restore(Image? image, Color origin, Sequence? flash)
    {
        if (image is null) return;
        StopImageTweens(image, flash);
        image.Color = origin;
    }

    /// <summary>Stops the image's tweens and its kept flash where they stand.</summary>
    private static void StopImageTweens(Image image, Sequence? flash)
    {
        Tween.KillTarget(image);
        flash?.Pause();
    }

    private void KillImageTweens()
    {
        // The kept flash is passed along because killing by target does not reach it.
        if (redableImageBus is not null) StopImageTweens(redableImageBus, _flashBus);
        if (redableImageCat is not null) StopImageTweens(redableImageCat, _flashCat);
        if (redableImageSniper is not null) StopImageTweens(redableImageSniper, _flashSniper);
        _shotBump?.Kill();
        _shotBump = null;
    }

    private void StopTrail() => _trail?.Stop();

    /// <summary>Real seconds of hit flash, then its end; kept and run again at every hit.</summary>
    private sealed class FlashTimer(PlayerUIShower owner) : RoutineSteps
    {
        private float _seconds;
        private bool _waited;

        public void Start(float seconds)
        {
            _seconds = seconds;
            _waited = false;
            StartOn(owner);
        }

        public override bool MoveNext()
        {
            // The first step hands out the wait and the second, once it is over, ends the flash.
            // Start clears _waited so that the same object can go through both again.
            if (!_waited)
            {
                _waited = true;
                Current = Wait.Realtime(_seconds);
                return true;
            }
            Current = null;
            owner.EndFlash();
            return false;
        }
    }

}
