using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The lobby's managers as the save manager reaches them: the foundation cannot name the lobby, so each
/// manager registers itself in its world's <see cref="Singletons"/> under the interface it offers when it
/// is created. A destroyed manager counts as absent, so callers test them with <see cref="EngineObject.IsAlive"/>.
/// </summary>
public static class LobbyServices
{
    public static IChestSlotService? Chests => Singletons.Of<IChestSlotService>();

    public static IStatTotalsService? Stats => Singletons.Of<IStatTotalsService>();

    public static IWalletNotifier? Wallet => Singletons.Of<IWalletNotifier>();
}
