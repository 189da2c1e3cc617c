using Tideshot.Platform.UI;

namespace Tideshot.Platform;

public sealed partial class World
{
    private UISystem? _ui;

    /// <summary>Canvases and layout groups of this world, and how they draw and take hits.</summary>
    internal UISystem UI => _ui ??= new UISystem(this);
}
