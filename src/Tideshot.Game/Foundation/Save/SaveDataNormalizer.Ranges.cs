using System.Globalization;
using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Save;

// Loaded values outside their ranges: clamped back, one warning per repaired field.
internal static partial class SaveDataNormalizer
{
    /// <summary>Longer than any id a catalog holds; such a string is damage, not a name.</summary>
    public const int MAX_ID_LENGTH = 256;

    private const int SHOWN_LENGTH = 64;
    private const string WHERE = "SaveManager.LoadOrCreate : ";

    private static readonly BusData BusDefaults = new();
    private static readonly SettingsData SettingsDefaults = new();

    /// <summary>
    /// Brings a structurally complete record back into its ranges and returns the number of fields
    /// repaired (0 for a valid record, which is left untouched). Ids are judged against a catalog only
    /// when that catalog can judge: the stage catalog must know the tutorial stage, the gun catalog
    /// must hold a gun. Records of guns the catalog does not know are kept as they are.
    /// </summary>
    public static int RepairValues(SaveDataV1 data, StageDB? stages, GunSOListSO? guns, string? tutorialStageId)
    {
        int fixes = 0;
        NotNegative(ref data.wallet.soft, "wallet.soft", ref fixes);
        NotNegative(ref data.wallet.hard, "wallet.hard", ref fixes);
        RepairBus(data.bus, "bus", ref fixes);
        RepairBus(data.busBase, "busBase", ref fixes);
        RepairGunUpgrade(data.gunUpgrade, "gunUpgrade", ref fixes);
        RepairGunUpgrade(data.gunUpgradeBase, "gunUpgradeBase", ref fixes);
        Volume(ref data.settings.masterVolume, "settings.masterVolume", SettingsDefaults.masterVolume, ref fixes);
        Volume(ref data.settings.bgmVolume, "settings.bgmVolume", SettingsDefaults.bgmVolume, ref fixes);
        Volume(ref data.settings.sfxVolume, "settings.sfxVolume", SettingsDefaults.sfxVolume, ref fixes);
        RepairSlots(data.chestSlots, ref fixes);
        RepairProgress(data.stageProgressMap, ref fixes);
        var knownGuns = KnownGuns(guns);
        RepairGuns(data.gunMap, knownGuns, ref fixes);
        RepairSelection(data, stages, tutorialStageId, ref fixes);
        RepairEquipped(data, knownGuns, ref fixes);
        return fixes;
    }

    private static void RepairBus(BusData b, string name, ref int fixes)
    {
        AtLeastOne(ref b.level, name + ".level", ref fixes);
        Stat(ref b.maxHp, name + ".maxHp", BusDefaults.maxHp, ref fixes);
        Stat(ref b.speed, name + ".speed", BusDefaults.speed, ref fixes);
        Stat(ref b.comboRecovery, name + ".comboRecovery", BusDefaults.comboRecovery, ref fixes);
    }

    private static void RepairGunUpgrade(GunUpgradeData g, string name, ref int fixes)
    {
        AtLeastOne(ref g.level, name + ".level", ref fixes);
        NotNegative(ref g.starCount, name + ".starCount", ref fixes);
        NotNegative(ref g.attackPower, name + ".attackPower", ref fixes);
        NotNegative(ref g.lifeStealRatio, name + ".lifeStealRatio", ref fixes);
    }

