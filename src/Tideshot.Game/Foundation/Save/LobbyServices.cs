using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// Where the lobby's managers announce themselves to the save manager. They are set when the
/// managers are created and never cleared; a destroyed manager counts as absent, so callers test
/// them with <see cref="EngineObject.IsAlive"/>.
/// </summary>
public static class LobbyServices
{
    static LobbyServices()
    {
        StaticState.Register(static () =>
        {
            Chests = null;
            Stats = null;
            Wallet = null;
        });
    }

    public static IChestSlotService? Chests { get; set; }

    public static IStatTotalsService? Stats { get; set; }

    public static IWalletNotifier? Wallet { get; set; }
}
