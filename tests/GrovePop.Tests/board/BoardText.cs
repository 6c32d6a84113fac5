using System.Text;
using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

/// <summary>
/// Boards written as text, one line per row from row 0 down, one two-letter token per cell from column 0.
/// Odd rows may be indented to show the honeycomb; indentation is ignored.
/// <code>
/// R1 Y2 B3 G4 P5   plain red, yellow, blue, green, purple
/// r1 .. b3         lower case: frozen; ".." an empty cell
/// IC FR ME WN TP TH  ice block, frog, metal, walnut, transparent, thunder
/// A3 a3            big animal of colour 3: its root cell, a body cell
/// ??               an entry whose key the game does not know
/// R1* ..*          a trailing * marks a tile cell (clear-the-top levels)
/// </code>
/// </summary>
internal static class BoardText
{
    private static readonly (string Token, string Key, int Id)[] Kinds =
    {
        ("R1", "A", 1), ("Y2", "B", 2), ("B3", "C", 3), ("G4", "D", 4), ("P5", "E", 5),
        ("IC", "S", BubbleKind.Ice), ("FR", "MAO", BubbleKind.Frog), ("ME", "Black", BubbleKind.Metal), ("WN", "K", BubbleKind.Walnut),
        ("TP", "J", BubbleKind.Transparent), ("TH", "I", BubbleKind.Thunder), ("??", "Z", 0),
    };

    public static MapData Parse(string rows)
    {
        var map = new MapData { Moves = 30, Targets = new[] { 100, 200, 300 } };
        var row = 0;
        foreach (var line in Lines(rows))
        {
            var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var column = 0; column < tokens.Length; column++)
            {
                var token = tokens[column];
                if (token.EndsWith('*'))
                {
                    token = token[..^1];
                    map.TileData.Add(new BubbleData("tile", column, row, 0, 0, 0, 0, null));
                }
                if (token == "..") continue;
                map.BubbleData.Add(Entry(token, column, row));
                map.MapSizeY = Math.Max(map.MapSizeY, row);
            }
            row++;
        }
        return map;
    }

    /// <summary>The bubbles on the board in the same text, trailing empty cells and rows left out.</summary>
    public static string Print(BubbleBoard board)
    {
        var rows = new List<string>();
        var lowest = board.GetBubbleList().Count == 0 ? -1 : board.GetBubbleList().Max(b => b.PositionY);
        for (var r = 0; r <= lowest; r++)
        {
            var cells = new List<string>();
            for (var c = 0; c < BoardGrid.Columns; c++)
            {
                var b = board.GetBubbleAt(c, r);
                cells.Add(b == null ? ".." : TokenOf(b));
            }
            rows.Add(string.Join(' ', cells));
        }
        return Canonical(rows);
    }

    /// <summary>A board text in the form <see cref="Print"/> writes.</summary>
    public static string Normalize(string rows) =>
        Canonical(Lines(rows).Select(l => string.Join(' ', l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => t.TrimEnd('*')))));

    private static BubbleData Entry(string token, int column, int row)
    {
        if (token.Length == 2 && (token[0] == 'A' || token[0] == 'a') && char.IsDigit(token[1]))
            return new BubbleData("GEM", column, row, BubbleKind.BigAnimal, 0, token[0] == 'A' ? 0 : 1, token[1] - '0', "N");
        var frozen = char.IsLower(token[0]);
        var kind = Kinds.FirstOrDefault(k => k.Token == token.ToUpperInvariant());
        if (kind.Token == null) throw new FormatException($"unknown cell \"{token}\" at ({column}, {row})");
        return new BubbleData(kind.Key, column, row, kind.Id, 0, 0, 0, frozen ? "L" : "N");
    }

    private static string TokenOf(Bubble b)
    {
        if (b.ID == BubbleKind.BigAnimal) return (b.IsRootBigAnimal ? "A" : "a") + b.Color;
        var token = Kinds.First(k => k.Id == b.ID).Token;
        return b.IsFrozen ? token.ToLowerInvariant() : token;
    }

    private static IEnumerable<string> Lines(string rows)
    {
        var lines = rows.Replace("\r", "").Split('\n').Select(l => l.Trim()).ToList();
        while (lines.Count > 0 && lines[0].Length == 0) lines.RemoveAt(0);
        while (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    private static string Canonical(IEnumerable<string> rows)
    {
        var trimmed = rows.Select(r => TrimEmpty(r.Split(' '))).ToList();
        while (trimmed.Count > 0 && trimmed[^1].Length == 0) trimmed.RemoveAt(trimmed.Count - 1);
        return new StringBuilder().AppendJoin('\n', trimmed).ToString();
    }

    private static string TrimEmpty(string[] cells)
    {
        var count = cells.Length;
        while (count > 0 && cells[count - 1] == "..") count--;
        return string.Join(' ', cells.Take(count));
    }
}
