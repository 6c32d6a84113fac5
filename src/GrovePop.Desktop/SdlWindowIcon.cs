using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>Gives the SDL window behind MonoGame's a picture as its icon; MonoGame itself only looks for an embedded file.</summary>
internal static unsafe class SdlWindowIcon
{
    /// <summary>False when SDL cannot be reached; the window then keeps the system's default icon.</summary>
    public static bool TrySet(IntPtr window, byte[] rgba, int size)
    {
        if (window == IntPtr.Zero || rgba.Length != size * size * 4) return false;
        if (!NativeLibrary.TryLoad(SdlMouse.LibraryName, typeof(Game).Assembly, DllImportSearchPath.AssemblyDirectory, out var library) ||
            !NativeLibrary.TryGetExport(library, "SDL_CreateRGBSurfaceFrom", out var create) ||
            !NativeLibrary.TryGetExport(library, "SDL_SetWindowIcon", out var setIcon) ||
            !NativeLibrary.TryGetExport(library, "SDL_FreeSurface", out var free))
            return false;
        fixed (byte* pixels = rgba)
        {
            // Bytes in R, G, B, A order are these masks on a little-endian machine, the only kind .NET runs this on.
            var surface = ((delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, uint, uint, uint, IntPtr>)create)(
                pixels, size, size, 32, size * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero) return false;
            // SDL copies the picture, so the surface can go at once.
            ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)setIcon)(window, surface);
            ((delegate* unmanaged[Cdecl]<IntPtr, void>)free)(surface);
        }
        return true;
    }
}
