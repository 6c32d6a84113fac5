/*
 * Runs StateMove on real temporary folders, one in the role of the old data folder and one in that
 * of the state folder, and checks what ends up where. The two moving tests write logs and window
 * settings first, then call MoveLog and MoveWindowKeys, and read both folders back. The last test
 * moves nothing and checks which folders UserFolders.For picks. xUnit makes a new instance for
 * each test, so no test sees another's folders.
 */
using GrovePop.Engine;

namespace GrovePop.Desktop.Tests;

/// <summary>The log and the window's place leave the data folder for the state folder once.</summary>
public sealed class StateMoveTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grovepop-move-data").FullName;
    /// <summary>
    /// Only the parent folder is created here; the GrovePop folder inside it starts out missing, so
    /// the first test also covers a move to a folder that is not there yet.
    /// </summary>
    private readonly string _state = Path.Combine(Directory.CreateTempSubdirectory("grovepop-move-state").FullName, "GrovePop");

    public void Dispose()
    {
        Directory.Delete(_data, recursive: true);
        // Deletes the parent, which is the folder made above; this also works when the state
        // folder itself was never created.
        Directory.Delete(Path.GetDirectoryName(_state)!, recursive: true);
    }

    [Fact]
    public void An_old_data_folder_gives_up_its_log_and_window_keys_and_keeps_its_progress()
    {
        File.WriteAllText(Path.Combine(_data, Log.FileName), "old run\n");
        File.WriteAllText(Path.Combine(_data, Log.PreviousFileName), "older run\n");
        var old = new FileSettingsStore(_data);
        // Stands for progress, which has to stay behind when the window keys leave the same store.
        old.SetInt("coin", 42);
        new WindowPlacement(10, 20, 600, 900, FullScreen: true).Save(old);
        var folders = new UserFolders(_data, _state);

        StateMove.MoveLog(folders);
        StateMove.MoveWindowKeys(folders.Progress(), folders.Window());

        Assert.Equal("old run\n", File.ReadAllText(Path.Combine(_state, Log.FileName)));
        Assert.Equal("older run\n", File.ReadAllText(Path.Combine(_state, Log.PreviousFileName)));
        // Only the settings file may remain, which shows that both logs were moved and not copied.
        Assert.Equal([FileSettingsStore.FileName], Directory.GetFiles(_data).Select(Path.GetFileName));
        var progress = folders.Progress();
        Assert.Equal(42, progress.GetInt("coin", 0));
        Assert.False(progress.HasKey(WindowPlacement.KeyWidth));
        Assert.Equal(new WindowPlacement(10, 20, 600, 900, true), WindowPlacement.Load(folders.Window(), 1920, 1080));
    }

    [Fact]
    public void A_state_folder_in_use_is_never_overwritten_by_an_old_copy()
    {
        Directory.CreateDirectory(_state);
        File.WriteAllText(Path.Combine(_state, Log.FileName), "new log\n");
        File.WriteAllText(Path.Combine(_data, Log.FileName), "stale log\n");
        var folders = new UserFolders(_data, _state);
        // The widths tell the copies apart: 500 is the state folder's own, 300 the old one.
        new WindowPlacement(0, 0, 500, 800, false).Save(folders.Window());
        new WindowPlacement(0, 0, 300, 400, false).Save(folders.Progress());

        StateMove.MoveLog(folders);
        StateMove.MoveWindowKeys(folders.Progress(), folders.Window());

        Assert.Equal("new log\n", File.ReadAllText(Path.Combine(_state, Log.FileName)));
        Assert.Equal(500, WindowPlacement.Load(folders.Window(), 1920, 1080)?.Width);
        // The old keys go even though their values were not taken over: 300 is dropped and 500
        // stands.
        Assert.False(folders.Progress().HasKey(WindowPlacement.KeyWidth));
    }

    [Fact]
    public void A_data_dir_keeps_everything_in_its_one_folder()
    {
        Assert.Equal(new UserFolders(_data, _data), UserFolders.For(_data));
        Assert.NotEqual(UserFolders.For(null).Data, UserFolders.For(null).State);
    }
}
