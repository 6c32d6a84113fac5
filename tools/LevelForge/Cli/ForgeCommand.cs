using System.Diagnostics;

namespace GrovePop.LevelForge;

/// <summary>The command line: generate, check and show.</summary>
public static class ForgeCommand
{
    private const string Usage =
        "usage: LevelForge generate [--out DIR] | check [DIR] | show N [DIR]";

    public static int Run(string[] args)
    {
        try
        {
            return args switch
            {
                ["generate"] => Generate(LevelFolder.Default()),
                ["generate", "--out", var folder] => Generate(folder),
                ["check"] => Check(LevelFolder.Default()),
                ["check", var folder] => Check(folder),
                ["show", var level] => Show(level, LevelFolder.Default()),
                ["show", var level, var folder] => Show(level, folder),
                _ => Fail(Usage, 2),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFileException)
        {
            return Fail(e.Message, 1);
        }
    }

    private static int Generate(string folder)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(folder);
        var designs = Forge.DesignAll();
        for (var level = 1; level <= GlobalData.LEVEL_COUNT; level++)
            File.WriteAllText(LevelFolder.FileOf(folder, level), LevelWriter.Write(designs[level]));
        Console.WriteLine($"wrote {GlobalData.LEVEL_COUNT} levels to {folder} in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    private static int Check(string folder)
    {
        var report = LevelCheck.CheckFolder(folder);
        Console.Write(report.Summary());
        return report.Passed ? 0 : 1;
    }

    private static int Show(string level, string folder)
    {
        if (!int.TryParse(level, out var number)) return Fail(Usage, 2);
        var map = LevelCheck.LoadFile(folder, number);
        Console.Write(BoardPrinter.Print(number, map));
        return 0;
    }

    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
