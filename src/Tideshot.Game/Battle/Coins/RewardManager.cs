using System.Numerics;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Coins;

/// <summary>Pays each kill in coins that fly to the HUD; a coin counts when it arrives.</summary>
public sealed class RewardManager : Component, IInGameInjectable
{
    private const float SCATTER_X = 0.35f;
    private const float SCATTER_Y = 0.25f;
    private const float FLY_STAGGER = 0.04f;
    private const float FLY_JITTER = 0.02f;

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

    private StageSO? _currentStage;

    /// <summary>Gold dropped so far in this stage: scattered, not necessarily collected.</summary>
    private int _stageGoldTotal;

    public static RewardManager? Instance => Singletons.Of<RewardManager>();

    /// <summary>Raised with the new <see cref="CurrentCoin"/>.</summary>
    public event Action<int>? OnStageCoinChanged;

    /// <summary>A kill's coins have been scattered.</summary>
    public event Action? CoinSpawned;

    /// <summary>Coins collected in this stage (arrived at the HUD).</summary>
    public int CurrentCoin { get; private set; }

    internal int StageGoldTotal => _stageGoldTotal;

    public void Inject(InGameContext ctx) => _currentStage = ctx.Stage;

    protected override void OnCreate() => World.Singletons.Claim(this);

    public void DropKillGoldAndAdd(Vector3 position)
    {
        int total = CalcKillGold();
        if (total <= 0) return;
        DropCoinsAndFly(position, total);
        _stageGoldTotal += total;
    }

    /// <summary>Full pay until the stage has dropped its target; the kill that reaches it is still paid in full.</summary>
    public int CalcKillGold()
    {
        var stage = _currentStage;
        if (stage is null) return 0;
        int gold = Math.Max(0, stage.dropGold);
        if (stage.targetGold > 0 && _stageGoldTotal >= stage.targetGold)
            gold = Mathx.RoundToInt(MathF.Max(0f, stage.overCapGoldRatio) * gold);
        return Math.Max(0, gold);
    }

    public void DropCoinsAndFly(Vector3 position, int totalValue)
    {
        int n = coinDropAmount;
        if (n > 0 && coinPrefab is null)
        {
            Log.Warning("RewardManager : coinPrefab 가 설정되지 않았습니다. 코인을 뿌리지 않습니다.");
            return;
        }
        var random = World.Random;
        for (int i = 0; i < n; i++)
        {
            var offset = new Vector3(random.Range(-SCATTER_X, SCATTER_X), random.Range(-SCATTER_Y, SCATTER_Y), 0f);
            var go = Pool.Spawn(coinPrefab!, position + offset, Quaternion.Identity);
            var coin = go.GetComponent<CoinPickup>();
            if (coin is null)
            {
                Log.Error("RewardManager.DropCoinsAndFly : coinPrefab has no CoinPickup.");
                Pool.Despawn(go);
                return;
            }
            // The first coin carries the remainder, so the kill's coins add up to its gold exactly.
            coin.Init(totalValue / n + (i == 0 ? totalValue % n : 0));
            coin.FlyToUI(coinUITarget, uiCanvas, worldCam, i * FLY_STAGGER + random.Range(0f, FLY_JITTER));
        }
        RaiseCoinSpawned();
    }

    public void AddStageCoins(int amount)
    {
        CurrentCoin += amount;
        RaiseStageCoinChanged(CurrentCoin);
        // Every arriving coin rings, a coin worth 0 too.
        Presence.Require(InGameSound.Instance, "RewardManager.AddStageCoins", "InGameSound is missing; cue skipped.")?.PlayGetMoney();
    }

    public void ResetStageCoins()
    {
        CurrentCoin = 0;
        RaiseStageCoinChanged(0);
    }

    private void RaiseStageCoinChanged(int total) => OnStageCoinChanged?.Invoke(total);

    private void RaiseCoinSpawned() => CoinSpawned?.Invoke();
}
