namespace GrovePop.Desktop;

/// <summary>
/// --reset-progress: clears the saved progress of a data folder once the player confirms on the terminal; not
/// while a game plays on it, as that game would write its progress back. The player's own level files and the
/// window's place and size stay.
/// </summary>
public static class ProgressReset
{
    public static int Run(UserFolders folders, TextReader input, TextWriter output)
    {
        var folder = folders.Data;
        using var folderLock = InstanceLock.Take(folder, out var refusal);
        if (folderLock == null)
        {
            output.WriteLine(refusal);
            return 1;
        }
        output.Write($"Clear all saved progress (levels, stars, coins, boosters, sound and aim guide settings) in {folder}? [y/N] ");
        output.Flush();
        var answer = input.ReadLine()?.Trim();
        if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
        {
            output.WriteLine("Nothing was cleared.");
            return 1;
        }
        // The window's place is no progress: one left in the progress file by an older version moves out first.
        var progress = folders.Progress();
        StateMove.MoveWindowKeys(progress, folders.Window());
        progress.DeleteAll();
        output.WriteLine("Saved progress cleared.");
        return 0;
    }
}
