using System.Globalization;
using System.Text;

namespace GrovePop.LevelForge;

/// <summary>
/// Writes a level in the game's file format, one bubble entry per line, so that a change to a level
/// reads as a small diff. Entry "x" is the row and "y" the column.
/// </summary>
public static class LevelWriter
{
    public static string Write(LevelDesign design)
    {
        var board = design.Board;
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"Star\": {{\"star1\": {N(design.Stars[0])}, \"star2\": {N(design.Stars[1])}, \"star3\": {N(design.Stars[2])}}},\n");
        text.Append($"  \"BallNumber\": {N(design.BallNumber)},\n");
        text.Append($"  \"LevelType\": {{\"Number\": {N(design.Goal)}, \"Type\": {N(TypeNumber(design.Plan.Goal))}, \"Key\": \"{GoalKey(design.Plan.Goal)}\"}},\n");
        text.Append("  \"ObjChance\": [").Append(string.Join(", ", ColourShares(board))).Append("],\n");
        var bubbles = board.Occupied().Select(cell => Bubble(board, cell));
        text.Append("  \"bubble\": [\n    ").Append(string.Join(",\n    ", bubbles)).Append("\n  ],\n");
        var tiles = Enumerable.Range(0, HexGrid.Columns).Where(col => board.Tiles[col])
            .Select(col => $"{{\"key\":\"tile\",\"x\":0,\"y\":{N(col)},\"T\":0,\"I\":0,\"C\":0}}").ToList();
        text.Append(tiles.Count == 0 ? "  \"tile\": []\n" : "  \"tile\": [\n    " + string.Join(",\n    ", tiles) + "\n  ]\n");
        text.Append("}\n");
        return text.ToString();
    }

    public static string Key(Slot slot) => slot.Piece switch
    {
        Piece.Colour => ((char)('A' + slot.Colour - 1)).ToString(),
        Piece.Walnut => "K",
        Piece.Metal => "Black",
        Piece.Ice => "S",
        Piece.Thunder => "I",
        Piece.Transparent => "J",
        Piece.Frog => "MAO",
        Piece.Animal => "GEM",
        _ => throw new ArgumentException("an empty cell has no key"),
    };

    /// <summary>The goal type number of the file: 0, 1, 2 for the goal levels, 3 for clear-all.</summary>
    public static int TypeNumber(LevelType goal) => goal == LevelType.all ? 3 : (int)goal - 1;

    private static string GoalKey(LevelType goal) => goal switch
    {
        LevelType.bfly => "tile",
        LevelType.fish => "MAO",
        LevelType.bigAnimal => "GEM",
        _ => "",
    };

    private static string Bubble(Board board, Cell cell)
    {
        var slot = board[cell];
        var animal = slot.Piece == Piece.Animal;
        return $"{{\"key\":\"{Key(slot)}\",\"x\":{N(cell.Row)},\"y\":{N(cell.Col)},\"T\":0," +
               $"\"I\":{N(animal ? slot.Body : 0)},\"C\":{N(animal ? slot.Colour : 0)},\"F\":\"{(slot.Frozen ? "L" : "N")}\"}}";
    }

    // The share of each colour among the plain bubbles, in percent.
    private static IEnumerable<string> ColourShares(Board board)
    {
        var colours = board.Occupied().Select(cell => board[cell]).Where(slot => slot.IsPlain).GroupBy(slot => slot.Colour)
            .OrderBy(group => group.Key).ToList();
        var total = Math.Max(1, colours.Sum(group => group.Count()));
        return colours.Select(group =>
            $"{{\"Key\": \"{Key(Slot.Plain(group.Key))}\", \"P\": {N((int)Math.Round(100.0 * group.Count() / total))}}}");
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
