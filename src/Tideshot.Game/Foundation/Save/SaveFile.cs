using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Storage;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The save manager's file: reading the record back (repaired), keeping a file that cannot be used aside
/// under a timestamped name rather than overwriting it, and writing the record whole. A file that could
/// not be kept aside must survive the run untouched, so nothing is written after that; writes may be held
/// for a batch of changes and made once when it ends.
/// </summary>
internal sealed class SaveFile
{
    private const string KEY = SaveManager.SAVE_KEY;
    private const string FILE = SaveManager.SAVE_FILE;

    /// <summary>A save that had to be replaced could not be moved aside: it must survive this run untouched.</summary>
    private bool _keepOldFile;
    private int _deferDepth;
    private bool _deferredWrite;

    /// <summary>
    /// The stored record, repaired, or null when there is none to use. An unreadable file (or a
    /// key without a record) is moved aside under a timestamped name rather than overwritten.
    /// </summary>
    public SaveDataV1? TryLoad(World world, string? tutorialStageId)
    {
        var store = world.SaveStore;
        if (!store.FileExists(FILE)) return null;
        var status = store.TryLoad<SaveDataV1>(KEY, FILE, out var loaded);
        switch (status)
        {
            case SaveLoadStatus.Ok when loaded is not null:
                int fixes = SaveDataNormalizer.Normalize(loaded);
                if (fixes > 0) Log.Warning($"SaveManager.LoadOrCreate : the save lacked {fixes} member(s); they were restored with their defaults.");
                var assets = world.Assets;
                SaveDataNormalizer.RepairValues(loaded, assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES),
                    assets.LoadByAddress<GunSOListSO>(CatalogAddresses.GUNS), tutorialStageId);
                return loaded;
            case SaveLoadStatus.MissingFile:
                return null;
            default:
                Log.Error($"SaveManager.LoadOrCreate : {FILE} holds no readable \"{KEY}\" record ({status}); starting a new save.");
                MoveAside(store, null, null);
                return null;
        }
    }

    /// <summary>
    /// Keeps the file under a timestamped name (the store's own tag when <paramref name="tag"/> is
    /// null); when that fails the file stays where it is and nothing is written this run.
    /// </summary>
    public void MoveAside(SaveStore store, string? tag, string? why)
    {
        bool moved = tag is null ? store.TryMoveAside(FILE, out var movedTo) : store.TryMoveAside(FILE, tag, out movedTo);
        if (moved)
        {
            Log.Warning(why is null
                ? $"SaveManager.LoadOrCreate : the old file was kept as {movedTo}."
                : $"SaveManager.LoadOrCreate : {why}; the old file was kept as {movedTo}.");
            return;
        }
        _keepOldFile = true;
        Log.Error($"SaveManager.LoadOrCreate : {FILE} could not be moved aside; it is left untouched and this run is not saved.");
    }

    /// <summary>Writes the whole record, or holds the write for the batch. A failed write is logged; the record in memory stays the truth.</summary>
    public void Write(World world, SaveDataV1 data)
    {
        // Writing would replace a file that could not be kept elsewhere.
        if (_keepOldFile) return;
        if (_deferDepth > 0)
        {
            _deferredWrite = true;
            return;
        }
        if (!world.SaveStore.TrySave(KEY, data, FILE, out var error))
            Log.Error($"SaveManager.Save : the save was not written ({error}); the next save writes it whole again.");
    }

    public void HoldWrites() => _deferDepth++;

    /// <summary>Ends one hold; true when it was the last and a write was held meanwhile.</summary>
    public bool EndHold()
    {
        if (_deferDepth == 0 || --_deferDepth > 0 || !_deferredWrite) return false;
        _deferredWrite = false;
        return true;
    }
}
