using System.Diagnostics;
using Quorvex.Sonira;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Testing.Battle;

namespace Tideshot.Bench;

/// <summary>
/// A long session in one process, headless: the scripted player plays 100 stages, started from the
/// lobby's stage selector and left through the result screen's buttons. Rounds alternate between a
/// won stage (always Perfect) and a lost one (mostly Miss on the hardest stage); each round plays its
/// stage, restarts it from the result screen, plays it again and goes back to the lobby. What the game
/// holds in the lobby after the first won and lost rounds and after the last round should match within
/// a few percent. The sound pool keeps the most voices ever played at once, so its size may creep up
/// while rarer peaks come along; the registered (playing) sources must not.
/// </summary>
internal sealed class SoakStagesBenchmark : IBenchmark
{
    private const int STAGES = 100;
    private const string WON_STAGE = "stage_01";
    private const string LOST_STAGE = "stage_10";

    public string Name => "soak-100-stages";

    public void Run()
    {
        const int stages = STAGES;
        using var game = new BattleGame();
        Snapshot? first = null;
        int won = 0, lost = 0, played = 0;
        var sw = Stopwatch.StartNew();
        for (int round = 0; played < stages; round++)
        {
            bool win = round % 2 == 0;
            game.SelectStage(win ? WON_STAGE : LOST_STAGE);
            game.StartSelectedStage();
            for (int attempt = 0; attempt < 2 && played < stages; attempt++)
            {
                game.PlayStage(win ? PlaySkill.AlwaysPerfect : PlaySkill.MostlyMiss, seed: played + 1);
                if (game.IsCleared) won++;
                else lost++;
                played++;
                game.LeaveResult(restart: attempt == 0 && played < stages);
            }
            if (game.ActiveScene != SceneNames.LOBBY) game.LeaveResult(restart: false);
            game.Host.RunFrames(30);
            // After the first won round and the first lost one every kind of stage has made what it keeps
            // (its pools, the lobby's pictures); the run ends on a lost round too, so like meets like.
            if (round == 1) first = Snapshot.Take(game.Host.World);
        }
        sw.Stop();
        var last = Snapshot.Take(game.Host.World);

        Measure.Report(Name + ".stages", played, "stages");
        Measure.Report(Name + ".won", won, "stages");
        Measure.Report(Name + ".lost", lost, "stages");
        Measure.Report(Name + ".wall", sw.Elapsed.TotalSeconds, "s");
        first!.Report(Name + ".first");
        last.Report(Name + ".last");
        Measure.Report(Name + ".growth.managed-memory", Growth(first.Memory, last.Memory), "%");
        Measure.Report(Name + ".growth.objects", Growth(first.Objects, last.Objects), "%");
        Measure.Report(Name + ".growth.tweens", Growth(first.Tweens, last.Tweens), "%");
        Measure.Report(Name + ".growth.routines", Growth(first.Routines, last.Routines), "%");
        Measure.Report(Name + ".growth.sound-sources", Growth(first.Sources, last.Sources), "%");
        Measure.Report(Name + ".growth.pooled-sound-sources", Growth(first.PooledSources, last.PooledSources), "%");
        game.ReportLog(Name);
    }

    private static double Growth(double first, double last) => first == 0 ? (last == 0 ? 0 : 100) : (last - first) / first * 100.0;

    private sealed record Snapshot(long Memory, int Objects, int Tweens, int Routines, int Sources, int PooledSources)
    {
        public static Snapshot Take(World world)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long memory = GC.GetTotalMemory(forceFullCollection: true);
            var scenes = world.Scenes;
            int pooled = SoniraPool.Root?.ChildCount ?? 0;
            return new Snapshot(memory, SceneObjects.Count(scenes), world.Tweens.ActiveCount,
                world.Routines.Count, Sonira.ActiveSources.Count, pooled);
        }

        public void Report(string name)
        {
            Measure.Report(name + ".managed-memory", Memory / (1024.0 * 1024.0), "MiB");
            Measure.Report(name + ".objects", Objects, "objects");
            Measure.Report(name + ".tweens", Tweens, "tweens");
            Measure.Report(name + ".routines", Routines, "routines");
            Measure.Report(name + ".sound-sources", Sources, "sources");
            Measure.Report(name + ".pooled-sound-sources", PooledSources, "sources");
        }
    }
}
