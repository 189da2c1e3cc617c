using System.Numerics;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Pays each kill in coins that fly to the HUD; a coin counts when it arrives.</summary>
public sealed class RewardManager : Component, IInGameInjectable
{
    /// <summary>The world coin (a <see cref="CoinPickup"/> template).</summary>
    internal Prefab? coinPrefab;

    /// <summary>Coins scattered per kill.</summary>
    internal int coinDropAmount = 10;

    /// <summary>Where coins fly to.</summary>
    internal RectTransform? coinUITarget;

    /// <summary>The canvas the flying coins live on.</summary>
    internal Canvas? uiCanvas;

    /// <summary>The camera that sees the enemies.</summary>
    internal Camera? worldCam;

    static RewardManager()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static RewardManager? Instance { get; private set; }

    /// <summary>Raised with the new <see cref="CurrentCoin"/>.</summary>
    public event Action<int>? OnStageCoinChanged;

    /// <summary>A kill's coins have been scattered.</summary>
    public event Action? CoinSpawned;

    /// <summary>Coins collected in this stage (arrived at the HUD).</summary>
    public int CurrentCoin { get; private set; }

    public void Inject(InGameContext ctx)
    {
    }

    public void DropKillGoldAndAdd(Vector3 position)
    {
    }

    public int CalcKillGold() => 0;

    public void DropCoinsAndFly(Vector3 position, int totalValue)
    {
    }

    public void AddStageCoins(int amount)
    {
    }

    public void ResetStageCoins()
    {
    }

    private void RaiseStageCoinChanged(int total) => OnStageCoinChanged?.Invoke(total);

    private void RaiseCoinSpawned() => CoinSpawned?.Invoke();
}
