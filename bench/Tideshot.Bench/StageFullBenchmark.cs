using System.Diagnostics;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Testing.Battle;

namespace Tideshot.Bench;

/// <summary>
/// The longest shipped stage, started from the lobby's stage selector and played by the scripted player
/// (always Perfect) until the result screen shows: the wall time, the stage's own length in game time,
/// and the time and allocation of every frame on the way.
/// </summary>
internal sealed class StageFullBenchmark : IBenchmark
{
    public string Name => "stage-full";

    public void Run()
    {
        string? longest = null;
        using var game = new BattleGame(save =>
        {
            longest = LongestStage(CatalogLoader.Shared.Stages);
            save.selectedStageId = longest;
        });
        game.StartSelectedStage();
        var recorder = new FrameRecorder(game.Host);
        game.Host.Probe = recorder;
        float startTime = game.Host.World.Time.UnscaledTime;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        recorder.Recording = true;
        var sw = Stopwatch.StartNew();
        var player = game.PlayStage(PlaySkill.AlwaysPerfect, seed: 11);
        sw.Stop();
        recorder.Recording = false;

        Console.WriteLine(Name + ".stage: " + longest);
        Measure.Report(Name + ".wall", sw.Elapsed.TotalSeconds, "s");
        float gameTime = game.Host.World.Time.UnscaledTime - startTime;
        Measure.Report(Name + ".game-time", gameTime, "s");
        // The goal is set for three minutes of play; aiming slows the stage's own clock, so it runs longer.
        Measure.Report(Name + ".wall-per-3-min", gameTime > 0f ? sw.Elapsed.TotalSeconds * 180.0 / gameTime : 0, "s");
        Measure.Report(Name + ".shots", player.Shots, "shots");
        Measure.Report(Name + ".cleared", Cleared() ? 1 : 0, "stages");
        recorder.Report(Name);
        game.ReportLog(Name);
    }

    private static bool Cleared() => EngineObject.FindObjectOfType<StageProgress>() is { IsCleared: true };

    private static string LongestStage(StageDB stages)
    {
        StageSO? best = null;
        foreach (var s in stages.stages)
            if (best is null || s.DistanceOfStage > best.DistanceOfStage) best = s;
        return best?.stageId ?? throw new InvalidOperationException("no shipped stage");
    }
}
