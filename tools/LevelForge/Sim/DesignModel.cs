/*
 * Builds the rule engine's board from a design so that a playtest can shoot at it. From places the
 * pieces, marks and links the animals' roots, then sets the tiles; KindOf translates pieces to
 * kind numbers and also serves LevelWriter.
 */
using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>The game's board model of a design, with room below it for the shots of a playtest.</summary>
public static class DesignModel
{
    /// <summary>
    /// A design of 12 rows gets a model of 26; Playtest gives up once bubbles reach the last one.
    /// </summary>
    public const int ExtraRows = 14;

    public static BoardModel From(Board board, LevelType type, int goal)
    {
        var model = new BoardModel(board.Rows + ExtraRows, type, goal);
        foreach (var cell in board.Occupied())
        {
            var slot = board[cell];
            var kind = KindOf(slot);
            var coloured = slot.Piece is Piece.Colour or Piece.Animal;
            // Pieces without a colour of their own pass their kind as the colour.
            model.Place(cell.Col, cell.Row, kind, coloured ? slot.Colour : kind, slot.Frozen);
            if (slot.Piece == Piece.Animal && slot.Body == 0) model.MarkRoot(BoardModel.Index(cell.Col, cell.Row));
        }
        // Runs after the loop, when every animal cell is placed and every root marked.
        model.LinkRoots();
        for (var col = 0; col < HexGrid.Columns; col++)
            if (board.Tiles[col]) model.SetTile(col, 0);
        return model;
    }

    /// <summary>The kind of bubble a designed slot holds.</summary>
    public static int KindOf(Slot slot) => slot.Piece switch
    {
        Piece.Colour => slot.Colour,
        Piece.Walnut => BubbleKind.Walnut,
        Piece.Metal => BubbleKind.Metal,
        Piece.Ice => BubbleKind.Ice,
        Piece.Thunder => BubbleKind.Thunder,
        Piece.Transparent => BubbleKind.Transparent,
        Piece.Frog => BubbleKind.Frog,
        Piece.Animal => BubbleKind.BigAnimal,
        _ => throw new ArgumentException("an empty cell has no kind"),
    };
}
