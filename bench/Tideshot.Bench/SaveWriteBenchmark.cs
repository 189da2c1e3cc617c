/*
 * Times repeated saves of one made-up player record through SaveStore and prints the average time
 * and the resulting file's size. BuildRecord fills the record once; Save then changes a single
 * number and writes the whole record again, first as warm-up and then under the stopwatch. The
 * nested types give the record its shape, and RecordJson supplies the metadata to serialise it.
 * The folder lasts as long as Run's using declaration.
 */
using System.Diagnostics;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tideshot.Platform.Storage;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>
/// One whole-save write, as the game does after every change: a progressed player's record
/// (10 stages, 12 guns, 4 chest slots) saved atomically into a temporary folder.
/// </summary>
internal sealed partial class SaveWriteBenchmark : IBenchmark
{
    private const string FILE = "save.kvs";
    private const string KEY = "SAVE_DATA";

    public string Name => "save-write";

    public void Run()
    {
        using var root = new TempSaveRoot();
        var store = new SaveStore(root.Path);
        var record = BuildRecord();

        // Warm-up saves, so that first-call costs such as JIT compilation fall outside the timing
        // and the timed saves find the file already there.
        for (int i = 0; i < 50; i++) Save(store, record, i);
        const int saves = 500;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < saves; i++) Save(store, record, i);
        sw.Stop();

        Measure.Report(Name + ".time", sw.Elapsed.TotalMilliseconds / saves, "ms/save");
        // Read before the temporary root is disposed; it is the length after the last save.
        Measure.Report(Name + ".size", new FileInfo(root.File(FILE)).Length, "bytes");
    }

    private static void Save(SaveStore store, Record record, int i)
    {
        // Makes each save differ from the one before. The values run from 1000 to 1499, four
        // digits throughout, so the size stays even; the amount set in BuildRecord is replaced by
        // the first save.
        record.wallet.soft = 1000 + i;
        // A failed save ends the benchmark, since its time would spoil the average; Program.Main
        // prints the message as an error line.
        if (!store.TrySave(KEY, record, FILE, out var error)) throw new InvalidOperationException(error);
    }

    private static Record BuildRecord()
    {
        var r = new Record { selectedStageId = "stage_07", lobbyTutorialCleared = true, equippedGunId = "gun_05" };
        r.wallet = new Wallet { soft = 123_456, hard = 78, stars = 24 };
        for (int s = 1; s <= 10; s++)
        {
            // Two digits keep the ids equally long, stage_01 to stage_10, and match the selected
            // stage_07.
            var id = "stage_" + s.ToString("00");
            // Stages 1 to 8 are cleared. The flags vary by number: stage 6 gets true, true, true
            // and stage 7 true, false, false.
            r.stageProgressMap[id] = new StageProgress { stageId = id, cleared = s <= 8, missionStars = [true, s % 2 == 0, s % 3 == 0] };
        }
        for (int g = 1; g <= 12; g++)
        {
            var id = "gun_" + g.ToString("00");
            // Guns 1 to 6 are unlocked, which includes the equipped gun_05; fragments run from 3
            // to 36.
            r.gunMap[id] = new Gun { gunId = id, unlocked = g <= 6, fragments = g * 3 };
        }
        // The states come out as 0, 1, 2, 0, and the last slot has an empty chest id.
        for (int c = 0; c < 4; c++)
            r.chestSlots.Add(new ChestSlot { slotIndex = c, chestId = c < 3 ? "chest_rare" : "", state = c % 3, unlockEndUtcTicks = 638_700_000_000_000_000L + c });
        return r;
    }

    // Shaped like the game's save record, kept here so the figure does not move with game code.
    private sealed class Record : ISaveRecord<Record>
    {
        /// <summary>
        /// The source generator writes RecordJson's Default, which is why that class and the one
        /// around it are partial.
        /// </summary>
        public static IJsonTypeInfoResolver JsonMetadata => RecordJson.Default;

        public string selectedStageId = "";
        public int version = 1;
        public bool tutorialCleared = true;
        public bool lobbyTutorialCleared;
        public Wallet wallet = new();
        public Dictionary<string, StageProgress> stageProgressMap = new();
        public List<ChestSlot> chestSlots = new();
        public Dictionary<string, Gun> gunMap = new();
        public string equippedGunId = "";
        /// <summary>
        /// BuildRecord leaves this and the next three fields alone, so the values here are what
        /// gets saved; changing them can move the size figure.
        /// </summary>
        public Bus bus = new() { level = 4, maxHp = 180, speed = 12.5f, comboRecovery = 30 };
        public GunUpgrade gunUpgrade = new() { level = 6, starCount = 12, attackPower = 48, lifeStealRatio = 5 };
        public Bus busBase = new() { level = 4, maxHp = 160, speed = 11f, comboRecovery = 25 };
        public GunUpgrade gunUpgradeBase = new() { level = 6, starCount = 12, attackPower = 40, lifeStealRatio = 3 };
        public Settings settings = new();
    }

    private sealed class Wallet
    {
        public long soft;
        public long hard;
        public int stars;
    }

    private sealed class StageProgress
    {
        public string stageId = "";
        public bool cleared;
        /// <summary>
        /// BuildRecord replaces this with its own array of three.
        /// </summary>
        public bool[] missionStars = new bool[3];
    }

    private sealed class Gun
    {
        public string gunId = "";
        public bool unlocked;
        public int fragments;
    }

    private sealed class ChestSlot
    {
        public int slotIndex;
        public string chestId = "";
        public int state;
        public long unlockEndUtcTicks;
    }

    private sealed class Bus
    {
        public int level = 1;
        public float maxHp = 100;
        public float speed = 10;
        public float comboRecovery = 10;
    }

    private sealed class GunUpgrade
    {
        public int level = 1;
        public int starCount;
        public int attackPower;
        public int lifeStealRatio;
    }

    private sealed class Settings
    {
        /// <summary>
        /// These defaults are saved as they stand, because nothing here sets them again.
        /// </summary>
        public bool vibration = true;
        public bool cameraShake = true;
        public float masterVolume = 0.8f;
        public float bgmVolume = 0.6f;
        public float sfxVolume = 1f;
    }

    [JsonSerializable(typeof(Record))]
    private sealed partial class RecordJson : JsonSerializerContext;
}
