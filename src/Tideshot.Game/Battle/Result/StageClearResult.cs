using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Battle.Result;

/// <summary>The end-of-stage record that the clear controller builds and the result screen shows.</summary>
public struct StageClearResult
{
    public StageSO? stage;

    /// <summary>One flag per mission of the stage: the saved stars after this run.</summary>
    public bool[]? missionCompleted;

    public int starCount;

    /// <summary>Seconds; 0 on a failure.</summary>
    public float elapsedTime;

    public int score;

    /// <summary>Coins kept: all on a clear, the kept share on a failure.</summary>
    public int reward;

    public float moveAmount;

    /// <summary>The rolled chest, also when no slot was free; none when nothing was rolled.</summary>
    public ChestSO? rewardedChest;

    public bool chestGranted;

    public bool chestSlotFull;
}
