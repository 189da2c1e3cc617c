/*
 * Tells how a load ended; a refused file name counts as MissingFile.
 */
namespace Tideshot.Platform.Storage;

public enum SaveLoadStatus
{
    Ok = 0,
    MissingFile = 1,
    MissingKey = 2,
    Unreadable = 3,
}
