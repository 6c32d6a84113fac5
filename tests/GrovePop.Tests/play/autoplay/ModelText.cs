/*
 * Turns the board tests' text into a BoardModel and back, so that a test can state the board
 * before and after a shot as two strings. Parse fills the model from the map that BoardText reads,
 * and Print writes the cells row by row through Token. Print normalizes its result, so text
 * compared with it must be in the normalized form as well. Into supplies a ready path for tests
 * that need no flight.
 */
using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play.Autoplay;

/// <summary>Board models written in the board tests' text (see <see cref="BoardText"/>), and printed back in it.</summary>
internal static class ModelText
{
    /// <summary>Rows of room below the text's lowest row.</summary>
    public const int Room = 6;

    public static BoardModel Parse(string rows, LevelType type = LevelType.ClearBoard, int goal = 0, int room = Room)
    {
        var map = BoardText.Parse(rows);
        // DefaultIfEmpty gives a text without bubbles or tiles a lowest row of 0, where Max would
        // throw. A text whose lowest row is 1 makes a model of 1 + 1 + 6 = 8 rows with the default
        // room.
        var lowest = map.BubbleData.Select(e => e.Y).Concat(map.TileData.Select(t => t.Y)).DefaultIfEmpty(0).Max();
        var model = new BoardModel(lowest + 1 + room, type, goal);
        foreach (var e in map.BubbleData)
            model.Place(e.X, e.Y, e.Id, e.Id == BubbleKind.BigAnimal ? e.C : e.Id, e.F == "L");
        foreach (var e in map.BubbleData.Where(e => e.Id == BubbleKind.BigAnimal && e.I == 0))
            model.MarkRoot(BoardModel.Index(e.X, e.Y));
        model.LinkRoots();
        foreach (var t in map.TileData) model.SetTile(t.X, t.Y);
        return model;
    }

    public static string Print(BoardModel model)
    {
        var rows = new List<string>();
        for (var r = 0; r < model.Rows; r++)
            rows.Add(string.Join(' ', Enumerable.Range(0, BoardModel.Width).Select(c => Token(model, BoardModel.Index(c, r)))));
        return BoardText.Normalize(string.Join('\n', rows));
    }

    /// <summary>A shot straight into a cell, as if it had flown there and met nothing on the way.</summary>
    public static ShotPath Into(int col, int row, int touched = -1) => new(BoardModel.Index(col, row), touched, [], 0);

    /// <summary>
    /// Kind 3 prints as "RYBGP"[2] and "3", so B3; a frozen one becomes b3. A big animal shows the
    /// colour it holds now, not its kind.
    /// </summary>
    private static string Token(BoardModel model, int index)
    {
        var kind = model.KindAt(index);
        var token = kind switch
        {
            BoardModel.Empty => "..",
            >= 1 and <= 5 => "RYBGP"[kind - 1] + kind.ToString(),
            BubbleKind.Ice => "IC",
            BubbleKind.Frog => "FR",
            BubbleKind.Metal => "ME",
            BubbleKind.Walnut => "WN",
            BubbleKind.Transparent => "TP",
            BubbleKind.Thunder => "TH",
            BubbleKind.BigAnimal => (model.IsRoot(index) ? "A" : "a") + model.ColourAt(index),
            _ => "??",
        };
        return model.IsFrozen(index) ? token.ToLowerInvariant() : token;
    }
}
