/*
 * Asks the operating system for the user's language through native calls. Find picks the Windows
 * or the macOS path; each has the system write the name into a fixed buffer, then cuts it at its
 * closing null to make a string. A failed call and a system that is neither both end as null, so
 * the caller needs a fallback of its own.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace GrovePop.Desktop;

/// <summary>
/// The user's interface language as Windows or macOS report it (the game runs without the culture library,
/// so it asks the system itself); null on Linux, whose locale variables say it, and when the system cannot tell.
/// </summary>
internal static partial class InterfaceLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    public static string? Find()
    {
        // Native libraries are bound at the first call, so a missing library or function surfaces
        // here and costs only the language.
        try
        {
            if (OperatingSystem.IsWindows()) return FromWindows();
            if (OperatingSystem.IsMacOS()) return FromMacOs();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The system's language could not be asked: {error.Message}");
        }
        return null;
    }

    private static string? FromWindows()
    {
        var name = new char[85];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
        // The length counts the closing null: "en-US" returns 6 and 5 characters are kept. Failure
        // returns 0.
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    private static string? FromMacOs()
    {
        // A Copy function hands over ownership, hence the release in the finally block. The string
        // taken from the array is only borrowed: read it before that release, and don't release it
        // itself.
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == IntPtr.Zero) return null;
        try
        {
            if (CFArrayGetCount(languages) < 1) return null;
            var buffer = new byte[64];
            // Fails when the text and its null don't fit the buffer, so a name is never cut short.
            if (!CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, buffer.Length, Utf8)) return null;
            var end = Array.IndexOf(buffer, (byte)0);
            return Encoding.UTF8.GetString(buffer, 0, end < 0 ? buffer.Length : end);
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int LCIDToLocaleName(uint locale, [Out] char[] name, int size, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    /// <summary>
    /// Core Foundation's Boolean is one byte, not the four of a Windows BOOL.
    /// </summary>
    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(IntPtr text, [Out] byte[] buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);
}
