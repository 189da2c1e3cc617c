using Tideshot.Platform;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// Where the lobby's wallet announces itself to the upgrade panels; set when the wallet is created and
/// never cleared. A destroyed wallet counts as absent, so callers test it with <see cref="EngineObject.IsAlive"/>.
/// </summary>
public static class UpgradeWallet
{
    static UpgradeWallet()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static IUpgradeWallet? Instance { get; set; }
}
