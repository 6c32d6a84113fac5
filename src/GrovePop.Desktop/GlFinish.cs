namespace GrovePop.Desktop;

/// <summary>
/// Waits until GL has finished every drawing call made so far. Mesa's software renderer draws on worker
/// threads, and a canvas read back straight after painting could otherwise hold tiles of an older frame.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly delegate* unmanaged[Cdecl]<void> Finish = Find();

    public static void Run()
    {
        if (Finish != null) Finish();
    }

    private static delegate* unmanaged[Cdecl]<void> Find()
    {
        if (!SdlLibrary.TryGetExport("SDL_GL_GetProcAddress", out var lookUp)) return null;
        var name = System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi("glFinish");
        try
        {
            return (delegate* unmanaged[Cdecl]<void>)((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)lookUp)(name);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(name);
        }
    }
}
