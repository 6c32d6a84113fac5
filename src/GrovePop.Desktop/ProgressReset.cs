namespace GrovePop.Desktop;

/// <summary>--reset-progress: clears the saved progress of a data folder once the player confirms on the terminal; not while a game plays on it, as that game would write its progress back.</summary>
public static class ProgressReset
{
    public static int Run(string? dataDir, TextReader input, TextWriter output)
    {
        var folder = dataDir ?? DataFolder.Default();
        using var folderLock = InstanceLock.Take(folder, out var refusal);
        if (folderLock == null)
        {
            output.WriteLine(refusal);
            return 1;
        }
        output.Write($"Clear all saved progress (levels, stars, coins, boosters, sound settings) in {folder}? [y/N] ");
        output.Flush();
        var answer = input.ReadLine()?.Trim();
        if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
        {
            output.WriteLine("Nothing was cleared.");
            return 1;
        }
        new FileSettingsStore(folder).DeleteAll();
        output.WriteLine("Saved progress cleared.");
        return 0;
    }
}
