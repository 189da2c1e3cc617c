using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>The sniper scope on screen and the timing gauge inside it; only the sniper controller drives it.</summary>
public sealed class ScopeManager : Component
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

    /// <summary>Raised with the new zone when the needle enters another one.</summary>
    public event Action<ShotGrade>? OnZoneChanged;

    /// <summary>Raised when the gauge runs full.</summary>
    public event Action? OnScopeTimeout;

    public void SetAngleConfig(float allAngle, float goodSectionAngle, float perfectSectionAngle, float dimmedSpeed)
    {
    }

    public void ShowScope()
    {
    }

    public void HideScope()
    {
    }

    public void ClearTarget()
    {
    }

    public ShotGrade EvaluateShot() => ShotGrade.Miss;

    public void ShowForcedResult(ShotGrade grade)
    {
    }

    public float GetCurrentTheta() => 0f;

    public void ResetGage()
    {
    }

    private void RaiseZoneChanged(ShotGrade zone) => OnZoneChanged?.Invoke(zone);

    private void RaiseScopeTimeout() => OnScopeTimeout?.Invoke();
}
