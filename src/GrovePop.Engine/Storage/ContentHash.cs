using System.Text;

namespace GrovePop.Engine;

/// <summary>
/// A short, stable fingerprint of a text (64-bit FNV-1a over its UTF-8 bytes, as 16 hex digits): enough to tell
/// a changed or damaged file from the one that was written, without loading the system's crypto library.
/// </summary>
public static class ContentHash
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static string Of(string text)
    {
        var hash = Offset;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= Prime;
        }
        return hash.ToString("x16");
    }
}
