namespace GrovePop.Engine;

/// <summary>
/// One line per message, to stderr and, once the host has called <see cref="OpenFile"/>, to grovepop.log
/// beside the settings. Safe from any thread; each line is flushed as it is written so a crash keeps it.
/// </summary>
public static class Log
{
    public const string FileName = "grovepop.log";
    public const string PreviousFileName = "grovepop.previous.log";

    // A log that outgrows this is moved to PreviousFileName when the next run opens it.
    private const long MaxFileBytes = 1 << 20;

    private static readonly object Gate = new();
    private static StreamWriter? _file;

    [ThreadStatic] private static List<LogCapture>? _captures;

    public static string? FilePath { get; private set; }

    /// <summary>Lines below this level go only to the file and captures; commands that print results raise it.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Starts appending to grovepop.log in <paramref name="folder"/>; a failure is itself logged.</summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, FileName);
                var info = new FileInfo(path);
                if (info.Exists && info.Length > MaxFileBytes)
                    File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    AutoFlush = true,
                };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(Format(LogLevel.Warning, $"Cannot open the log file in {folder}: {e.Message}"));
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    /// <summary>Collects the lines written on the calling thread until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var captures = _captures ??= new List<LogCapture>();
        var capture = new LogCapture(c => captures.Remove(c));
        captures.Add(capture);
        return capture;
    }

    private static void Write(LogLevel level, string message)
    {
        var text = OneLine(message);
        if (_captures is { Count: > 0 } captures)
            foreach (var capture in captures) capture.Add(level, text);

        var line = Format(level, text);
        lock (Gate)
        {
            if (level >= ConsoleLevel) Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException e)
            {
                // A full disk must not take the game down with it. Say so once; the console keeps the lines.
                Console.Error.WriteLine(Format(LogLevel.Warning, $"Cannot write the log file {FilePath} ({e.Message}); the log goes to the console only from now on."));
                CloseFileLocked();
            }
        }
    }

    private static string OneLine(string message) =>
        message.Replace("\r\n", "\n").Replace('\r', '\n').Replace("\n", " | ");

    private static string Format(LogLevel level, string text) =>
        $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {text}";

    private static void CloseFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // What could not be written is lost either way; closing must not fail.
        }
        _file = null;
        FilePath = null;
    }
}
