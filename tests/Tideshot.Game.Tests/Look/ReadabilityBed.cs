using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Game.Tests.Scenes;
using Tideshot.Platform.Storage;
using Tideshot.Testing;
using Tideshot.Testing.Devices;
using Tideshot.Testing.Look;

namespace Tideshot.Game.Tests.Look;

/// <summary>
/// The installed game in the window's size, with a survey of how every text on screen stands out from
/// the art it is drawn over. A screen is looked at once it has settled; every label that fails is kept
/// with the screen's name, so one run lists them all.
/// </summary>
internal sealed class ReadabilityBed : IDisposable
{
    public const int WIDTH = 1280, HEIGHT = 720;

    /// <summary>Guns of the shipped catalog: two Normal, one Rare and one Epic unlocked, the second equipped.</summary>
    public const string WOOD = "나무 작살총", CORAL = "산호 소총", WAVE = "파도 카빈", GULL = "갈매기 저격총", SPRAY = "물보라 소총", STORM = "폭풍 작살총";

    private readonly TempSaveRoot _folder = new();
    private readonly List<string> _failures = new();

    public ReadabilityBed(Action<SaveDataV1>? save)
    {
        Clock = new ManualUtcClock();
        if (save is not null)
        {
            var data = SaveBed.ClearedSave();
            save(data);
            Assert.True(new SaveStore(_folder.Path).TrySave(SaveManager.SAVE_KEY, data, SaveManager.SAVE_FILE, out _));
        }
        Bed = new GameBed(_folder.Path);
        Bed.World.Clock = Clock;
        Bed.Host.SetScreen(WIDTH, HEIGHT);
    }

    public GameBed Bed { get; }

    public HeadlessHost Host => Bed.Host;

    public ManualUtcClock Clock { get; }

    /// <summary>Screens looked at, with how many labels each showed.</summary>
    public List<(string Screen, int Labels)> Looked { get; } = new();

    /// <summary>
    /// A lobby save with a chest in every state (locked, unlocking for 25 minutes, ready, and an empty
    /// slot), a cleared first stage, guns locked, unlocked and equipped, diamonds to spare and too few coins
    /// for the gun upgrade, so its price shows in the colour of a price the wallet cannot pay.
    /// </summary>
    public static void Showcase(SaveDataV1 d, long nowTicks)
    {
        d.selectedStageId = "stage_01";
        d.wallet = new WalletData { soft = 0, hard = 250 };
        d.stageProgressMap["tutorial"] = new StageProgressData { stageId = "tutorial", cleared = true, missionStars = [true, true, true] };
        d.stageProgressMap["stage_01"] = new StageProgressData { stageId = "stage_01", cleared = true, missionStars = [true, true, false] };
        d.chestSlots[0] = new ChestSlotData { slotIndex = 0, chestId = "나무 상자", state = ChestState.Locked };
        d.chestSlots[1] = new ChestSlotData { slotIndex = 1, chestId = "은 상자", state = ChestState.Unlocking, unlockEndUtcTicks = nowTicks + TimeSpan.FromMinutes(25).Ticks };
        d.chestSlots[2] = new ChestSlotData { slotIndex = 2, chestId = "나무 상자", state = ChestState.Unlocked };
        foreach (var (gun, fragments) in new[] { (WOOD, 20), (CORAL, 20), (WAVE, 20), (GULL, 7), (SPRAY, 20), (STORM, 20) })
            d.gunMap[gun] = new GunData { gunId = gun, unlocked = fragments >= 20, fragments = fragments };
        d.equippedGunId = CORAL;
    }

    /// <summary>
    /// Measures the frame on screen now; every label that falls short is kept against <paramref name="screen"/>.
    /// A label covered or caught mid-fade is not being read at this moment and is left out.
    /// </summary>
    public IReadOnlyList<LabelContrast> Look(string screen)
    {
        var readings = TextContrast.Measure(Host.World.Renderer.DrawList);
        int shown = 0;
        foreach (var r in readings)
        {
            if (r.Hidden || r.Faded) continue;
            shown++;
            if (r.Ratio < TextContrast.MINIMUM) _failures.Add(screen + ": " + r);
        }
        Looked.Add((screen, shown));
        return readings;
    }

    /// <summary>Every screen showed text, and none of it fell short.</summary>
    public void AssertAllReadable()
    {
        foreach (var (screen, labels) in Looked) Assert.True(labels > 0, screen + " showed no text");
        Assert.True(_failures.Count == 0, _failures.Count + " labels below " + TextContrast.MINIMUM + ":1\n" + string.Join("\n", _failures));
    }

    public void Dispose()
    {
        Bed.Dispose();
        _folder.Dispose();
    }
}
