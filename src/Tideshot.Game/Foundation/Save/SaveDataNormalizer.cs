/*
 * Fills the structural gaps of a loaded save in place, so that later code can follow its members
 * without null checks. SaveFile.TryLoad calls Normalize first and RepairValues second; that order
 * matters, because the range repairs dereference the wallet, maps, slots and their entries
 * directly. Normalize replaces null top-level objects itself, then hands the stage map, gun map
 * and slot list to one helper each and sums their counts. The total only feeds a log warning.
 */
namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// Repairs a record read from disk so that every later operation finds its members: missing
/// members take their constructor values, null map values become records for their key, null
/// slots become free slots and short star arrays are padded. A complete record is left untouched.
/// </summary>
internal static partial class SaveDataNormalizer
{
    /// <summary>Returns the number of repairs made (0 for a complete record).</summary>
    public static int Normalize(SaveDataV1 data)
    {
        int fixes = 0;
        // A member absent from the file keeps its constructor value and counts nothing here; an
        // explicit null in the JSON is what these tests catch.
        if (data.wallet is null) { data.wallet = new WalletData(); fixes++; }
        if (data.bus is null) { data.bus = new BusData(); fixes++; }
        if (data.gunUpgrade is null) { data.gunUpgrade = new GunUpgradeData(); fixes++; }
        if (data.busBase is null) { data.busBase = new BusData(); fixes++; }
        if (data.gunUpgradeBase is null) { data.gunUpgradeBase = new GunUpgradeData(); fixes++; }
        if (data.settings is null) { data.settings = new SettingsData(); fixes++; }
        fixes += NormalizeProgress(data);
        fixes += NormalizeGuns(data);
        fixes += NormalizeSlots(data);
        return fixes;
    }

    private static int NormalizeProgress(SaveDataV1 data)
    {
        if (data.stageProgressMap is null)
        {
            data.stageProgressMap = new Dictionary<string, StageProgressData>();
            return 1;
        }
        int fixes = 0;
        List<string>? nullKeys = null;
        foreach (var pair in data.stageProgressMap)
        {
            var p = pair.Value;
            // Null entries are only noted here and replaced after the loop, so the map is not
            // written to while it is enumerated.
            if (p is null)
            {
                (nullKeys ??= new List<string>()).Add(pair.Key);
                continue;
            }
            // Repairs count per field: a record with neither id nor stars adds 2, while a null
            // record adds 1.
            if (string.IsNullOrEmpty(p.stageId)) { p.stageId = pair.Key; fixes++; }
            if (p.missionStars is null)
            {
                p.missionStars = new bool[StageProgressData.MISSION_COUNT];
                fixes++;
            }
            else if (p.missionStars.Length < StageProgressData.MISSION_COUNT)
            {
                // Stars already earned keep their indexes and the added places are false; a longer
                // array is left as it is.
                var padded = new bool[StageProgressData.MISSION_COUNT];
                Array.Copy(p.missionStars, padded, p.missionStars.Length);
                p.missionStars = padded;
                fixes++;
            }
        }
        if (nullKeys is not null)
        {
            foreach (var key in nullKeys)
                data.stageProgressMap[key] = new StageProgressData { stageId = key };
            fixes += nullKeys.Count;
        }
        return fixes;
    }

    private static int NormalizeGuns(SaveDataV1 data)
    {
        if (data.gunMap is null)
        {
            data.gunMap = new Dictionary<string, GunData>();
            return 1;
        }
        List<string>? nullKeys = null;
        foreach (var pair in data.gunMap)
            if (pair.Value is null) (nullKeys ??= new List<string>()).Add(pair.Key);
        if (nullKeys is null) return 0;
        // The new record is locked with 0 fragments, so if this gun was equipped, RepairEquipped
        // then clears the selection.
        foreach (var key in nullKeys) data.gunMap[key] = new GunData { gunId = key };
        return nullKeys.Count;
    }

    private static int NormalizeSlots(SaveDataV1 data)
    {
        if (data.chestSlots is null)
        {
            data.chestSlots = new List<ChestSlotData>();
            return 1;
        }
        int fixes = 0;
        for (int i = 0; i < data.chestSlots.Count; i++)
        {
            if (data.chestSlots[i] is not null) continue;
            // State and timer keep their initial Locked and 0, the form RepairSlots accepts as a
            // free slot.
            data.chestSlots[i] = new ChestSlotData { slotIndex = i, chestId = "" };
            fixes++;
        }
        return fixes;
    }
}
