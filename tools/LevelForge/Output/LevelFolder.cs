namespace GrovePop.LevelForge;

/// <summary>Where the level files live: the game's levels folder of the repository around the working folder.</summary>
public static class LevelFolder
{
    public static string Default() => Path.Combine(Repository(), "src", "GrovePop", "levels");

    /// <summary>The repository around the working folder or around this program.</summary>
    public static string Repository()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "GrovePop.slnx")))
                    return folder.FullName;
        throw new DirectoryNotFoundException("no GrovePop repository around the working folder; pass a folder");
    }

    public static string FileOf(string folder, int level) => Path.Combine(folder, $"Level_{level}.json");
}
