using System.Globalization;
using GrovePop.Versus;
using GrovePop.Versus.Headless;

namespace GrovePop.Desktop;

/// <summary>What a "versus" command line asked for: the two computer players, the rounds, the first seed, how many matches and workers.</summary>
internal sealed record VersusRequest(ComputerStrength Left, ComputerStrength Right, int Rounds, int Seed, int Matches, int Workers, bool Help)
{
    public const int MostRounds = 99;
    public const int MostMatches = 100_000;

    public static VersusRequest Parse(IReadOnlyList<string> args)
    {
        ComputerStrength? left = null, right = null;
        int rounds = VersusRules.DefaultRounds, seed = 1, matches = 1, workers = Environment.ProcessorCount;
        var help = false;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal) && !given.Add(args[i])) throw new FormatException($"{args[i]} is given twice");
            switch (args[i])
            {
                case "--help": help = true; break;
                case "--left": left = Player(args, ref i); break;
                case "--right": right = Player(args, ref i); break;
                case "--rounds": rounds = Number(args, ref i, 1, MostRounds); break;
                case "--seed": seed = Number(args, ref i, int.MinValue, int.MaxValue); break;
                case "--matches": matches = Number(args, ref i, 1, MostMatches); break;
                case "--workers": workers = Number(args, ref i, 1, 256); break;
                default: throw new FormatException(args[i].StartsWith('-') ? $"unknown option {args[i]}" : $"unexpected argument '{args[i]}'");
            }
        }
        if (help) return new VersusRequest(ComputerStrength.Normal, ComputerStrength.Normal, rounds, seed, matches, workers, true);
        if (left == null || right == null) throw new FormatException("give both --left and --right");
        return new VersusRequest(left.Value, right.Value, rounds, seed, matches, workers, false);
    }

    /// <summary>The matches to play, with the seeds S, S + 1, ...</summary>
    public List<VersusJob> Jobs() =>
        Enumerable.Range(0, Matches).Select(m => new VersusJob(unchecked(Seed + m), Rounds, Left, Right)).ToList();

    private static ComputerStrength Player(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (++i >= args.Count) throw new FormatException($"{name} needs a player (computer:easy, computer:normal or computer:hard)");
        if (VersusText.TryParseComputer(args[i], out var strength)) return strength;
        throw new FormatException($"{name} needs computer:easy, computer:normal or computer:hard, not '{args[i]}' (players play in the window: --versus players)");
    }

    private static int Number(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        var name = args[i];
        if (++i >= args.Count) throw new FormatException($"{name} needs a value");
        if (!int.TryParse(args[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new FormatException($"{name} needs a whole number from {min} to {max}, not '{args[i]}'");
        return value;
    }
}
