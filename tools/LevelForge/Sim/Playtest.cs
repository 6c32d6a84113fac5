using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>One simulated play of a level: shots until the goal is met or the shot cap runs out.</summary>
public static class Playtest
{
    /// <summary>Expected points of a leftover shot launched at the win ceremony.</summary>
    public const double LeftoverShotValue = 250;

    public readonly record struct Run(bool Won, int Shots, double Score, int Droppable)
    {
        /// <summary>The final score of this play with a budget of <paramref name="shots"/>.</summary>
        public double FinalScore(int shots) =>
            Score + Scoring.ExpectedCatchPoints * Droppable + LeftoverShotValue * Math.Max(0, shots - Shots);
    }

    public static Run Play(Board design, LevelType type, int goal, Skill skill, ForgeRandom random, int shotCap)
    {
        var board = DesignModel.From(design, type, goal);
        var ice = new IceCover(design, board);
        var player = new SimPlayer(board, skill, random);
        var last = 0;
        var loaded = board.RandomColour(random.Next, last);
        var waiting = board.RandomColour(random.Next, last = loaded);
        last = waiting;
        for (var shots = 1; shots <= shotCap; shots++)
        {
            if (player.Choose(board, ice, loaded, waiting) is not { } choice) break;
            board.Shoot(choice.Path, choice.Colour);
            ice.Uncover(board, choice.Path.Cell);
            if (board.Won) return new Run(true, shots, board.Score, board.DroppableCount());
            if (board.LowestRow >= board.Rows - 1) break;
            // The unused colour stays in the launcher; a new bubble grows in the waiting slot.
            loaded = choice.Colour == loaded ? waiting : loaded;
            waiting = board.RandomColour(random.Next, last);
            last = waiting;
            if (!board.HasColour(loaded)) loaded = board.RandomColour(random.Next, last = loaded);
            if (!board.HasColour(waiting)) waiting = board.RandomColour(random.Next, last = waiting);
        }
        return new Run(false, shotCap, board.Score, 0);
    }
}
