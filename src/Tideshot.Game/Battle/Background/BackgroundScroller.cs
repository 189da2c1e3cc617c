using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Background;

/// <summary>The battle's endless parallax background: rows of tiles sliding with the bus's speed, rerolled by weight on recycle.</summary>
public sealed partial class BackgroundScroller : Component, IInGameInjectable
{
    public const int DEFAULT_LAYER_COUNT = 5;

    /// <summary>The far backdrop.</summary>
    internal SpriteRenderer? MostBackground;

    internal PlayerMovement? _playerMovement;

    internal float _globalSpeedScale = 1f;

    internal bool scrollLeft = true;

    internal Layer[] layers = new Layer[DEFAULT_LAYER_COUNT];

    public int Dir => scrollLeft ? -1 : 1;

    public void Inject(InGameContext ctx)
    {
    }
}
