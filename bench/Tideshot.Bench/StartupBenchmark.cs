using System.Diagnostics;
using Tideshot.Content;
using Tideshot.Content.Audio;
using Tideshot.Game;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>
/// Start-up costs: reading and validating every catalog, going from the title to an interactive lobby
/// headless but with real art and sound (the overlay's 1.2 s minimum passes on the manual clock, so the
/// wall time is pure work; the lobby counts once its save is loaded and every picture it shows and the
/// music it plays are made), and writing a full save record.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int CATALOG_RUNS = 20;
    private const int SAVE_RUNS = 200;

    public string Name => "startup";

    public void Run()
    {
        MeasureCatalogs();
        MeasureTitleToLobby();
        MeasureSave();
    }

    private static void MeasureCatalogs()
    {
        var root = ContentLocator.FindContentRoot();
        if (root is null)
        {
            Console.WriteLine("startup.catalogs.error: no content folder");
            return;
        }
        var folder = Path.Combine(root, CatalogFiles.FOLDER);
        var cold = Stopwatch.StartNew();
        CatalogLoader.Load(folder);
        cold.Stop();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < CATALOG_RUNS; i++) CatalogLoader.Load(folder);
        sw.Stop();
        Measure.Report("startup.catalogs", sw.Elapsed.TotalMilliseconds / CATALOG_RUNS, "ms");
        Measure.Report("startup.catalogs.cold", cold.Elapsed.TotalMilliseconds, "ms");
    }

    private static void MeasureTitleToLobby()
    {
        using var host = new HeadlessHost();
        ContentMode.Headless = false;
        GameBoot.Preload();
        var sw = Stopwatch.StartNew();
        GameBoot.Install(host.World);
        host.Boot(GameBoot.FIRST_SCENE);
        host.Step();
        long startFrame = host.Frame;
        var play = ScreenFinger.ButtonNamed("PlayButton");
        var click = Stopwatch.StartNew();
        play.GetComponent<LobbyPlayButton>()!.OnClickPlay();
        TitleToLobby.WaitForSave(host);
        WaitForLobbyContent();
        sw.Stop();
        click.Stop();
        Measure.Report("startup.title-to-lobby", sw.Elapsed.TotalMilliseconds, "ms");
        Measure.Report("startup.click-to-lobby", click.Elapsed.TotalMilliseconds, "ms");
        Measure.Report("startup.title-to-lobby.frames", host.Frame - startFrame, "frames");
    }

    /// <summary>
    /// Reads what a window would draw and play first, waiting for any painting or synthesis still at work.
    /// As the window's first frame does, it starts every picture's painting on the workers before it waits.
    /// </summary>
    private static void WaitForLobbyContent()
    {
        var images = EngineObject.FindObjectsOfType<Image>();
        foreach (var image in images) image.Sprite?.Texture.MakeAhead();
        foreach (var image in images) _ = image.Sprite?.Texture.Pixels;
        var music = SoundManager.Instance?.CurrentBgmKey;
        if (music is not null) _ = SoundLibrary.Get(music).Samples;
    }

    private static void MeasureSave()
    {
        using var host = new HeadlessHost();
        SaveManager? manager = null;
        host.World.Scenes.Register("Bench", _ => manager = new GameObject("SaveManager").AddComponent<SaveManager>());
        host.Boot("Bench");
        manager!.Data = FullRecord();
        manager.Save();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < SAVE_RUNS; i++) manager.Save();
        sw.Stop();
        Measure.Report("save-manager.save", sw.Elapsed.TotalMilliseconds / SAVE_RUNS, "ms/save");
    }

    /// <summary>A late-game record: every stage played, every gun collected, every slot busy.</summary>
    private static SaveDataV1 FullRecord()
    {
        var d = new SaveDataV1
        {
            selectedStageId = "stage_10",
            lobbyTutorialCleared = true,
            tutorialCleared = true,
            equippedGunId = "gun_7",
            wallet = new WalletData { soft = 123_456, hard = 789, stars = 30 },
        };
        d.stageProgressMap["tutorial"] = new StageProgressData { stageId = "tutorial", cleared = true, missionStars = [true, true, true] };
        for (int i = 1; i <= 10; i++)
        {
            var id = "stage_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            d.stageProgressMap[id] = new StageProgressData { stageId = id, cleared = true, missionStars = [true, i % 2 == 0, i % 3 == 0] };
        }
        for (int i = 0; i < 14; i++)
        {
            var id = "gun_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            d.gunMap[id] = new GunData { gunId = id, unlocked = i % 2 == 0, fragments = 5 + i };
        }
        for (int i = 0; i < 4; i++)
            d.chestSlots.Add(new ChestSlotData { slotIndex = i, chestId = "은 상자", state = ChestState.Unlocking, unlockEndUtcTicks = 638_000_000_000_000_000 + i });
        return d;
    }
}
