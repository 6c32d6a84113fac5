/*
 * Checks what the process-wide Log sends to its file, to a capture in memory and to the console
 * when the file fails. Tests open the log in a temporary folder, write, close it and read the file
 * back. Since Log and Console.Error belong to the whole process, the class joins the collection
 * that runs without parallel tests.
 */
namespace GrovePop.Engine.Tests;

[Collection(GlobalServicesCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Comes before the folder is deleted, since a failed test may leave the file open and
        // Windows refuses to delete an open file.
        Log.CloseFile();
        _folder.Dispose();
    }

    [Fact]
    public void EachMessageIsOneLineInTheFileAndTheCapture()
    {
        using var capture = Log.Capture();
        Log.OpenFile(_folder.Path);

        Log.Info("level 12 loaded");
        // Both kinds of line break become " | ", so one message cannot look like several in the
        // file.
        Log.Warning("first\nsecond\r\nthird");
        Log.Error("no font");
        Log.CloseFile();

        var lines = File.ReadAllLines(_folder.File(Log.FileName));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[Info] level 12 loaded", lines[0]);
        Assert.EndsWith("[Warning] first | second | third", lines[1]);
        Assert.EndsWith("[Error] no font", lines[2]);
        Assert.Equal(
            [(LogLevel.Info, "level 12 loaded"), (LogLevel.Warning, "first | second | third"), (LogLevel.Error, "no font")],
            capture.Lines);
    }

    [Fact]
    public void TheFileKeepsEarlierRunsAndRollsOverWhenLarge()
    {
        var path = _folder.File(Log.FileName);
        File.WriteAllText(path, "earlier run\n");
        Log.OpenFile(_folder.Path);
        Log.Info("this run");
        Log.CloseFile();
        // Opening appends: one earlier line and one new line make two.
        Assert.Equal(2, File.ReadAllLines(path).Length);

        // 2 << 20 is 2,097,152 characters, enough for the next open to move the file to the
        // previous name and start a new one.
        File.WriteAllText(path, new string('x', 2 << 20));
        Log.OpenFile(_folder.Path);
        Log.Info("after roll-over");
        Log.CloseFile();

        Assert.Single(File.ReadAllLines(path));
        Assert.True(File.Exists(_folder.File(Log.PreviousFileName)));
    }

    [Fact]
    public void ACaptureSeesOnlyItsOwnThreadAndStopsWhenDisposed()
    {
        var capture = Log.Capture();
        var other = new Thread(() => Log.Info("from another thread"));
        other.Start();
        // Waiting here makes sure the other thread's message falls within the life of the capture.
        other.Join();
        Log.Info("mine");
        capture.Dispose();
        Log.Info("too late");

        Assert.Equal([(LogLevel.Info, "mine")], capture.Lines);
    }

    [Fact]
    public void AnUnusableLogFolderIsNotFatal()
    {
        File.WriteAllText(_folder.File("blocker"), "");

        // A folder cannot be made below a regular file, so opening fails whatever rights the user
        // has.
        Log.OpenFile(Path.Combine(_folder.File("blocker"), "logs"));
        Log.Info("still fine");

        Assert.Null(Log.FilePath);
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("unusable file")]
    public void ALogThatCannotBeWrittenIsReportedOnceOnTheConsole(string fault)
    {
        var path = _folder.File(Log.FileName);
        // /dev/full can be opened but refuses each write, while a directory in the file's place
        // already fails on opening, so both moments of failure are covered.
        if (fault == "full disk") File.CreateSymbolicLink(path, "/dev/full");
        else Directory.CreateDirectory(path);
        var console = new StringWriter();
        var saved = Console.Error;
        Console.SetError(console);
        try
        {
            Log.OpenFile(_folder.Path);
            for (var i = 0; i < 3; i++) Log.Info("line " + i);
        }
        finally
        {
            // Console.Error is shared, so it is put back even when logging throws.
            Console.SetError(saved);
        }

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three messages give one report of the fault, yet each message still reaches the console.
        Assert.Single(lines, line => line.Contains("log file") && line.Contains(_folder.Path));
        Assert.Equal(3, lines.Count(line => line.Contains("[Info] line")));
        Assert.Null(Log.FilePath);
    }
}
