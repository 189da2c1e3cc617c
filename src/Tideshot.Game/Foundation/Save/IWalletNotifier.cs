namespace Tideshot.Game.Foundation.Save;

/// <summary>The wallet manager's change notification; registered under this interface, read as <see cref="LobbyServices.Wallet"/>.</summary>
public interface IWalletNotifier
{
    void RaiseAll();
}
