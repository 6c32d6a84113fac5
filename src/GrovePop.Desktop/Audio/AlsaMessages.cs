using System.Runtime.InteropServices;

namespace GrovePop.Desktop.Audio;

/// <summary>
/// ALSA prints lines of its own on the console for each sound card it looks for and cannot find, eight at every
/// start on a machine with none. The game's log already says in one line that it runs silent, so ALSA's
/// printing is handed a handler that drops the lines. Without ALSA (not Linux, or not installed) nothing changes.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The library stays loaded: the sound driver opens the same one later, handler and all.
        if (!NativeLibrary.TryLoad(Library, out var alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Drop);
    }

    // ALSA's handler takes a printf format and its arguments; they are never read.
    [UnmanagedCallersOnly]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
