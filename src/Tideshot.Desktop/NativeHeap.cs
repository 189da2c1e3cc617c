using System.Runtime.InteropServices;

namespace Tideshot.Desktop;

/// <summary>
/// Tunes the C allocator that raylib, Mesa and the sprite painter share. By default glibc raises its
/// large-block threshold each time a large block is freed, so the painter's and the renderer's
/// megabyte-sized buffers end up in heaps that never shrink, and it gives each busy thread an arena of
/// its own. A fixed threshold sends large blocks straight back to the system when they are freed, and
/// two arenas are plenty for a main thread and a few painting workers: the same work in less memory.
/// </summary>
internal static class NativeHeap
{
    // glibc's mallopt parameter numbers (M_TRIM_THRESHOLD, M_MMAP_THRESHOLD, M_ARENA_MAX).
    private const int TRIM_THRESHOLD = -1;
    private const int MMAP_THRESHOLD = -3;
    private const int ARENA_MAX = -8;
    private const int LARGE_BLOCK = 128 * 1024;
    private const int ARENAS = 2;

    /// <summary>Applies the settings on glibc; elsewhere it does nothing.</summary>
    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = Mallopt(MMAP_THRESHOLD, LARGE_BLOCK);
            _ = Mallopt(TRIM_THRESHOLD, LARGE_BLOCK);
            _ = Mallopt(ARENA_MAX, ARENAS);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc (musl has no mallopt): its allocator keeps its own counsel.
        }
        catch (DllNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int Mallopt(int param, int value);
}
