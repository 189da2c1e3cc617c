using Tideshot.Platform;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Keeps an enemy's health bar the same size on screen while the sniper zooms.</summary>
public sealed class EnemyHealthUIScaler : Component
{
    /// <summary>The camera size or field of view at which the bar has its authored scale.</summary>
    internal float _baseSize = 45f;
}
