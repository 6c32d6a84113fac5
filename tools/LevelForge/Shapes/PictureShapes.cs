/*
 * Picks a random picture that fits the board, perhaps mirrors it, and sets it against the bottom
 * edge with full rows above. Each digit in the picture fills a cell and becomes its colour hint,
 * while canopy cells keep hint 0.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>A hand-drawn picture hanging under a canopy of plain rows.</summary>
public static class PictureShapes
{
    public const int MinimumCanopy = 1;

    public static int ShortestPicture => Pictures.All.Min(picture => picture.Rows.Length);

    public static Mask Picture(int rows, ForgeRandom random)
    {
        // Needs a board of at least ShortestPicture + MinimumCanopy rows, or no picture is left to
        // pick.
        var fitting = Pictures.All.Where(picture => picture.Rows.Length + MinimumCanopy <= rows).ToList();
        var (_, pixels) = random.Pick(fitting);
        var flip = random.Chance(0.5);
        var canopy = rows - pixels.Length;
        var mask = new Mask(rows);
        for (var row = 0; row < canopy; row++) mask.FillRow(row);
        for (var row = canopy; row < rows; row++)
        {
            var line = pixels[row - canopy];
            for (var col = 0; col < HexGrid.Width(row); col++)
            {
                var pixel = line[PixelColumn(col, row, flip)];
                if (pixel == '.') continue;
                var cell = new Cell(col, row);
                mask[cell] = true;
                mask.SetHint(cell, pixel - '0');
            }
        }
        return mask;
    }

    private static int PixelColumn(int col, int row, bool flip)
    {
        // Odd rows have one cell fewer, so they skip the middle pixel: columns 4 and 5 read pixels
        // 4 and 6, mirrored or not.
        var pixel = (row & 1) == 0 || col < 5 ? col : col + 1;
        return flip ? HexGrid.Columns - 1 - pixel : pixel;
    }
}
