/*
 * Chooses which shape families suit a board and builds the mask of one of them. Fitting filters by
 * row count and goal, and Make then calls the family's drawing method and passes the mask to
 * Support. Make does not check the height itself, so its caller should take the family from
 * Fitting.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Draws the outline of a shape family at a board height and hangs every part of it from the top.</summary>
public static class ShapeCatalogue
{
    /// <summary>
    /// Families without an entry need 5 rows, the default in Fitting. The picture's entry is
    /// computed from the pictures themselves, so it follows when a shorter one is added.
    /// </summary>
    private static readonly Dictionary<ShapeFamily, int> MinimumRows = new()
    {
        [ShapeFamily.Heart] = 7,
        [ShapeFamily.Hourglass] = 8,
        [ShapeFamily.Rings] = 9,
        [ShapeFamily.Chandelier] = 8,
        [ShapeFamily.Arch] = 7,
        [ShapeFamily.Lattice] = 7,
        [ShapeFamily.Tunnel] = 7,
        [ShapeFamily.Waves] = 8,
        [ShapeFamily.Islands] = 8,
        [ShapeFamily.Picture] = PictureShapes.ShortestPicture + PictureShapes.MinimumCanopy,
        [ShapeFamily.Cross] = 8,
        [ShapeFamily.Frame] = 7,
    };

    /// <summary>
    /// The result grows with the height: Heart and Frame come in at 7 rows, Hourglass at 8 and
    /// Rings at 9.
    /// </summary>
    public static ShapeFamily[] Fitting(int rows, LevelType goal) =>
        Enum.GetValues<ShapeFamily>()
            .Where(family => MinimumRows.GetValueOrDefault(family, 5) <= rows)
            // Clearing the top needs a top row wide enough for its tiles.
            .Where(family => goal != LevelType.ClearTop || family is not (ShapeFamily.Heart or ShapeFamily.Spire))
            .ToArray();

    public static Mask Make(ShapeFamily family, int rows, ForgeRandom random)
    {
        // The last arm draws Picture, but it also catches any family without an arm of its own, so
        // a new family must be added here as well as to the enum.
        var mask = family switch
        {
            ShapeFamily.Block => GeometricShapes.Block(rows, random),
            ShapeFamily.Pyramid => GeometricShapes.Pyramid(rows, random),
            ShapeFamily.Spire => GeometricShapes.Spire(rows, random),
            ShapeFamily.Diamond => GeometricShapes.Diamond(rows, random),
            ShapeFamily.Heart => GeometricShapes.Heart(rows, random),
            ShapeFamily.Hourglass => GeometricShapes.Hourglass(rows, random),
            ShapeFamily.Rings => GeometricShapes.Rings(rows, random),
            ShapeFamily.Cross => GeometricShapes.Cross(rows, random),
            ShapeFamily.Frame => GeometricShapes.Frame(rows, random),
            ShapeFamily.Columns => StructuralShapes.Columns(rows, random),
            ShapeFamily.Comb => StructuralShapes.Comb(rows, random),
            ShapeFamily.Chandelier => StructuralShapes.Chandelier(rows, random),
            ShapeFamily.Arch => StructuralShapes.Arch(rows, random),
            ShapeFamily.Lattice => StructuralShapes.Lattice(rows, random),
            ShapeFamily.Tunnel => StructuralShapes.Tunnel(rows, random),
            ShapeFamily.Waves => StructuralShapes.Waves(rows, random),
            ShapeFamily.Swiss => StructuralShapes.Swiss(rows, random),
            ShapeFamily.Islands => StructuralShapes.Islands(rows, random),
            ShapeFamily.Sawtooth => StructuralShapes.Sawtooth(rows, random),
            _ => PictureShapes.Picture(rows, random),
        };
        // Must come after the drawing, since formulas such as Islands and Waves can leave cells
        // with no link to row 0. It only adds cells, and those it adds to a picture have colour
        // hint 0.
        Support.HangEverything(mask);
        return mask;
    }
}
