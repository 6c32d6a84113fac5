/*
 * Exercises the clearing of saved progress by calling ProgressReset.Run directly, with a
 * StringReader giving the player's answer and a StringWriter catching the messages. Each test
 * first saves a coin value in a temporary folder, then runs the reset and opens the folder again
 * with a new FileSettingsStore, so that it judges what was saved and not what the first store
 * still holds.
 */
using GrovePop.Engine;

namespace GrovePop.Desktop.Tests;

public class ProgressResetTests
{
    /// <summary>
    /// A yes counts in capitals too. A refusal keeps the coin and returns 1, so a caller can tell
    /// it from a reset that took place.
    /// </summary>
    [Theory]
    [InlineData("y\n", 0, false)]
    [InlineData("YES\n", 0, false)]
    [InlineData("n\n", 1, true)]
    [InlineData("", 1, true)]
    public void ProgressIsClearedOnlyOnAYes(string answer, int exitCode, bool kept)
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-reset").FullName;
        try
        {
            new FileSettingsStore(folder).SetInt("coin", 42);
            var output = new StringWriter();

            Assert.Equal(exitCode, ProgressReset.Run(new UserFolders(folder, folder), new StringReader(answer), output));
            Assert.Equal(kept, new FileSettingsStore(folder).HasKey("coin"));
            Assert.Contains(folder, output.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NothingIsClearedWhileAGameOwnsTheFolder()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-reset").FullName;
        try
        {
            new FileSettingsStore(folder).SetInt("coin", 42);
            var output = new StringWriter();

            using (InstanceLock.Take(folder, out _))
            {
                // Shows that the lock really is held before the reset is tried: a second Take
                // gives null even within the same process.
                Assert.Null(InstanceLock.Take(folder, out _));
                // The answer is a yes, so only the held lock can stop this reset.
                Assert.Equal(1, ProgressReset.Run(UserFolders.For(folder), new StringReader("y\n"), output));
            }

            Assert.Equal(42, new FileSettingsStore(folder).GetInt("coin", 0));
            Assert.Contains("already running", output.ToString());
            // The refused reset must not have kept the lock itself. This one is released at the
            // end of the try block, before the folder is deleted.
            using var free = InstanceLock.Take(folder, out _);
            Assert.NotNull(free);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_reset_keeps_the_window_where_it_was_even_in_an_old_progress_file()
    {
        var data = Directory.CreateTempSubdirectory("grovepop-reset-data").FullName;
        var state = Directory.CreateTempSubdirectory("grovepop-reset-state").FullName;
        try
        {
            var old = new FileSettingsStore(data);
            old.SetInt("coin", 42);
            // The window's size is put into the progress file, next to the coin. The reset has to
            // carry it over to the window file in the state folder, where it is looked for below.
            old.SetInt(WindowPlacement.KeyWidth, 700);
            old.SetInt(WindowPlacement.KeyHeight, 900);

            Assert.Equal(0, ProgressReset.Run(new UserFolders(data, state), new StringReader("y\n"), new StringWriter()));

            Assert.False(new FileSettingsStore(data).HasKey("coin"));
            var window = WindowPlacement.Load(new FileSettingsStore(state, UserFolders.WindowFileName), 1920, 1080);
            Assert.Equal((700, 900), (window?.Width, window?.Height));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(state, recursive: true);
        }
    }
}
