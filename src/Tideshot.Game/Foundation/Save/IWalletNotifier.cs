namespace Tideshot.Game.Foundation.Save;

/// <summary>The wallet manager's change notification; registered in <see cref="LobbyServices.Wallet"/>.</summary>
public interface IWalletNotifier
{
    void RaiseAll();
}
