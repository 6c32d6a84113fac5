using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// The primary button and the pointer as SDL reports them, event by event, through an SDL event watch.
/// Polled state loses a click that starts and ends between two ticks (a touchpad tap), and MonoGame's
/// polled position freezes while a button is held on some X servers. Presses and releases are queued and
/// handed out one per tick, each with the position it happened at, so the engine sees every one of them.
/// SDL delivers touches as mouse events too. Everything runs on the main thread, inside MonoGame's event pump.
/// </summary>
internal static unsafe class SdlMouse
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int MaxQueued = 32;

    private static readonly Queue<(bool Down, Vector2 Position)> Transitions = new(MaxQueued);
    private static Vector2 _position;
    private static bool _down;

    public static bool IsInstalled { get; private set; }

    /// <summary>Starts watching SDL's events; false when SDL cannot be reached (the caller polls instead).</summary>
    public static bool TryInstall()
    {
        if (IsInstalled) return true;
        if (!NativeLibrary.TryLoad(LibraryName, typeof(Game).Assembly, DllImportSearchPath.AssemblyDirectory, out var library) ||
            !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var addEventWatch))
            return false;
        var add = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)addEventWatch;
        add(&OnEvent, IntPtr.Zero);
        IsInstalled = true;
        return true;
    }

    /// <summary>The next press or release not yet handed out, or else the current state. Window pixels.</summary>
    public static (bool Down, Vector2 Position) Next() =>
        Transitions.TryDequeue(out var transition) ? transition : (_down, _position);

    internal static string LibraryName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    // SDL_MouseMotionEvent and SDL_MouseButtonEvent both keep x and y as the 6th and 7th 32-bit words;
    // the button event's button is the byte at offset 16.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
        var words = (int*)sdlEvent;
        _position = new Vector2(words[5], words[6]);
        if (type == MouseMotion || ((byte*)sdlEvent)[16] != LeftButton) return 1;
        _down = type == MouseButtonDown;
        if (Transitions.Count < MaxQueued) Transitions.Enqueue((_down, _position));
        return 1;
    }
}
