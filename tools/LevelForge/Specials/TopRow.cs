using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// The top row: it never falls, so everything in it must be poppable by a plain shot; on clear-the-top
/// levels it carries the tiles.
/// </summary>
public static class TopRow
{
    public static void KeepPoppable(Placement placement)
    {
        var board = placement.Board;
        for (var col = 0; col < HexGrid.Width(0); col++)
        {
            var cell = new Cell(col, 0);
            var slot = board[cell];
            if (slot.IsBlocker || slot.Piece is Piece.Transparent or Piece.Thunder)
                placement.Put(cell, Slot.Plain(NeighbourColour(placement, cell)));
        }
    }

    public static bool CanHoldTile(Slot slot) => slot.Piece is Piece.Colour or Piece.Walnut;

    /// <summary>Tiles on symmetric pairs of top cells; the goal is one flower per tiled column.</summary>
    public static int PlaceTiles(Placement placement)
    {
        var board = placement.Board;
        var showcase = placement.Showcase(SpecialKind.Tile);
        var wanted = showcase ? 7 : Math.Clamp(5 + (int)Math.Round(6 * placement.Plan.Difficulty), 5, 11);
        var columns = Enumerable.Range(0, HexGrid.Width(0)).Where(col => CanHoldTile(board[col, 0])).ToList();
        placement.Random.Shuffle(columns);
        var count = 0;
        foreach (var col in columns.OrderBy(col => Math.Abs(col - 5) <= 1 ? 0 : 1))
        {
            if (count >= wanted) break;
            if (board.Tiles[col]) continue;
            board.Tiles[col] = true;
            count++;
            var mirror = HexGrid.MirrorCol(col, 0);
            if (count < wanted && !board.Tiles[mirror] && CanHoldTile(board[mirror, 0]))
            {
                board.Tiles[mirror] = true;
                count++;
            }
        }
        return count;
    }

    private static int NeighbourColour(Placement placement, Cell cell)
    {
        var colours = placement.Board.OccupiedNeighbours(cell)
            .Select(n => placement.Board[n]).Where(slot => slot.IsPlain).Select(slot => slot.Colour).ToList();
        return colours.Count > 0 ? colours[0] : placement.Random.Pick(placement.Plan.Palette);
    }
}
