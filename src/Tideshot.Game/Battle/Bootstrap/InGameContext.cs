using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;

namespace Tideshot.Game.Battle.Bootstrap;

/// <summary>What one battle is given: live references into the save record and the catalogs, not copies.</summary>
public sealed class InGameContext
{
    public InGameContext(StageSO stage, StageProgressData? stageProgress, WalletData? wallet, BusData? busData,
        GunUpgradeData? gunUpgradeData, GunSO? equippedGunSO)
    {
        Stage = stage;
        StageProgress = stageProgress;
        Wallet = wallet;
        BusData = busData;
        GunUpgradeData = gunUpgradeData;
        EquippedGunSO = equippedGunSO;
    }

    public StageSO Stage { get; }

    public StageProgressData? StageProgress { get; }

    public WalletData? Wallet { get; }

    public BusData? BusData { get; }

    public GunUpgradeData? GunUpgradeData { get; }

    /// <summary>None when no gun is equipped or the equipped id names no gun.</summary>
    public GunSO? EquippedGunSO { get; }
}
