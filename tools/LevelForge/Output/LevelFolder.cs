namespace GrovePop.LevelForge;

/// <summary>Where the level files live: the game's levels folder of the repository around the working folder.</summary>
public static class LevelFolder
{
    public static string Default()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "GrovePop.slnx")))
                    return Path.Combine(folder.FullName, "src", "GrovePop", "levels");
        throw new DirectoryNotFoundException("no GrovePop repository around the working folder; pass a folder");
    }

    public static string FileOf(string folder, int level) => Path.Combine(folder, $"Level_{level}.json");
}
