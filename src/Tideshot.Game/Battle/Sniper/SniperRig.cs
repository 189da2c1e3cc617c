using Tideshot.Platform;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>What <see cref="SniperSetup.Build"/> made, for the scene assembly to wire to its neighbours.</summary>
public sealed class SniperRig
{
    internal SniperRig(SniperController controller, ScopeManager scopeManager, SniperAimPad aimPad, Transform scope)
    {
        Controller = controller;
        ScopeManager = scopeManager;
        AimPad = aimPad;
        Scope = scope;
    }

    public SniperController Controller { get; }

    public ScopeManager ScopeManager { get; }

    public SniperAimPad AimPad { get; }

    /// <summary>The object that follows the drag; its sprite and gauge are its children.</summary>
    public Transform Scope { get; }
}
