namespace GrovePop.Desktop;

/// <summary>Brings the SDL window behind MonoGame's to the front, out of the task bar if it was minimised.</summary>
internal static unsafe class SdlWindowFront
{
    private const uint Minimized = 0x40;

    /// <summary>False when SDL cannot be reached.</summary>
    public static bool TryRaise(IntPtr window)
    {
        if (window == IntPtr.Zero ||
            !SdlLibrary.TryGetExport("SDL_GetWindowFlags", out var flags) ||
            !SdlLibrary.TryGetExport("SDL_RestoreWindow", out var restore) ||
            !SdlLibrary.TryGetExport("SDL_RaiseWindow", out var raise))
            return false;
        if ((((delegate* unmanaged[Cdecl]<IntPtr, uint>)flags)(window) & Minimized) != 0)
            ((delegate* unmanaged[Cdecl]<IntPtr, void>)restore)(window);
        ((delegate* unmanaged[Cdecl]<IntPtr, void>)raise)(window);
        return true;
    }
}
