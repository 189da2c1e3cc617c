/*
 * Turns the first clear or fail event of a run into saved coins and a result screen. Inject sizes
 * the mission results from the stage, and OnEnable subscribes to the stage progress and to the
 * player's health, so hits during the run are known before the missions are judged. HandleClear
 * and HandleFail share the _isEnded latch: whichever runs first ends the stage, and the other then
 * returns at once. Both stop the spawner and the clock before they work out the reward, and both
 * can finish without a result screen by loading a scene directly.
 */
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Clock;
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Battle.Score;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Ends a stage once: missions, stars, chest and coins on a clear; a share of the coins on a failure; then the result screen.</summary>
public sealed partial class StageClearController : Component, IInGameInjectable
{
    /// <summary>The share of the collected coins a failed stage keeps.</summary>
    public const float FAIL_COIN_SHARE = 0.4f;

    internal SpawnManager? spawnManager;

    /// <summary>The scene the confirm button loads.</summary>
    internal string? lobbySceneName;

    internal StageProgress? stageProgress;

    /// <summary>The result screen.</summary>
    internal ClearEffectUI? clearEffectUI;

    private StageSO? _stage;
    private bool[] _missionCompleted = [];
    private bool _tookDamage;
    private bool _isEnded;
    /// <summary>
    /// Kept apart from stageProgress so that OnDisable detaches from the very object OnEnable
    /// attached to, even if the field was reassigned in between.
    /// </summary>
    private StageProgress? _subscribedProgress;
    private PlayerHealth? _watchedHealth;

    /// <summary>This run's number of completed missions.</summary>
    public int StarCount { get; private set; }

    internal bool IsEnded => _isEnded;

    internal bool TookDamage => _tookDamage;

    /// <summary>This run's mission results, one per mission of the stage.</summary>
    internal bool[] MissionCompleted => _missionCompleted;

    public void Inject(InGameContext ctx)
    {
        _stage = ctx.Stage;
        // A missing stage or a stage without a mission list gives an empty array rather than null.
        _missionCompleted = new bool[_stage?.missions?.Length ?? 0];
    }

    /// <summary>
    /// Reads stageProgress only at this moment, so the field must be set before the component is
    /// enabled; a progress assigned later is not subscribed to until the next enable.
    /// </summary>
    protected override void OnEnable()
    {
        if (stageProgress is not null)
        {
            _subscribedProgress = stageProgress;
            _subscribedProgress.OnStageCleared += HandleClear;
            _subscribedProgress.OnStageFailed += HandleFail;
        }
        WatchPlayerHealth();
    }

    protected override void OnDisable()
    {
        if (_subscribedProgress is not null)
        {
            _subscribedProgress.OnStageCleared -= HandleClear;
            _subscribedProgress.OnStageFailed -= HandleFail;
            _subscribedProgress = null;
        }
        if (_watchedHealth is not null) _watchedHealth.OnHit -= HandlePlayerHit;
        // Clearing the field lets the next OnEnable or OnUpdate look the player up afresh and
        // subscribe again.
        _watchedHealth = null;
    }

    // The player hub may come to life after this controller; watch for it until its health is found.
    protected override void OnUpdate()
    {
        if (_watchedHealth is null) WatchPlayerHealth();
    }

    public void HandleClear()
    {
        if (_isEnded) return;
        _isEnded = true;
        StopSpawning();
        float elapsed = StopClock();
        var scores = ScoreManager.Instance;
        int score = IsAlive(scores) ? scores!.CurrentScore : 0;
        float progress = stageProgress is not null ? stageProgress.NormalizedProgress : 0f;

        EvaluateMissions(elapsed, score);
        CalculateStars();
        // The clear, its stars, its chest and its coins are one change to the save: written once.
        var saveManager = SaveManager.Instance;
        // The batch is disposed when HandleClear returns, so it also spans the call to the result
        // screen below. Without a living save manager it is just the default value.
        using var batch = IsAlive(saveManager) ? saveManager!.DeferSaves() : default;
        SaveResult();

        // Read after SaveResult, so the screen shows the flags and stars the save holds once this
        // run is stored. If the record has no mission stars, this run's own results are shown
        // instead.
        var record = SavedRecord();
        bool[] flags;
        int starCount;
        if (record?.missionStars is not null)
        {
            flags = SavedFlags(record, out starCount);
        }
        else
        {
            flags = _missionCompleted;
            starCount = StarCount;
        }
        var result = BuildClearResult(elapsed, score);
        result.missionCompleted = flags;
        result.starCount = starCount;
        SaveRewards(result);

        // With no screen to show, a clear goes straight to the lobby, while a failure restarts the
        // stage.
        if (clearEffectUI is null) OnClickConfirmToLobby();
        else clearEffectUI.Show(result, true, progress, OnClickConfirmToLobby, OnClickRestartStage);
    }

