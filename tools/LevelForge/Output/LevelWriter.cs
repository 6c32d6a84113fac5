/*
 * Turns a finished design into the text of a level file. ToMap copies the board, stars, ball
 * number and goal into a MapData, and Write serialises that through LevelFileWriter. Kind numbers
 * come from DesignModel.KindOf, so the file and the playtest model name a piece alike.
 */
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>A designed level as the game's level file.</summary>
public static class LevelWriter
{
    public static string Write(LevelDesign design) => LevelFileWriter.Write(ToMap(design));

    public static MapData ToMap(LevelDesign design)
    {
        var board = design.Board;
        // Kept as a list because both the colour shares and the bubble data read it.
        var bubbles = board.Occupied().Select(cell => Bubble(board, cell)).ToList();
        return new MapData
        {
            Targets = design.Stars.ToArray(),
            Moves = design.BallNumber,
            Goal = design.Goal,
            TargetType = LevelFileWriter.TypeNumber(design.Plan.Goal),
            TargetKey = LevelFileWriter.GoalKey(design.Plan.Goal),
            ObjChances = LevelFileWriter.ColourShares(bubbles),
            BubbleData = bubbles,
            TileData = Enumerable.Range(0, HexGrid.Columns).Where(col => board.Tiles[col])
                .Select(col => new BubbleData("tile", col, 0, 0, 0, 0, 0, null)).ToList(),
        };
    }

    public static string Key(Slot slot) => BubbleKinds.FileKeyOf(DesignModel.KindOf(slot));

    private static BubbleData Bubble(Board board, Cell cell)
    {
        var slot = board[cell];
        var animal = slot.Piece == Piece.Animal;
        // Only an animal fills the body and colour fields; a plain bubble of colour 3 already has
        // kind 3, so its colour field stays 0.
        return new BubbleData(Key(slot), cell.Col, cell.Row, DesignModel.KindOf(slot), 0, animal ? slot.Body : 0, animal ? slot.Colour : 0,
            slot.Frozen ? "L" : "N");
    }
}
