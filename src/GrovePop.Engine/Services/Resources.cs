namespace GrovePop.Engine;

/// <summary>
/// Text resources are files under <see cref="Root"/> ("levels/Level_12" reads levels/Level_12.json or .txt);
/// sprites are drawn from the atlas the game registers at start-up.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = { ".json", ".txt", "" };

    /// <summary>The largest text resource read; a deep level file is well under a megabyte.</summary>
    public const int MaxTextBytes = 16 << 20;

    /// <summary>The folder the game's own files were installed in.</summary>
    public static string Root { get; } = AppContext.BaseDirectory;

    private static SpriteAtlas? _atlas;

    public static SpriteAtlas? Atlas
    {
        get => Volatile.Read(ref _atlas);
        set => Volatile.Write(ref _atlas, value);
    }

    /// <summary>
    /// The registered atlas, or <paramref name="fallback"/> registered in its place when there is none yet. A
    /// game loop that registers its painted atlas meanwhile keeps it: the fallback never replaces it.
    /// </summary>
    public static SpriteAtlas AtlasOr(Func<SpriteAtlas> fallback) =>
        Atlas ?? (Interlocked.CompareExchange(ref _atlas, fallback(), null) ?? _atlas!);

    /// <summary>The text of a resource, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">the resource is no plain file or is larger than <see cref="MaxTextBytes"/></exception>
    /// <exception cref="IOException">the resource cannot be read</exception>
    public static string? LoadText(string path) => LoadText(path, Root);

    /// <summary>The text of a resource under <paramref name="root"/> instead of the game's own folder.</summary>
    public static string? LoadText(string path, string root)
    {
        if (!IsSafeRelativePath(path)) return null;
        foreach (var extension in TextExtensions)
        {
            var file = Path.Combine(root, path + extension);
            if (File.Exists(file)) return BoundedFile.ReadAllText(file, MaxTextBytes);
        }
        return null;
    }

    // Resource names come from game data; never let one climb out of the resource folder.
    private static bool IsSafeRelativePath(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) &&
        !path.Replace('\\', '/').Split('/').Contains("..");
}
