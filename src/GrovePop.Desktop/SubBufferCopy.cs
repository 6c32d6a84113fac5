using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// Shows part of the back buffer without a swap (GLX_MESA_copy_sub_buffer): the back buffer keeps its picture,
/// so a frame that changes a few spots repaints and sends only those. Found on Mesa's drivers, the software
/// one included; <see cref="TryCreate"/> gives null elsewhere (no GLX, or no such extension), and the window
/// then swaps whole frames.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Gl = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr _display;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copy;

    private SubBufferCopy(IntPtr display, IntPtr copy)
    {
        _display = display;
        _copy = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>For the window whose GL context is current on this thread.</summary>
    public static SubBufferCopy? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension)) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            return copy == IntPtr.Zero ? null : new SubBufferCopy(display, copy);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Puts a rectangle of the back buffer (window pixels, y down) on screen; the back buffer is left as it is.</summary>
    public void Show(Rectangle area, int windowHeight) =>
        _copy(_display, glXGetCurrentDrawable(), area.X, windowHeight - area.Bottom, area.Width, area.Height);

    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Gl)] private static extern IntPtr glXGetProcAddressARB(string name);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
}
