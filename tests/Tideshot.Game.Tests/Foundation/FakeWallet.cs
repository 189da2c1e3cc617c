/*
 * Registers itself as the world's wallet notifier and counts notifications for tests to compare.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Foundation;

internal sealed class FakeWallet : Component, IWalletNotifier
{
    public int Raised;

    protected override void OnCreate() => World.Singletons.Replace<IWalletNotifier>(this);

    public void RaiseAll() => Raised++;
}
