using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Turns a plan into a finished level: shape, colours, specials, then playtests that must show the
/// level winnable before its shot budget and stars are set. A design that fails is drawn again from
/// the next attempt's seed.
/// </summary>
public static class LevelDesigner
{
    public const int SharpRuns = 4;
    public const int CasualRuns = 6;
    private const int Attempts = 12;

    public static LevelDesign Design(LevelPlan plan, int firstAttempt = 0)
    {
        (LevelDesign Design, double Miss)? best = null;
        for (var attempt = firstAttempt; attempt < firstAttempt + Attempts; attempt++)
        {
            if (TryDesign(plan, attempt) is not { } candidate) continue;
            if (candidate.Miss == 0) return candidate.Design;
            if (best is null || candidate.Miss < best.Value.Miss) best = candidate;
        }
        return best?.Design ?? throw new InvalidOperationException($"level {plan.Level}: no winnable design in {Attempts} attempts");
    }

    /// <summary>
    /// The shots a casual player typically needs should suit the level's place in the game: a late
    /// board that falls in a handful of shots is as wrong as an early one that drags on.
    /// </summary>
    public static (double Low, double High) NeedBand(LevelPlan plan) =>
        (7 + 18 * plan.Difficulty, 30 + 50 * plan.Difficulty);

    private static (LevelDesign Design, double Miss)? TryDesign(LevelPlan plan, int attempt)
    {
        var random = ForgeRandom.For(plan.Level, "board", attempt);
        var mask = ShapeCatalogue.Make(plan.Shape, plan.Rows, random);
        var board = Colourer.Paint(mask, plan, random);
        var goal = SpecialPlacer.Place(board, plan, random);
        if (plan.Goal != LevelType.ClearBoard && goal < 1) return null;

        var bubbles = board.Occupied().Count();
        var shotCap = Math.Max(60, 2 * bubbles);
        var sharp = Runs(plan, board, goal, Skill.Sharp, SharpRuns, attempt, shotCap);
        if (sharp.Any(run => !run.Won)) return null;
        var casual = Runs(plan, board, goal, Skill.Casual, CasualRuns, attempt, shotCap);
        if (casual.Count(run => run.Won) < CasualRuns - 1) return null;

        var shots = ShotBudget.For(plan, sharp, casual);
        var need = ShotBudget.Percentile(casual.Select(run => run.Shots), ShotBudget.CasualShare);
        var (low, high) = NeedBand(plan);
        var miss = need < low ? low - need : need > high ? need - high : 0;
        return (new LevelDesign(plan, board, goal, shots, StarThresholds.FromPlaytests(board, shots, sharp, casual)), miss);
    }

    private static List<Playtest.Run> Runs(LevelPlan plan, Board board, int goal, Skill skill, int count, int attempt, int shotCap) =>
        Enumerable.Range(0, count)
            .Select(i => Playtest.Play(board, plan.Goal, goal, skill, ForgeRandom.For(plan.Level, $"{skill}{i}", attempt), shotCap))
            .ToList();
}