    /// <summary>A failed stage keeps a share of its coins and writes nothing else.</summary>
    public void HandleFail()
    {
        if (_isEnded) return;
        _isEnded = true;
        StopClock();
        StopSpawning();
        float progress = stageProgress is not null ? stageProgress.NormalizedProgress : 0f;

        int reward = 0;
        var rewards = RewardManager.Instance;
        if (IsAlive(rewards))
        {
            reward = rewards!.CurrentCoin;
            // With no coins the save is not touched. Otherwise the share is rounded to a whole
            // coin: 7 coins give 2.8, so 3 are kept, and 1 coin gives 0.4, so 0 are kept.
            if (reward > 0)
            {
                reward = Mathx.RoundToInt(reward * FAIL_COIN_SHARE);
                var save = Save("HandleFail");
                save?.AddSoft(reward);
            }
        }

        // A failed run judges no missions, so the flags and stars come from the saved record, and
        // the time and score are passed as 0.
        var flags = SavedFlags(SavedRecord(), out int starCount);
        var result = new StageClearResult
        {
            stage = _stage,
            missionCompleted = flags,
            starCount = starCount,
            elapsedTime = 0f,
            score = 0,
            reward = reward,
            moveAmount = MoveAmount(),
            rewardedChest = null,
            chestGranted = false,
            chestSlotFull = false,
        };

        if (clearEffectUI is null) OnClickRestartStage();
        else clearEffectUI.Show(result, false, progress, OnClickConfirmToLobby, OnClickRestartStage);
    }

    public void OnClickConfirmToLobby()
    {
        if (string.IsNullOrEmpty(lobbySceneName))
        {
            Log.Error("StageClearController.OnClickConfirmToLobby : lobbySceneName 가 설정되지 않았습니다.");
            return;
        }
        World.Scenes.LoadScene(lobbySceneName);
    }

    public void OnClickRestartStage() => World.Scenes.LoadScene(World.Scenes.ActiveSceneName);

    public void OnPlayerDamaged() => _tookDamage = true;

    private void HandlePlayerHit(int damage)
    {
        // A blocked hit of 0 is not damage; the NoDamage mission is lost only to real harm.
        if (damage > 0) OnPlayerDamaged();
    }

    /// <summary>
    /// Subscribes without checking for an earlier subscription, so it must run only while
    /// _watchedHealth is null; OnUpdate tests that and OnDisable restores it. When the player or
    /// its health is not there yet it changes nothing, and OnUpdate tries again next frame.
    /// </summary>
    private void WatchPlayerHealth()
    {
        var core = PlayerCore.Instance;
        var health = IsAlive(core) ? core!.Health : null;
        if (health is null) return;
        _watchedHealth = health;
        health.OnHit += HandlePlayerHit;
    }

    /// <summary>
    /// Failure uses the spawner's OnStageCleared too, since both endings need the spawning stopped.
    /// </summary>
    private void StopSpawning()
    {
        if (IsAlive(spawnManager)) spawnManager!.OnStageCleared();
    }

    /// <summary>
    /// Returns the elapsed time for the clear path; HandleFail calls it only for the stop and drops
    /// the value.
    /// </summary>
    private static float StopClock()
    {
        var clock = Presence.Require(TimeManager.Instance, "StageClearController", "TimeManager is missing; the stage time counts as 0.");
        if (clock is null) return 0f;
        clock.StopTimer();
        return clock.ElapsedTime;
    }

    private static float MoveAmount()
    {
        var core = PlayerCore.Instance;
        var movement = IsAlive(core) ? core!.Movement : null;
        return movement is null ? 0f : movement.CurrentDistance;
    }

    private static SaveManager? Save(string where) =>
        Presence.Require(SaveManager.Instance, "StageClearController." + where, "SaveManager is missing; nothing saved.");
}
