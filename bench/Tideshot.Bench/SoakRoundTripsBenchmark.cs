using System.Diagnostics;
using Quorvex.Sonira;
using Tideshot.Content;
using Tideshot.Game;
using Tideshot.Game.Scenes;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>
/// A long play, headless: the title, the lobby through the play button, then 300 round trips into the
/// battle scene and back. A steady game ends with one music source and the object count it had after
/// the first round trip.
/// </summary>
internal sealed class SoakRoundTripsBenchmark : IBenchmark
{
    private const int ROUND_TRIPS = 300;
    private const string MUSIC_GROUP = "BGM";

    public string Name => "soak-round-trips";

    public void Run()
    {
        using var host = new HeadlessHost();
        ContentMode.Headless = true;
        GameBoot.Install(host.World);
        host.Boot(GameBoot.FIRST_SCENE);
        host.Step();
        TitleToLobby.Enter(host);
        host.Step();

        int afterFirst = 0;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < ROUND_TRIPS; i++)
        {
            host.LoadScene(SceneNames.IN_GAME);
            host.Step();
            host.LoadScene(SceneNames.LOBBY);
            host.Step();
            if (i == 0) afterFirst = SceneObjects.Count(host.World.Scenes);
        }
        sw.Stop();

        Measure.Report(Name + ".round-trips", ROUND_TRIPS, "round-trips");
        Measure.Report(Name + ".time", sw.Elapsed.TotalMilliseconds / ROUND_TRIPS, "ms/round-trip");
        Measure.Report(Name + ".objects.first", afterFirst, "objects");
        Measure.Report(Name + ".objects.last", SceneObjects.Count(host.World.Scenes), "objects");
        Measure.Report(Name + ".music-sources", CountMusicSources(), "sources");
        Measure.Report(Name + ".sources", Sonira.ActiveSources.Count, "sources");
    }

    private static int CountMusicSources()
    {
        int n = 0;
        foreach (var s in Sonira.ActiveSources)
            if (s.Group == MUSIC_GROUP) n++;
        return n;
    }
}
