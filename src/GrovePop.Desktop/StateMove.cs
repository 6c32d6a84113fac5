namespace GrovePop.Desktop;

/// <summary>
/// Earlier versions kept the log and the window's place beside the progress. They move to the state folder
/// once: the log files when the state folder has none of its own yet, the window's keys out of the progress
/// file when the window file has none yet. Nothing is moved again after that.
/// </summary>
internal static class StateMove
{
    /// <summary>Before the log opens: its files move over.</summary>
    public static void MoveLog(UserFolders folders)
    {
        if (folders.Data == folders.State || File.Exists(Path.Combine(folders.State, Log.FileName))) return;
        foreach (var name in new[] { Log.FileName, Log.PreviousFileName })
        {
            var old = Path.Combine(folders.Data, name);
            if (!File.Exists(old)) continue;
            try
            {
                Directory.CreateDirectory(folders.State);
                File.Move(old, Path.Combine(folders.State, name));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"GrovePop: cannot move the old log {old} to {folders.State}: {error.Message}");
            }
        }
    }

    /// <summary>The window's keys leave the progress file for the window file.</summary>
    public static void MoveWindowKeys(FileSettingsStore progress, FileSettingsStore window)
    {
        if (!WindowPlacement.Keys.Any(progress.HasKey)) return;
        if (!WindowPlacement.Keys.Any(window.HasKey))
            foreach (var key in WindowPlacement.Keys.Where(progress.HasKey)) window.SetInt(key, progress.GetInt(key, 0));
        progress.Delete(WindowPlacement.Keys);
    }
}
