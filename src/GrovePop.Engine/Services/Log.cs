namespace GrovePop.Engine;

/// <summary>One line per event, to the standard error stream.</summary>
public static class Log
{
    public static void Info(string line) => Write("info", line);
    public static void Warning(string line) => Write("warning", line);
    public static void Error(string line) => Write("error", line);

    private static void Write(string level, string line) => Console.Error.WriteLine($"[{level}] {line}");
}
