/*
 * Tests each cell of a board against a formula and fills those that pass. The methods draw their
 * random sizes once, before Mask.Where runs the test, so that all cells share the same outline. In
 * the tests x runs from 0 to 10 and y is the row number, 0 at the top. A result may hold parts
 * that touch nothing above; ShapeCatalogue.Make hangs those afterwards.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Outlines drawn from a formula, symmetric about the board's middle (x = 5).</summary>
public static class GeometricShapes
{
    private const double Middle = 5;

    public static Mask Block(int rows, ForgeRandom random)
    {
        // Boards of six rows or fewer skip the random draw altogether, so they use up no number
        // from the generator.
        var trimmed = rows > 6 && random.Chance(0.5);
        return Mask.Where(rows, (x, y) => !(trimmed && y >= rows - 2 && Math.Abs(x - Middle) > 4 - (rows - 1 - y)));
    }

    /// <summary>Wide at the top, narrowing to a point at the bottom.</summary>
    public static Mask Pyramid(int rows, ForgeRandom random)
    {
        var tip = random.Range(0.3, 1.2);
        // The half-width of 5.6 in row 0 covers the full row. With 10 rows and a tip of 1, the
        // last row (y = 9) still has 1 + 4.6 * 0.1 = 1.46.
        return Mask.Where(rows, (x, y) => Math.Abs(x - Middle) <= tip + (5.6 - tip) * (1 - y / rows));
    }

    /// <summary>A point hanging from a top shelf, widening downward.</summary>
    public static Mask Spire(int rows, ForgeRandom random)
    {
        var shelf = random.Range(1, 2);
        return Mask.Where(rows, (x, y) =>
            y < shelf || Math.Abs(x - Middle) <= 0.6 + 5.0 * (y - shelf) / Math.Max(1, rows - shelf - 1));
    }

    /// <summary>
    /// The sloping sides alone leave a narrow top: with 9 rows, row 0 would keep only cells within
    /// 0.83 of the middle. The shelf widens that row to at least 2.5 each way.
    /// </summary>
    public static Mask Diamond(int rows, ForgeRandom random)
    {
        var centre = (rows - 1) / 2.0;
        var shelf = random.Range(2.5, 5.5);
        return Mask.Where(rows, (x, y) =>
            (y == 0 && Math.Abs(x - Middle) <= shelf) ||
            Math.Abs(x - Middle) / 5.6 + Math.Abs(y - centre) / (rows / 2.0 + 0.2) <= 1);
    }

    /// <summary>
    /// Uses the implicit heart curve, with v pointing up, from 1.15 in row 0 down to -1.25 in the
    /// last row. At the middle of row 0, u is 0 and a is 0.32, so the cell stays empty and forms
    /// the notch.
    /// </summary>
    public static Mask Heart(int rows, ForgeRandom random) => Mask.Where(rows, (x, y) =>
    {
        var u = (x - Middle) / 5.3;
        var v = 1.15 - 2.4 * y / Math.Max(1, rows - 1);
        var a = u * u + v * v - 1;
        return a * a * a - u * u * v * v * v <= 0;
    });

    /// <summary>
    /// Full width at both ends and narrowest at the centre row. It divides by centre, so it needs
    /// more than one row.
    /// </summary>
    public static Mask Hourglass(int rows, ForgeRandom random)
    {
        var centre = (rows - 1) / 2.0;
        var waist = random.Range(0.6, 1.6);
        return Mask.Where(rows, (x, y) => Math.Abs(x - Middle) <= waist + (5.6 - waist) * Math.Abs(y - centre) / centre);
    }

    /// <summary>Concentric rings on a spoke that hangs from a full top row.</summary>
    public static Mask Rings(int rows, ForgeRandom random)
    {
        var centre = (rows - 1) / 2.0 + 0.5;
        var band = random.Range(1.4, 1.8);
        var radius = Math.Min(5.7, rows / 2.0 * HexGrid.RowHeight + 0.5);
        return Mask.Where(rows, (x, y) =>
        {
            // Rows are scaled by the row height so that the rings come out round. With a band of
            // 1.5, distances 0 to 1.5 are filled, 1.5 to 3 empty and 3 to 4.5 filled again.
            var d = Math.Sqrt(Sq(x - Middle) + Sq((y - centre) * HexGrid.RowHeight));
            return y == 0 || (Math.Abs(x - Middle) < 0.6 && y < centre) ||
                   (d <= radius && (int)Math.Floor(d / band) % 2 == 0);
        });
    }

    public static Mask Cross(int rows, ForgeRandom random)
    {
        var centre = (rows - 1) / 2.0;
        // Makes the arms span the board: with 9 rows the slope is 1.2, so in row 0 they are
        // centred on x = 0.2 and 9.8.
        var slope = 4.8 / Math.Max(1, centre);
        var thickness = random.Range(1.0, 1.6);
        return Mask.Where(rows, (x, y) =>
            y == 0 ||
            Math.Abs(x - Middle - (y - centre) * slope) <= thickness ||
            Math.Abs(x - Middle + (y - centre) * slope) <= thickness);
    }

    /// <summary>A frame open at the bottom, with a block hanging inside it.</summary>
    public static Mask Frame(int rows, ForgeRandom random)
    {
        var side = random.Range(3.4, 3.9);
        var inner = random.Range(1.6, 2.4);
        // The inner block stops one row short, so the last row holds only the two sides.
        return Mask.Where(rows, (x, y) =>
            y <= 1 || Math.Abs(x - Middle) >= side || (Math.Abs(x - Middle) <= inner && y <= rows - 2));
    }

    private static double Sq(double value) => value * value;
}
