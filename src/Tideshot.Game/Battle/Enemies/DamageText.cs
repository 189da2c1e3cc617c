using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>The pooled floating number of a hit, on enemies and on the player's HUD.</summary>
public sealed class DamageText : Component
{
    internal Text? text;

    internal float popUpDistance = 0.5f;

    internal float popUpDuration = 0.15f;

    internal float flyUpDistance = 1.2f;

    internal float flyUpDuration = 0.35f;

    public void Show(int damage)
    {
    }
}
