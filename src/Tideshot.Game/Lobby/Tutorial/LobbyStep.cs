using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>One lobby step: the guide view shown, the objects lifted with it, and the button that ends it.</summary>
public sealed class LobbyStep
{
    internal GameObject? stepViewGO;
    internal List<GameObject?> extraLiftObjects = new();
    internal Button? targetButton;
    internal bool useCustomDelay;
    internal float customDelaySeconds = 0.25f;
    internal bool useCustomBlockInputDuringDelay;
    internal bool customBlockInputDuringDelay = true;
    internal bool lockChestPreviewPopup;
}
