/*
 * Moves one pivot transform in two ways that take turns. OnLateUpdate writes a gentle noise sway
 * around the rest pose, and PlayImpulse runs a short shake tween on the same transform. While
 * _impulsePlaying is set the sway stands aside, and when the tween ends the pivot returns to rest
 * and the sway resumes. The rest pose is taken in OnStart or RegisterTarget, and all motion is
 * relative to it.
 */
using System.Numerics;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.CameraFx;

/// <summary>Sways the camera's pivot on game time and plays short shakes on real time for hits and shots.</summary>
public sealed class CameraShakeManager : Component
{
    private const float IMPULSE_RANDOMNESS = 90f;

    /// <summary>The shake pivot.</summary>
    internal Transform? target;

    /// <summary>Whether shaking is on when no save manager exists.</summary>
    internal bool enabledByDefault = true;

    internal float idlePosMagnitude = 0.05f;

    internal float idlePosSpeed = 1.5f;

    /// <summary>Degrees about the view axis.</summary>
    internal float idleRotMagnitude = 1f;

    internal float idleRotSpeed = 1f;

    internal float hitDuration = 0.15f;

    internal float hitStrength = 0.3f;

    internal int hitVibrato = 20;

    internal float shootDuration = 0.12f;

    internal float shootStrength = 0.25f;

    internal int shootVibrato = 12;

    private bool _enabled;
    private Vector3 _originLocalPos = new(0f, 0f, -10f);
    private Quaternion _originLocalRot = Quaternion.Identity;
    /// <summary>
    /// Keeps a reset that comes before any pose was taken, such as the one in OnCreate when shaking
    /// is off, from moving the pivot to the default origin.
    /// </summary>
    private bool _hasRestPose;
    private Tween? _impulseTween;
    private bool _impulsePlaying;
    /// <summary>
    /// Kept so that repeated shots reuse one delegate instead of allocating one per impulse.
    /// </summary>
    private Action? _impulseEnded;

    public static CameraShakeManager? Instance => Singletons.Of<CameraShakeManager>();

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        _enabled = enabledByDefault;
        var save = SaveManager.Instance;
        // The player's saved setting overrides enabledByDefault whenever a save manager is alive.
        if (IsAlive(save)) _enabled = save!.GetSettings().cameraShake;
        if (!_enabled) SetEnabled(false);
    }

    protected override void OnStart()
    {
        if (target is null)
        {
            Log.Warning("[CameraShakeManager] target(ShakePivot) is null.");
            return;
        }
        TakeRestPose(target);
    }

    protected override void OnLateUpdate()
    {
        // Sway and tween both write the local position, so swaying during an impulse would
        // overwrite the shake.
        if (!_enabled || target is null || _impulsePlaying) return;
        float t = World.Time.Time;
        var random = World.Random;
        // The three samples read different noise coordinates, so the axes and the roll do not move
        // in step.
        float nx = random.PerlinNoise(t * idlePosSpeed, 0f);
        float ny = random.PerlinNoise(0f, t * idlePosSpeed);
        float nr = random.PerlinNoise(t * idleRotSpeed, 5f);
        // Noise around 0 to 1 is recentred to about -1 to 1: a sample of 0.75 gives 0.5, or 0.025
        // units at magnitude 0.05.
        target.LocalPosition = _originLocalPos + new Vector3((nx - 0.5f) * 2f * idlePosMagnitude, (ny - 0.5f) * 2f * idlePosMagnitude, 0f);
        target.LocalRotation = _originLocalRot * Mathx.Euler(0f, 0f, (nr - 0.5f) * 2f * idleRotMagnitude);
    }

    protected override void OnDestroy()
    {
        _impulseTween?.Kill();
        _impulseTween = null;
    }

    public void PlayHitImpulse() => PlayImpulse(hitDuration, hitStrength, hitVibrato);

    public void PlayShootImpulse() => PlayImpulse(shootDuration, shootStrength, shootVibrato);

    public void PlayImpulse(float duration, float strength, int vibrato)
    {
        if (!_enabled || target is null) return;
        // A new impulse replaces the running one. Going back to rest first makes it shake around
        // the rest pose, not around wherever the old one stopped, so rapid shots cannot make the
        // camera drift.
        _impulseTween?.Kill();
        _impulsePlaying = true;
        ToRestPose(target);
        _impulseEnded ??= OnImpulseEnded;
        // Updates on unscaled time, so hits still shake during slow motion.
        _impulseTween = target.TweenShakePosition(duration, strength, vibrato, IMPULSE_RANDOMNESS, fadeOut: true)
            .SetUpdate(true)
            .OnComplete(_impulseEnded);
    }

    public void SetEnabled(bool on)
    {
        // Acts on the registered singleton, which need not be the object it is called on, and does
        // nothing when there is none.
        var instance = Instance;
        if (!IsAlive(instance)) return;
        instance!._enabled = on;
        if (!on) instance.StopAllShakeAndReset();
    }

    public void StopAllShakeAndReset()
    {
        _impulseTween?.Kill();
        _impulseTween = null;
        // Cleared by hand because the killed tween is not left to report its end; left set, it
        // would block the sway for good.
        _impulsePlaying = false;
        if (target is not null && _hasRestPose) ToRestPose(target);
    }

    public void RegisterTarget(Transform shakePivot)
    {
        // The pivot's pose at this moment becomes the new rest pose, so register it while it is
        // not displaced.
        target = shakePivot;
        TakeRestPose(shakePivot);
    }

    private void TakeRestPose(Transform pivot)
    {
        _originLocalPos = pivot.LocalPosition;
        _originLocalRot = pivot.LocalRotation;
        _hasRestPose = true;
    }

    private void ToRestPose(Transform pivot)
    {
        pivot.LocalPosition = _originLocalPos;
        pivot.LocalRotation = _originLocalRot;
    }

    private void OnImpulseEnded()
    {
        if (target is not null) ToRestPose(target);
        _impulseTween = null;
        _impulsePlaying = false;
    }
}
