using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Star scores. From the autoplay check: the game's own rule (<see cref="StarScores"/>), which the level
/// editor proposes by too. A level not yet played by the autoplay player is estimated from its playtests:
/// one for any win, two for a typical casual win, three for what a sharp player reaches.
/// </summary>
public static class StarThresholds
{
    public static int[] FromAutoplay(int bubbles, IReadOnlyList<AutoplayRecord.Run> runs) =>
        StarScores.FromWins(bubbles, runs.Where(run => run.Won).Select(run => run.Score));

    public static int[] FromPlaytests(Board board, int shots, IReadOnlyList<Playtest.Run> sharp, IReadOnlyList<Playtest.Run> casual)
    {
        var bubbles = board.Occupied().Count();
        var casualWins = casual.Where(run => run.Won && run.Shots <= shots).Select(run => run.FinalScore(shots)).ToList();
        var sharpScores = sharp.Select(run => run.FinalScore(shots)).ToList();
        var lowestWin = casualWins.Concat(sharpScores).Min();

        var one = StarScores.RoundDown(Math.Min(4.0 * bubbles, 0.5 * lowestWin), 10);
        var two = StarScores.RoundDown(Median(casualWins.Count > 0 ? casualWins : sharpScores) * 0.95, 50);
        var three = StarScores.RoundDown(Median(sharpScores), 100);
        return StarScores.Ordered(one, two, three);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
