using System.Globalization;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>What an "autoplay" command line asked for.</summary>
internal sealed record AutoplayRequest(IReadOnlyList<int> Levels, int Seed, int Runs, bool UseBoosters, int Workers, bool CheckReplays = false)
{
    public const int MaxRuns = 1000;

    public static AutoplayRequest Parse(IReadOnlyList<string> args)
    {
        int? level = null;
        var all = false;
        var boosters = false;
        var checkReplays = false;
        int seed = 1, runs = 1, workers = Environment.ProcessorCount;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--level": level = Number(args, ref i, 1, LevelCatalogue.LevelCount); break;
                case "--all": all = true; break;
                case "--seed": seed = Number(args, ref i, int.MinValue, int.MaxValue); break;
                case "--runs": runs = Number(args, ref i, 1, MaxRuns); break;
                case "--workers": workers = Number(args, ref i, 1, 256); break;
                case "--boosters": boosters = true; break;
                case "--check-replays": checkReplays = true; break;
                default: throw new FormatException(args[i].StartsWith('-') ? $"unknown option {args[i]}" : $"unexpected argument '{args[i]}'");
            }
        }
        if ((level != null) == all) throw new FormatException("give one of --level N and --all");
        var levels = all ? Enumerable.Range(1, LevelCatalogue.LevelCount).ToArray() : [level!.Value];
        return new AutoplayRequest(levels, seed, runs, boosters, workers, checkReplays);
    }

    /// <summary>The plays, level by level and run by run; the level files are where <paramref name="fileOf"/> says.</summary>
    public List<AutoplayJob> Jobs(Func<int, string> fileOf) =>
        Levels.SelectMany(level => Enumerable.Range(0, Runs).Select(run => new AutoplayJob(level, unchecked(Seed + run), fileOf(level), UseBoosters, CheckReplays))).ToList();

    private static int Number(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        var name = args[i];
        if (++i >= args.Count) throw new FormatException($"{name} needs a value");
        if (!int.TryParse(args[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new FormatException($"{name} needs a whole number from {min} to {max}, not '{args[i]}'");
        return value;
    }
}
