using GrovePop.Versus;
using GrovePop.Versus.Headless;

namespace GrovePop.Desktop;

/// <summary>What a "versus" command line asked for: the two computer players, the rounds, the first seed, how many matches and workers.</summary>
internal sealed record VersusRequest(ComputerStrength Left, ComputerStrength Right, int Rounds, int Seed, int Matches, int Workers)
{
    public const int MostRounds = 99;
    public const int MostMatches = 100_000;

    /// <summary>The matches to play, with the seeds S, S + 1, ...</summary>
    public List<VersusJob> Jobs() =>
        Enumerable.Range(0, Matches).Select(m => new VersusJob(unchecked(Seed + m), Rounds, Left, Right)).ToList();
}