    private static void RepairSlots(List<ChestSlotData> slots, ref int fixes)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            string name = "chestSlots[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            if (IsOverLong(s.chestId))
            {
                Warn(name + ".chestId is " + Show(s.chestId) + ", which no chest is named; the slot is freed.");
                ChestSlotRules.Empty(s);
                fixes++;
                continue;
            }
            if (string.IsNullOrEmpty(s.chestId))
            {
                // A timer or a ready state on no chest would be shown and saved as if a chest were there.
                if (s.state == ChestState.Locked && s.unlockEndUtcTicks == 0) continue;
                string state = Enum.IsDefined(s.state) ? s.state.ToString() : ((int)s.state).ToString(CultureInfo.InvariantCulture);
                Warn(Invariant($"{name} holds no chest but was {state} with end {s.unlockEndUtcTicks}; it is made an empty {ChestState.Locked} slot."));
                ChestSlotRules.Empty(s);
                fixes++;
                continue;
            }
            if (!Enum.IsDefined(s.state))
            {
                Warn(Invariant($"{name}.state was {(int)s.state}; set to {ChestState.Locked}."));
                s.state = ChestState.Locked;
                fixes++;
            }
            // Ticks outside the calendar cannot be turned into a time, and every countdown needs one.
            long ticks = Math.Clamp(s.unlockEndUtcTicks, 0L, DateTime.MaxValue.Ticks);
            if (ticks != s.unlockEndUtcTicks)
            {
                Warn(Invariant($"{name}.unlockEndUtcTicks was {s.unlockEndUtcTicks}; set to {ticks}."));
                s.unlockEndUtcTicks = ticks;
                fixes++;
            }
        }
    }

    private static void RepairProgress(Dictionary<string, StageProgressData> map, ref int fixes)
    {
        DropOverLongKeys(map, "stageProgressMap", ref fixes);
        foreach (var pair in map)
        {
            if (!IsOverLong(pair.Value.stageId)) continue;
            Warn("stageProgressMap[" + Show(pair.Key) + "].stageId is " + Show(pair.Value.stageId) + "; set to its key.");
            pair.Value.stageId = pair.Key;
            fixes++;
        }
    }

    private static void RepairGuns(Dictionary<string, GunData> map, HashSet<string>? known, ref int fixes)
    {
        DropOverLongKeys(map, "gunMap", ref fixes);
        foreach (var pair in map)
        {
            // A gun the catalog no longer holds keeps its record untouched, should it come back.
            if (known is not null && !known.Contains(pair.Key)) continue;
            var g = pair.Value;
            NotNegative(ref g.fragments, "gunMap[" + Show(pair.Key) + "].fragments", ref fixes);
            if (!IsOverLong(g.gunId)) continue;
            Warn("gunMap[" + Show(pair.Key) + "].gunId is " + Show(g.gunId) + "; set to its key.");
            g.gunId = pair.Key;
            fixes++;
        }
    }

    /// <summary>A selection no stage answers to falls back to the tutorial, which always exists.</summary>
    private static void RepairSelection(SaveDataV1 data, StageDB? stages, string? tutorialStageId, ref int fixes)
    {
        if (string.IsNullOrEmpty(tutorialStageId)) return;
        var selected = data.selectedStageId;
        if (string.Equals(selected, tutorialStageId, StringComparison.Ordinal)) return;
        bool catalogJudges = stages?.GetById(tutorialStageId) is not null;
        bool unknown = IsOverLong(selected) || (catalogJudges && stages!.GetById(selected) is null);
        if (!unknown) return;
        Warn("selectedStageId " + Show(selected) + " names no stage; set to " + Show(tutorialStageId) + ".");
        data.selectedStageId = tutorialStageId;
        fixes++;
    }

    /// <summary>Only an unlocked gun can be equipped; a save that says otherwise equips none.</summary>
    private static void RepairEquipped(SaveDataV1 data, HashSet<string>? known, ref int fixes)
    {
        var equipped = data.equippedGunId;
        if (string.IsNullOrEmpty(equipped)) return;
        string why;
        if (IsOverLong(equipped) || (known is not null && !known.Contains(equipped))) why = "names no gun";
        else if (!data.gunMap.TryGetValue(equipped, out var gun) || !gun.unlocked) why = "names a gun that is not unlocked";
        else return;
        Warn("equippedGunId " + Show(equipped) + " " + why + "; no gun is equipped.");
        data.equippedGunId = "";
        fixes++;
    }

    /// <summary>The catalog's gun names, or null when there is no catalog able to judge.</summary>
    private static HashSet<string>? KnownGuns(GunSOListSO? guns)
    {
        var list = guns?.gunList;
        if (list is null || list.Count == 0) return null;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in list)
            if (!string.IsNullOrEmpty(g?.gunName)) names.Add(g.gunName);
        return names.Count == 0 ? null : names;
    }

    private static void DropOverLongKeys<T>(Dictionary<string, T> map, string name, ref int fixes)
    {
        List<string>? drop = null;
        foreach (var key in map.Keys)
            if (IsOverLong(key)) (drop ??= new List<string>()).Add(key);
        if (drop is null) return;
        foreach (var key in drop)
        {
            Warn(name + " holds a key that is " + Show(key) + ", which no catalog entry is named; the entry is dropped.");
            map.Remove(key);
            fixes++;
        }
    }

    private static void NotNegative<T>(ref T value, string field, ref int fixes) where T : struct, IBinaryInteger<T>
    {
        if (value >= T.Zero) return;
        Warn(Invariant($"{field} was {value}; set to 0."));
        value = T.Zero;
        fixes++;
    }

    private static void AtLeastOne(ref int level, string field, ref int fixes)
    {
        if (level >= 1) return;
        Warn(Invariant($"{field} was {level}; set to 1."));
        level = 1;
        fixes++;
    }

    /// <summary>A stat that is not a number carries nothing, so it takes its default; a negative one is held at 0.</summary>
    private static void Stat(ref float value, string field, float fallback, ref int fixes)
    {
        float repaired = !float.IsFinite(value) ? fallback : value < 0f ? 0f : value;
        if (repaired.Equals(value)) return;
        Warn(Invariant($"{field} was {value}; set to {repaired}."));
        value = repaired;
        fixes++;
    }

    private static void Volume(ref float value, string field, float fallback, ref int fixes)
    {
        float repaired = float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
        if (repaired.Equals(value)) return;
        Warn(Invariant($"{field} was {value}; set to {repaired}."));
        value = repaired;
        fixes++;
    }

    private static bool IsOverLong(string? s) => s is not null && s.Length > MAX_ID_LENGTH;

    /// <summary>A value from the file as a log can hold it: short printable strings quoted, anything else by its length.</summary>
    private static string Show(string? s)
    {
        if (s is null) return "null";
        if (s.Length > SHOWN_LENGTH) return Invariant($"a string of {s.Length:#,##0} characters");
        foreach (char c in s)
            if (char.IsControl(c)) return Invariant($"a string of {s.Length} characters with control characters");
        return "\"" + s + "\"";
    }

    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);

    private static void Warn(string message) => Log.Warning(WHERE + message);
}
