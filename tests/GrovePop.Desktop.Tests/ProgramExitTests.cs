/*
 * Starts the built program as a child process and judges it from outside, by its exit code, its
 * output lines and its error lines. A bad option, file or folder gives code 2 and one error line,
 * an unreachable display or unusable font gives 1, and help or a finished screenshot gives 0.
 * Tests that depend on the display set it themselves through RunOnDisplay; the others use Run.
 * Those that need files make them in the temporary folder under fresh names and delete them
 * afterwards.
 */
using GrovePop.Engine;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Frontend;
using GrovePop.LevelForge;

namespace GrovePop.Desktop.Tests;

/// <summary>The real executable's answers to its command line, before any window opens.</summary>
public class ProgramExitTests
{
    [Fact]
    public void A_bad_option_prints_one_line_and_exits_with_2()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "--level-up", "7");

        Assert.Equal(2, code);
        Assert.Empty(output);
        // Assert.Single demands exactly one error line and hands it back, so a stack trace, which
        // spans several lines, would fail here.
        var line = Assert.Single(errors);
        Assert.Contains("--level-up", line);
    }

    [Fact]
    public void A_level_file_the_loader_refuses_is_one_line_naming_its_fault_and_exit_code_2()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("grovepop-levelfile-").FullName, "broken.json");
        // The JSON is well formed and has its stars, but the member BallNumber is missing (there
        // is only Balls). The refusal therefore comes from the level's rules, not from the JSON
        // syntax, and the error has to name the missing member.
        File.WriteAllText(file, """{"Star": {"star1": 100, "star2": 200, "star3": 300}, "Balls": 30}""");

        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "--level-file", file);

        Assert.Equal(2, code);
        Assert.Empty(output);
        var line = Assert.Single(errors);
        Assert.Contains("broken.json", line);
        Assert.Contains("BallNumber", line);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Fact]
    public void A_replay_file_that_is_damaged_is_one_line_and_exit_code_2_before_any_window()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-replayfile-").FullName;
        var file = Path.Combine(folder, "level-3.replay.json");
        // The text breaks off after a member name, so the reader meets the end of the file where a
        // value must stand.
        File.WriteAllText(file, "{\"replay\":1,\"level\":");

        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "--replay", file, "--data-dir", folder);

        Assert.Equal(2, code);
        Assert.Empty(output);
        // The message gives the bare file name without its folder. Only the start is compared,
        // which leaves the detail after it free to change.
        Assert.StartsWith("GrovePop: --replay: level-3.replay.json: it is not whole JSON", Assert.Single(errors));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_only_looks_like_a_level_file_is_one_line_and_exit_code_2_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-levelfile-").FullName;
        try
        {
            // Make yields a description and a path for each bad file. The description serves only
            // the failure message, which is why the exit code is checked with Assert.True and a
            // text: it tells which file of the loop failed.
            foreach (var (what, file) in HostileLevelFiles.Make(folder))
            {
                var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "--level-file", file);

                Assert.True(code == 2, $"{what}: exit code {code}, {string.Join(" | ", errors)}");
                Assert.Empty(output);
                Assert.Contains($"{Path.GetFileName(file)}: the level file cannot be read: ", Assert.Single(errors));
            }
            // This case relies on Make having left a directory named folder.json. It gets its own
            // run because the loop checks only the wording that the files share.
            var folderLine = Assert.Single(GameProcess.Run(BuildOutput.DesktopDll, "--level-file", Path.Combine(folder, "folder.json")).Errors);
            Assert.EndsWith("it is a folder, not a file", folderLine);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Help_lists_the_options_and_exits_with_0()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "--help");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        // An option must open a help line once the indentation is trimmed; a mention inside
        // another option's text does not count.
        foreach (var option in new[] { "--data-dir", "--mute", "--fullscreen", "--font", "--seed", "--screenshot", "--frames" })
            Assert.Contains(output, line => line.TrimStart().StartsWith(option));
    }

    /// <summary>
    /// Attribute arguments must be constants, so null stands for a display number that is looked up
    /// when the test runs.
    /// </summary>
    [Theory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(null, "cannot be reached")]
    public void With_no_display_to_reach_the_game_says_so_and_exits_with_1(string? display, string reason)
    {
        display ??= DisplayNothingServes();
        var data = Directory.CreateTempSubdirectory("grovepop-nodisplay-").FullName;
        try
        {
            var (code, _, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, display, "--data-dir", data, "--mute");

            Assert.Equal(1, code);
            // Only lines that start with the game's own prefix are counted, so a line that a
            // library writes to the error stream does not fail the test.
            var line = Assert.Single(errors, line => line.StartsWith("GrovePop:"));
            Assert.Contains(reason, line);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // A number with neither a socket nor a lock: another X server on this machine must not answer.
    private static string DisplayNothingServes()
    {
        // Tries 77 to 176 in order. If 77 has a socket and 78 only a lock file, the answer is
        // ":79"; if all hundred are taken, First throws.
        var number = Enumerable.Range(77, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        return ":" + number;
    }

    /// <remarks>Also: the run's log starts with the version, and the sound library's own console lines are kept quiet.</remarks>
    [Fact]
    public void A_screenshot_is_taken_off_screen_with_no_display()
    {
        var data = Directory.CreateTempSubdirectory("grovepop-nodisplay-").FullName;
        try
        {
            var picture = Path.Combine(data, "shot.png");
            var (code, _, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, "", "--data-dir", data, "--mute", "--screenshot", picture);

            Assert.True(code == 0, string.Join("\n", errors));
            // Length throws when the file does not exist, so this line checks both that the
            // picture was written and that it is not empty.
            Assert.True(new FileInfo(picture).Length > 0);
            Assert.DoesNotContain(errors, line => line.StartsWith("ALSA lib"));
            // EndsWith leaves free whatever the log puts before the level tag. ReadLines stops
            // after the first line and closes the file, which lets the folder be deleted
            // afterwards.
            Assert.EndsWith($"[Info] GrovePop {GameVersion.Text} starts", File.ReadLines(Path.Combine(data, Log.FileName)).First());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The first text is more than a label: the test picks its arguments by whether it starts with
    /// "screenshot".
    /// </summary>
    [Theory]
    [InlineData("screenshot into a missing folder", "there is no folder")]
    [InlineData("data folder that is a file", "is a file, not a folder")]
    public void A_place_the_game_cannot_write_in_is_one_line_and_exit_code_2_with_nothing_made(string place, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-places-").FullName;
        try
        {
            var missing = Path.Combine(folder, "missing");
            var notAFolder = Path.Combine(folder, "progress.txt");
            File.WriteAllText(notAFolder, "");
            // Each set of arguments has one bad place and one good one, so the error can only come
            // from the place under test. In the first the picture's folder is missing; in the
            // second the data folder is an ordinary file.
            string[] args = place.StartsWith("screenshot")
                ? ["--data-dir", Path.Combine(folder, "data"), "--screenshot", Path.Combine(missing, "shot.png")]
                : ["--data-dir", notAFolder, "--screenshot", Path.Combine(folder, "shot.png")];

            var (code, output, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, "", args);

            Assert.Equal(2, code);
            Assert.Empty(output);
            Assert.StartsWith("GrovePop: --", Assert.Single(errors));
            Assert.Contains(reason, errors[0]);
            // Both checks run in both cases. The game must not create the missing folder to make
            // room for its picture, and must not write the picture when only the data folder is
            // bad.
            Assert.False(Directory.Exists(missing));
            Assert.False(File.Exists(Path.Combine(folder, "shot.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut")]
    [InlineData("scrambled")]
    public void An_unusable_font_prints_one_line_naming_it_and_exits_with_1(string damage)
    {
        var font = FontFile.Load(null);
        // Starts from the bytes of a font that loads. For one of 1000 bytes, "cut" keeps the first
        // 500, while "scrambled" keeps the first 12 and overwrites the other 988, so its length
        // still fits.
        var bytes = damage switch
        {
            "text" => "this is no font at all"u8.ToArray(),
            "cut" => font[..(font.Length / 2)],
            _ => [.. font[..12], .. Enumerable.Repeat((byte)0xA5, font.Length - 12)],
        };
        var file = Path.GetTempFileName();
        File.WriteAllBytes(file, bytes);
        try
        {
            var (code, _, errors) = GameProcess.Run(BuildOutput.DesktopDll, "--font", file);

            // An unusable font ends with 1, unlike an unreadable level file, which ends with 2.
            // The error must hold the full path, not just the file name.
            Assert.Equal(1, code);
            Assert.Contains(file, Assert.Single(errors));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
