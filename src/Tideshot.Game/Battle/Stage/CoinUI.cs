using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The HUD's coin counter: slides its panel in while coins arrive and counts up to each new total.</summary>
public sealed class CoinUI : Component
{
    internal CanvasGroup? backgroundGroup;

    internal RectTransform? backgroundRoot;

    internal Text? coinText;

    internal RectTransform? coinIcon;

    internal float punchCooldown = 0.12f;

    internal float textMoveY = 14f;

    /// <summary>Anchored position of the shown panel.</summary>
    internal Vector2 shownPos = new(-240f, 400f);

    internal float showDur = 0.25f;

    internal float hideDur = 0.2f;

    internal float autoHideDelay = 1.2f;

    public void OnChanged(int newValue)
    {
    }

    public void OnCoinSpawned()
    {
    }
}
