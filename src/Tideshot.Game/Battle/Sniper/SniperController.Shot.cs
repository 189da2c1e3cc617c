/*
 * Carries out one shot, from the aim ray to the marker left on what it hit. Shoot casts the ray,
 * and only a hit goes on to Fire, which settles the grade, gives the feedback, heals the player
 * and adds the score. The damage itself is not applied here: PlaceMarker hands it to the Bullet
 * with the grade and the hit transform.
 */
using System.Numerics;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Battle.Combo;
using Tideshot.Game.Battle.Markers;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Score;
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.Sound;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Pooling;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Sniper;

// The shot: grading, its feedback, the damage by grade and the marker that carries it.
public sealed partial class SniperController
{
    private const float BAD_DAMAGE_FACTOR = 0.5f;
    private const int PERFECT_DAMAGE_FACTOR = 2;

    private void Shoot(ShotGrade? forcedGrade)
    {
        if (_camera is null)
        {
            Log.Warning("SniperController : _camera 가 설정되지 않았습니다.");
            return;
        }
        SlowMotionOff();
        if (TryCastAimRay(out var hit)) Fire(forcedGrade, hit);
        // Clearing comes last, hit or not, because grading needs the gauge still running:
        // EvaluateShot gives Miss once it has stopped.
        ClearTarget();
    }

    private void Fire(ShotGrade? forcedGrade, RaycastHit hit)
    {
        // A forced grade skips EvaluateShot and with it the zone pulse and result image, which
        // ShowForcedResult draws instead. Without a scope manager the shot counts as Bad.
        var grade = forcedGrade ?? (_scopeManager is not null ? _scopeManager.EvaluateShot() : ShotGrade.Bad);
        Vibrate(grade);

        var sound = InGameSound.Instance;
        bool hasSound = Presence.Check(sound, "SniperController.Shoot", nameof(InGameSound));
        if (hasSound) sound!.PlayShooting();
        if (grade == ShotGrade.Perfect)
        {
            var combo = ComboManager.Instance;
            if (IsAlive(combo)) combo!.RegisterPerfect();
            if (hasSound) sound!.PlayPerfectShot();
        }

        var shake = CameraShakeManager.Instance;
        if (IsAlive(shake)) shake!.PlayImpulse(shake.shootDuration, shake.shootStrength, shake.shootVibrato);

        // Raised for every grade, Miss included, and before the score is added, so handlers still
        // read the old total.
        OnTargetHit?.Invoke();

        int damage = DamageFor(grade);
        var player = PlayerCore.Instance;
        if (Presence.Check(player, "SniperController.Shoot", nameof(PlayerCore)) && player!.Health is { } health)
            health.LifeSteal((int)MathF.Round(damage * _healingRatio / 100f, MidpointRounding.ToEven));

        var score = ScoreManager.Instance;
        if (IsAlive(score)) score!.AddScore(grade);

        PlaceMarker(damage, grade, hit);
    }

    /// <summary>
    /// Halves round to even: a base damage of 25 gives 12 for Bad (12.5), 25 for Good and 50 for
    /// Perfect, while 27 gives 14 for Bad (13.5). None and Miss do 0.
    /// </summary>
    private int DamageFor(ShotGrade grade) => grade switch
    {
        ShotGrade.Bad => (int)MathF.Round(_damage * BAD_DAMAGE_FACTOR, MidpointRounding.ToEven),
        ShotGrade.Good => _damage,
        ShotGrade.Perfect => _damage * PERFECT_DAMAGE_FACTOR,
        _ => 0,
    };

    /// <summary>
    /// Both arguments rise with the grade, from 15 and 80 for Miss to 35 and 190 for Perfect; None
    /// gives no vibration.
    /// </summary>
    private static void Vibrate(ShotGrade grade)
    {
        switch (grade)
        {
            case ShotGrade.Miss:
                AndroidHaptics.OneShot(15, 80);
                break;
            case ShotGrade.Bad:
                AndroidHaptics.OneShot(22, 110);
                break;
            case ShotGrade.Good:
                AndroidHaptics.OneShot(28, 150);
                break;
            case ShotGrade.Perfect:
                AndroidHaptics.OneShot(35, 190);
                break;
        }
    }

    private void PlaceMarker(int damage, ShotGrade grade, RaycastHit hit)
    {
        if (_hitPrefab is null)
        {
            Log.Error("SniperController.Shoot : _hitPrefab missing; no marker placed.");
            return;
        }
        var marker = Pool.Spawn(_hitPrefab, hit.Point, Quaternion.Identity);
        var bullet = marker.GetComponent<Bullet>();
        if (bullet is null)
        {
            Log.Error("SniperController.Shoot : the marker template has no Bullet.");
            // The spawned marker goes back to the pool, or it would stay in the scene with nothing
            // to drive it.
            Pool.Despawn(marker);
            return;
        }
        // The hit transform is taken as present because TryCastAimRay rejects hits without a
        // GameObject.
        bullet.SetParentToEnemy(damage, grade, hit.Transform!, hit.Point);
    }

    /// <summary>The aim ray: from the camera through the scope's screen point, unlimited, against the hit mask.</summary>
    private bool TryCastAimRay(out RaycastHit hit)
    {
        hit = default;
        if (_camera is null || _scope is null) return false;
        // The scope's world position is projected to the screen and back into a ray, so the shot
        // follows the scope wherever it stands in view, not the view's centre.
        var screen = _camera.WorldToScreenPoint(_scope.Position);
        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        return Physics.Raycast(ray, out hit, float.PositiveInfinity, _hitMask) && hit.GameObject is not null;
    }
}
