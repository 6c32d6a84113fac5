using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Paints a shape's cells with the level's palette in one of the colouring styles, then scatters a
/// share of random colours that grows with difficulty so that long runs break into smaller groups.
/// </summary>
public static class Colourer
{
    private const double Middle = 5;

    public static Board Paint(Mask mask, LevelPlan plan, ForgeRandom random)
    {
        var board = new Board(mask.Rows);
        var palette = plan.Palette;
        var k = palette.Length;
        var phase = random.Next(k);
        var width = random.Range(1, 2);
        var slope = random.Chance(0.5) ? 0.5 : -0.5;
        var centreY = random.Range(mask.Rows * 0.3, mask.Rows * 0.6);
        var checker = (W: random.Range(2, 3), H: random.Range(1, 2));
        // Shrinks as difficulty rises: 5 at difficulty 0, 4 at 0.5 and 2 at 1.
        var clusterSize = Math.Max(2, 5 - (int)(plan.Difficulty * 3));

        // The second modulo keeps the index in range when a falling diagonal makes the value
        // negative: with k = 3, -2 % 3 is -2, and adding 3 gives index 1.
        int Band(double value) => palette[(((int)Math.Floor(value) + phase) % k + k) % k];

        foreach (var cell in mask.Filled())
        {
            var x = HexGrid.X(cell.Col, cell.Row);
            double y = cell.Row;
            // Zigzag's offset runs 2, 1, 0, 1 as x goes from 0 to 3, then repeats. Sectors cuts
            // the circle into 2k slices, so each colour appears twice.
            var colour = plan.Colouring switch
            {
                ColourStyle.HorizontalBands => Band(y / width),
                ColourStyle.VerticalBands => Band(Math.Abs(x - Middle + 0.01) / (width + 0.5)),
                ColourStyle.DiagonalBands => Band((x + y * slope * 2) / (width + 1)),
                ColourStyle.Rings => Band(Math.Sqrt(Sq(x - Middle) + Sq((y - centreY) * HexGrid.RowHeight)) / (width + 0.4)),
                ColourStyle.Checkers => Band(Math.Floor(x / checker.W) + Math.Floor(y / checker.H)),
                ColourStyle.Sectors => Band((Math.Atan2(y - centreY, x - Middle) + Math.PI) / (2 * Math.PI) * k * 2),
                ColourStyle.Zigzag => Band((y + Math.Abs(Mod(x, 4) - 2)) / (width + 0.5)),
                ColourStyle.Picture when mask.Hint(cell) > 0 => palette[(mask.Hint(cell) - 1) % k],
                _ => 0,
            };
            // Zero marks a cell for cluster growth: both cluster styles leave the whole mask to
            // it, and Picture leaves its cells without a hint.
            if (colour != 0) board[cell] = Slot.Plain(colour);
        }

        var unpainted = mask.Filled().Where(cell => board[cell].IsEmpty).ToList();
        var symmetric = plan.Colouring == ColourStyle.MirroredClusters;
        Clusters.Grow(board, unpainted, palette, clusterSize, symmetric, random);
        Scatter(board, palette, 0.04 + 0.16 * plan.Difficulty, random);
        return board;
    }

    private static void Scatter(Board board, int[] palette, double share, ForgeRandom random)
    {
        foreach (var cell in board.Occupied().ToList())
            if (random.Chance(share)) board[cell] = Slot.Plain(random.Pick(palette));
    }

    private static double Mod(double value, double period) => value - Math.Floor(value / period) * period;

    private static double Sq(double value) => value * value;
}
