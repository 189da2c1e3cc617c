using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Testing.Battle;

namespace Tideshot.Bench;

/// <summary>
/// A crowded battle: a stage of the bench's own whose one wave sends all eight species faster than the
/// slots free up, on a bus that cannot fall, so every slot stays taken while the scripted player keeps
/// shooting (markers and damage numbers in flight). Time and allocation of every frame, headless.
/// </summary>
internal sealed class BattleHeavyBenchmark : IBenchmark
{
    public const string STAGE_ID = "bench_heavy";
    private const int WARMUP_CHUNKS = 20;
    private const int CHUNKS = 60;
    private const int CHUNK_FRAMES = 60;

    public string Name => "battle-heavy";

    public void Run()
    {
        using var game = new BattleGame(save =>
        {
            save.selectedStageId = STAGE_ID;
            save.busBase.maxHp = 1_000_000f;
        }, HeavyStage());
        game.StartSelectedStage();
        var spawner = EngineObject.FindObjectOfType<SpawnManager>() ?? throw new InvalidOperationException("no spawner");
        var player = new StagePlayer(game.Host, ScriptedPlayer.Find(game.Host)!, PlaySkill.AlwaysPerfect, seed: 5);
        for (int i = 0; i < WARMUP_CHUNKS; i++) player.Play(CHUNK_FRAMES);

        var recorder = new FrameRecorder(game.Host);
        game.Host.Probe = recorder;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int shotsBefore = player.Shots;
        double occupied = 0;
        for (int i = 0; i < CHUNKS; i++)
        {
            recorder.Recording = true;
            if (player.Play(CHUNK_FRAMES)) throw new InvalidOperationException("the heavy stage ended");
            recorder.Recording = false;
            occupied += Occupancy(spawner);
        }
        int shots = player.Shots - shotsBefore;
        Measure.Report(Name + ".slots-taken", occupied / CHUNKS * 100.0, "%");
        Measure.Report(Name + ".shots", shots, "shots");
        recorder.Report(Name);
        // Everything the battle's frames allocate, the enemies' attacks and the coins included, per shot.
        Measure.Report(Name + ".alloc.per-shot", shots == 0 ? 0 : recorder.Bytes / (double)shots, "bytes/shot");
        game.ReportLog(Name);
    }

    private static double Occupancy(SpawnManager spawner)
    {
        var slots = spawner.Slots;
        if (slots is null || slots.Length == 0) return 0;
        int taken = 0;
        foreach (var s in slots)
            if (s.currentEnemy is not null && EngineObject.IsAlive(s.currentEnemy)) taken++;
        return taken / (double)slots.Length;
    }

    /// <summary>Stage 10's look and scales, crowded.</summary>
    public static StageSO HeavyStage() =>
        CrowdedStage.From(CatalogLoader.Shared.Stages.GetById("stage_10") ?? throw new InvalidOperationException("no stage_10"),
            STAGE_ID, "Stage_Bench", "벤치");
}
