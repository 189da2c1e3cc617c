using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Stage;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Hud;

/// <summary>The player's HUD: health bars, stage progress, hit flash and damage number, low-health pulse and the shot bump.</summary>
public sealed class PlayerUIShower : Component
{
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

    internal float hitDuration = 0.1f;

    internal float returnDuration = 0.2f;

    /// <summary>Share of maximum health at or below which the pulse runs.</summary>
    internal float lowHpThreshold = 0.3f;

    internal Color lowHpColor;

    internal float pulseDuration = 0.6f;

    /// <summary>The floating number (a <see cref="Enemies.DamageText"/> template).</summary>
    internal Prefab? damageText;

    internal RectTransform? spawnDamageTextTrm;

    public void UpdateHpByCurrent()
    {
    }

    /// <summary>The value is not used.</summary>
    public void UpdateHpByCurrent(int value)
    {
    }

    public void OnPlayerHit(int value)
    {
    }

    public void HandleShotEvent()
    {
    }

    public void HandleStageProgressChanged(float normalized)
    {
    }
}
