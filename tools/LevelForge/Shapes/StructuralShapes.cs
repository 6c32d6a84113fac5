/*
 * Fills cells by repeating, bending or combining simple parts across the board. As with the
 * formula shapes, each method draws its random sizes first and then gives Mask.Where a test on x
 * (0 to 10) and the row y. Most tests keep the top row or rows full, so that the parts below have
 * something to hang from. Mod supplies the repetition, and loose parts are left for the support
 * pass.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Shapes built from parts: pillars, teeth, strands, arches, lattices and carved tunnels.</summary>
public static class StructuralShapes
{
    private const double Middle = 5;

    /// <summary>Pillars hanging from the top, with gaps that let shots reach high.</summary>
    public static Mask Columns(int rows, ForgeRandom random)
    {
        var halfWidth = random.Chance(0.5) ? 0.8 : 1.3;
        // Thicker pillars get a longer period, which leaves a gap of at least 0.9 between
        // neighbours in either case.
        var period = halfWidth < 1 ? random.Range(2.5, 3.2) : random.Range(3.6, 4.6);
        var profile = random.Next(4);
        return Mask.Where(rows, (x, y) =>
        {
            var fromMiddle = Math.Abs(x - Middle);
            // Finds the nearest pillar by distance from the middle, which keeps both sides alike.
            // With a period of 3, x = 8.5 is 3.5 from the middle, so its pillar stands at 3 and
            // the cell is 0.5 off centre.
            var pillar = Math.Round(fromMiddle / period) * period;
            if (Math.Abs(fromMiddle - pillar) > halfWidth) return false;
            return y < rows * PillarLength(profile, Math.Min(1, pillar / 5.5));
        });
    }

    public static Mask Comb(int rows, ForgeRandom random)
    {
        var back = random.Range(2, 3);
        var period = random.Range(3, 4);
        // The middle tooth covers x from 4.5 to just under 6.1: cells 5 and 6 in even rows, 4.5
        // and 5.5 in odd ones.
        return Mask.Where(rows, (x, y) => y < back || Mod(x - Middle + 0.5, period) < 1.6);
    }

    /// <summary>Strands hanging from the top row, each ending in a ball.</summary>
    public static Mask Chandelier(int rows, ForgeRandom random)
    {
        var strands = random.Chance(0.5) ? new[] { 1.5, 5.0, 8.5 } : new[] { 2.0, 4.0, 6.0, 8.0 };
        // Outer strands end higher: the one at 1.5 is 0.7 to 1.75 rows shorter than one in the
        // middle would be.
        var lengths = strands.Select(s => rows - 3.2 - 2.5 * Math.Abs(s - Middle) / 5 * random.Range(0.4, 1.0)).ToArray();
        // Each strand drew its own length, so the left ones are copied to the right to restore
        // symmetry.
        for (var i = 0; i < strands.Length / 2; i++) lengths[strands.Length - 1 - i] = lengths[i];
        var ball = rows >= 11 ? 1.9 : 1.5;
        return Mask.Where(rows, (x, y) =>
        {
            if (y == 0) return true;
            for (var i = 0; i < strands.Length; i++)
            {
                var ballY = Math.Min(lengths[i], rows - 1 - ball / HexGrid.RowHeight + 0.5);
                if (Math.Abs(x - strands[i]) <= 0.55 && y <= ballY) return true;
                if (Sq(x - strands[i]) + Sq((y - ballY) * HexGrid.RowHeight) <= ball * ball) return true;
            }
            return false;
        });
    }

    /// <summary>
    /// Cuts an elliptical opening out of a full board. The ellipse is centred just below the last
    /// row and is rows - top high, so its crown touches row top.
    /// </summary>
    public static Mask Arch(int rows, ForgeRandom random)
    {
        var top = random.Range(2, 3);
        var span = random.Range(2.6, 3.4);
        return Mask.Where(rows, (x, y) =>
            y < top || Sq((x - Middle) / span) + Sq((y - rows) / (double)(rows - top)) >= 1);
    }

    public static Mask Lattice(int rows, ForgeRandom random)
    {
        var period = random.Range(3, 4);
        // Half a unit sideways per row is the step to a neighbour in the next row, so each band,
        // one unit wide, is a line of touching cells.
        return Mask.Where(rows, (x, y) =>
            y == 0 || Mod(x + y * 0.5, period) < 1 || Mod(x - y * 0.5 + 0.5, period) < 1);
    }

    public static Mask Tunnel(int rows, ForgeRandom random)
    {
        var phase = random.Range(0, 6.28);
        var twin = random.Chance(0.5);
        return Mask.Where(rows, (x, y) =>
        {
            if (y < 2) return true;
            var bend = Math.Sin(y / 2.2 + phase);
            // The twin form mirrors one winding tunnel about the middle, 1.4 to 3.8 away from it;
            // the single one swings up to 3 to either side.
            return twin
                ? Math.Abs(Math.Abs(x - Middle) - (2.6 + 1.2 * bend)) > 0.8
                : Math.Abs(x - (Middle + 3 * bend)) > 0.8;
        });
    }

    public static Mask Waves(int rows, ForgeRandom random)
    {
        var phase = random.Range(0, 6.28);
        var middle = rows / 2.0;
        return Mask.Where(rows, (x, y) =>
        {
            // With 12 rows the gap's centre moves between y = 4.5 and 7.5. Whatever it cuts off
            // below is hung again by the support pass.
            var gap = middle + 1.5 * Math.Sin(x * 0.8 + phase);
            var bottom = rows - 1.5 + 1.5 * Math.Sin(x * 0.9 + phase + 2);
            return y < 2 || (Math.Abs(y - gap) > 0.7 && y <= bottom);
        });
    }

    public static Mask Swiss(int rows, ForgeRandom random)
    {
        var step = random.Range(4, 6);
        // Cells sit at whole or half x, so x * 2 + y * 3 is a whole number. With a step of 5, row
        // 2 gets holes at x = 2 and 7.
        return Mask.Where(rows, (x, y) => y == 0 || y == rows - 1 || (int)Math.Round(x * 2 + y * 3) % step != 0);
    }

    /// <summary>Blobs below a top shelf; the support pass hangs each from a stem.</summary>
    public static Mask Islands(int rows, ForgeRandom random)
    {
        var blobs = new List<(double X, double Y, double R)>();
        var layers = Math.Max(1, (rows - 3) / 4);
        for (var layer = 0; layer < layers; layer++)
        {
            // Spreads the layers down the board: 12 rows give two, at y = 3.5 and 8.5. Even layers
            // hold one central blob, odd ones a mirrored pair.
            var y = 3.5 + layer * (rows - 4.5) / Math.Max(1, layers - 0.5);
            var spread = random.Range(2.5, 3.6);
            var radius = random.Range(1.2, 1.8);
            if (layer % 2 == 0) blobs.Add((Middle, y, radius));
            else { blobs.Add((Middle - spread, y, radius)); blobs.Add((Middle + spread, y, radius)); }
        }
        return Mask.Where(rows, (x, y) =>
            y <= 1 || blobs.Any(b => Sq(x - b.X) + Sq((y - b.Y) * HexGrid.RowHeight) <= b.R * b.R));
    }

    /// <summary>A top shelf with triangular teeth pointing down.</summary>
    public static Mask Sawtooth(int rows, ForgeRandom random)
    {
        var period = random.Range(3.4, 5.5);
        var depth = rows - 3.0;
        return Mask.Where(rows, (x, y) =>
        {
            var within = Mod(x - Middle + period / 2, period);
            // A tooth's centre, such as x = 5, reaches y = 2 + depth, the last row; between teeth
            // only rows 0 to 2 are sure to be filled.
            return y <= 2 + depth * (1 - Math.Abs(within - period / 2) / (period / 2));
        });
    }

    /// <summary>
    /// Gives a pillar's length as a share of the rows, from 0.4 to 1, for a distance of 0 to 1. The
    /// profiles are level, longer outwards, shorter outwards and rippled.
    /// </summary>
    private static double PillarLength(int profile, double distanceFromMiddle) => profile switch
    {
        0 => 1.0,
        1 => 0.55 + 0.45 * distanceFromMiddle,
        2 => 1.0 - 0.45 * distanceFromMiddle,
        _ => 0.7 + 0.3 * Math.Cos(distanceFromMiddle * 9),
    };

    /// <summary>
    /// Rounds down, so the result stays positive left of the middle: Mod(-0.5, 3) is 2.5, where %
    /// would give -0.5 and pass the "less than" tests.
    /// </summary>
    private static double Mod(double value, double period) => value - Math.Floor(value / period) * period;

    private static double Sq(double value) => value * value;
}
