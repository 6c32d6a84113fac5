using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// Tells the window when the system lost what it showed (uncovered, restored from an icon, shown again), through
/// an SDL event watch: the game draws only frames that changed, so it must repaint a picture the desktop threw away.
/// </summary>
internal static unsafe class SdlExposure
{
    private const uint WindowEvent = 0x200;
    private const byte Shown = 1;
    private const byte Exposed = 3;
    private const byte Restored = 9;

    private static bool _installed;
    private static bool _exposed;

    public static void TryInstall()
    {
        if (_installed || !SdlLibrary.TryGetExport("SDL_AddEventWatch", out var addEventWatch)) return;
        var add = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)addEventWatch;
        add(&OnEvent, IntPtr.Zero);
        _installed = true;
    }

    /// <summary>Whether the window needs a repaint since the last call; clears the request.</summary>
    public static bool TakeExposed()
    {
        var exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    // SDL_WindowEvent: type, timestamp and window id as 32-bit words, then the event byte.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent == WindowEvent && ((byte*)sdlEvent)[12] is Shown or Exposed or Restored) _exposed = true;
        return 1;
    }
}
