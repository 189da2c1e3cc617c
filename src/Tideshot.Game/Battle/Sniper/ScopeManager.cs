using Tideshot.Game.Foundation.Devices;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>The sniper scope on screen and the timing gauge inside it; only the sniper controller drives it.</summary>
public sealed partial class ScopeManager : Component
{
    /// <summary>The grade of a shot; the same values name the gauge's zones.</summary>
    public enum ShotGrade
    {
        /// <summary>No grade; an enemy's health reads it as "filters no grade".</summary>
        None = 0,
        /// <summary>Released while no gauge was running.</summary>
        Miss = 1,
        Bad = 2,
        Good = 3,
        Perfect = 4,
    }

    private const int LAYER_IMAGES = 4;
    private const float DIMMED_ALPHA_WITH_TARGET = 0.7f;
    private const float SCOPE_FADE_SECONDS = 0.3f;
    private const float HUD_FADE_SECONDS = 0.1f;

    internal SpriteRenderer? _scopeImage;

    internal Image?[] badShotImage = new Image?[4];

    internal Image?[] goodShotImage = new Image?[4];

    internal Image?[] perfectShotImage = new Image?[4];

    /// <summary>The elapsed-time overlay.</summary>
    internal Image?[]? dimmedImage = new Image?[4];

    internal Image? perfectResultImage;

    internal Image? goodResultImage;

    internal Image? badResultImage;

    /// <summary>The player HUD, faded out while the scope is shown.</summary>
    internal CanvasGroup? playerCanvasGroup;

    /// <summary>Gauge seconds from empty to full at speed 1.</summary>
    internal float _gageDuration = 2f;

    private float _currentTime;
    private float _baseAllAngle;
    private float _baseGoodStartAngle;
    private float _basePerfectStartAngle;
    private float _dimmedSpeed = 1f;
    private bool _hasTarget;
    private bool _isScopeActive;

    /// <summary>Deliberately never reset: a new run that starts in the zone the last one ended in stays quiet.</summary>
    private ShotGrade _lastZone = ShotGrade.None;

    /// <summary>Raised with the new zone when the needle enters another one.</summary>
    public event Action<ShotGrade>? OnZoneChanged;

    /// <summary>Raised when the gauge runs full.</summary>
    public event Action? OnScopeTimeout;

    /// <summary>The gauge is running on a target.</summary>
    internal bool IsGaugeRunning => _isScopeActive;

    /// <summary>The zone the needle stands in now (what a release would grade), or Miss with no running gauge.</summary>
    internal ShotGrade CurrentZone => _isScopeActive && _gageDuration > 0f ? ZoneAt(GetCurrentTheta()) : ShotGrade.Miss;

    protected override void OnCreate()
    {
        if (_scopeImage is null)
        {
            Log.Warning("ScopeManager : _scopeImage 가 설정되지 않았습니다.");
            return;
        }
        _scopeImage.GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!_isScopeActive || _gageDuration <= 0f) return;
        _currentTime += World.Time.UnscaledDeltaTime * _dimmedSpeed;
        float t = Clamp01(_currentTime / _gageDuration);
        UpdateUI(t);
        if (_hasTarget)
        {
            var zone = ZoneAt(_baseAllAngle * t);
            if (zone != _lastZone)
            {
                _lastZone = zone;
                HapticTick(zone);
                RaiseZoneChanged(zone);
            }
        }
        if (t < 1f) return;
        _isScopeActive = false;
        HideScopeInternal();
        _currentTime = 0f;
        _hasTarget = false;
        UpdateUI(0f);
        RaiseScopeTimeout();
    }

    public void SetAngleConfig(float allAngle, float goodSectionAngle, float perfectSectionAngle, float dimmedSpeed)
    {
        _currentTime = 0f;
        _hasTarget = true;
        _isScopeActive = true;
        // Clamp tests min first, so an angle of 0 or less (max below min) gives max rather than failing.
        _basePerfectStartAngle = allAngle - Mathx.Clamp(perfectSectionAngle, 0f, allAngle);
        _dimmedSpeed = dimmedSpeed;
        _baseAllAngle = allAngle;
        _baseGoodStartAngle = MathF.Max(0f, _basePerfectStartAngle - Mathx.Clamp(goodSectionAngle, 0f, _basePerfectStartAngle));
        UpdateUI(0f);
        AndroidHaptics.OneShot(12, 70);
    }

    public void ShowScope()
    {
        if (_scopeImage is null)
        {
            Log.Warning("ScopeManager.ShowScope : _scopeImage 가 설정되지 않았습니다.");
            return;
        }
        _scopeImage.GameObject.SetActive(true);
        _scopeImage.TweenFade(1f, SCOPE_FADE_SECONDS);
        if (playerCanvasGroup is not null)
        {
            _hudHidden ??= OnHudHidden;
            playerCanvasGroup.TweenAlpha(0f, HUD_FADE_SECONDS).OnComplete(_hudHidden);
        }
        _currentTime = 0f;
        _hasTarget = false;
        _isScopeActive = false;
        UpdateUI(0f);
        HideAllResultUI();
    }

    public void HideScope()
    {
        _isScopeActive = false;
        HideScopeInternal();
        _currentTime = 0f;
        _hasTarget = false;
        UpdateUI(0f);
    }

    public void ClearTarget()
    {
        _hasTarget = false;
        _isScopeActive = false;
        _currentTime = 0f;
        ResetAllImageScaleAndTweens();
        UpdateUI(0f);
    }

    public ShotGrade EvaluateShot()
    {
        if (!_isScopeActive || _gageDuration <= 0f) return ShotGrade.Miss;
        var grade = ZoneAt(GetCurrentTheta());
        PulseSection(grade);
        ShowResultUI(grade);
        return grade;
    }

    public void ShowForcedResult(ShotGrade grade)
    {
        ShowResultUI(grade);
        PulseSection(grade);
    }

    public float GetCurrentTheta() => _gageDuration <= 0f ? 0f : _baseAllAngle * Clamp01(_currentTime / _gageDuration);

    public void ResetGage()
    {
        _currentTime = 0f;
        _hasTarget = false;
        UpdateUI(0f);
    }

    /// <summary>Both tests strict: a needle exactly on a section start belongs to the later section.</summary>
    private ShotGrade ZoneAt(float theta)
    {
        if (theta < _baseGoodStartAngle) return ShotGrade.Bad;
        return theta < _basePerfectStartAngle ? ShotGrade.Good : ShotGrade.Perfect;
    }

    private static void HapticTick(ShotGrade zone)
    {
        switch (zone)
        {
            case ShotGrade.Good:
                AndroidHaptics.OneShot(10, 60);
                break;
            case ShotGrade.Perfect:
                AndroidHaptics.OneShot(12, 80);
                break;
        }
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : float.IsNaN(v) ? 0f : v;

    private void RaiseZoneChanged(ShotGrade zone) => OnZoneChanged?.Invoke(zone);

    private void RaiseScopeTimeout() => OnScopeTimeout?.Invoke();
}
