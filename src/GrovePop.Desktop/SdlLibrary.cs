using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>The SDL library MonoGame ships beside the game, for the few calls MonoGame does not pass on.</summary>
internal static class SdlLibrary
{
    /// <summary>The address of an SDL function; false when SDL cannot be reached.</summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        return NativeLibrary.TryLoad(SdlMouse.LibraryName, typeof(Game).Assembly, DllImportSearchPath.AssemblyDirectory, out var library) &&
               NativeLibrary.TryGetExport(library, name, out address);
    }
}
