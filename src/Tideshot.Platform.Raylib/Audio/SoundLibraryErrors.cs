using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Raylib.Audio;

/// <summary>
/// The system sound library (ALSA) prints every step of a failed device search straight to the
/// terminal, about forty lines on a machine without a sound card. This takes them over while the
/// device is opened: they are counted and the first is kept, for one line in the game's log.
/// </summary>
internal static unsafe class SoundLibraryErrors
{
    private const string LIBRARY = "libasound.so.2";

    private static readonly object Gate = new();
    private static int _count;
    private static string? _first;
    private static bool _installed;

    /// <summary>Routes the library's messages here from now on; false where there is no such library.</summary>
    public static bool Capture()
    {
        lock (Gate)
        {
            _count = 0;
            _first = null;
            if (_installed) return true;
            try
            {
                _installed = SetHandler((nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>)&OnError) == 0;
            }
            catch (DllNotFoundException)
            {
            }
            catch (EntryPointNotFoundException)
            {
            }
            return _installed;
        }
    }

    /// <summary>How many messages came since <see cref="Capture"/>, and the first of them.</summary>
    public static (int Count, string? First) Collected
    {
        get
        {
            lock (Gate) return (_count, _first);
        }
    }

    // The handler is variadic in C; only its fixed arguments are read, so the format stays unfilled.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(byte* file, int line, byte* function, int err, byte* format)
    {
        try
        {
            lock (Gate)
            {
                if (_count++ > 0) return;
                _first = Marshal.PtrToStringUTF8((nint)function) + ": " + Marshal.PtrToStringUTF8((nint)format);
            }
        }
        catch (Exception e)
        {
            // Nothing may unwind into C.
            Log.Warning("Audio: a sound library message could not be read (" + e.GetType().Name + ").");
        }
    }

    [DllImport(LIBRARY, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(nint handler);
}
