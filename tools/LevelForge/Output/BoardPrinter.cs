using System.Text;
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Draws a level file's board as text: two characters a cell, odd rows indented by one. Letters A to E
/// are colours (lower case when frozen), K walnut, M metal, S ice, T thunder, J transparent, F frog,
/// G and g a big animal's root and body; ^ above the top row marks a tile.
/// </summary>
public static class BoardPrinter
{
    public static string Print(int level, MapData map)
    {
        var text = new StringBuilder();
        var colours = map.BubbleData.Where(b => BubbleKind.IsPlain(b.Id) || b.Id == BubbleKind.BigAnimal)
            .Select(b => b.Id == BubbleKind.BigAnimal ? b.C : b.Id).Distinct().Count();
        text.AppendLine($"Level {level}: {map.Type}, goal {map.Goal}, {colours} colours, {map.MapSizeY + 1} rows, " +
                        $"{map.BubbleData.Count} bubbles, {map.Moves - 5} shots, stars {string.Join("/", map.Targets)}");
        if (map.TileData.Count > 0)
            text.AppendLine("     " + string.Concat(Enumerable.Range(0, HexGrid.Columns).Select(col => map.IsTile(col, 0) ? "^ " : "  ")));
        var cells = map.BubbleData.GroupBy(b => (b.X, b.Y)).ToDictionary(g => g.Key, g => g.First());
        for (var row = 0; row <= map.MapSizeY; row++)
        {
            text.Append($"{row,3} |").Append((row & 1) == 1 ? " " : "");
            for (var col = 0; col < HexGrid.Width(row); col++)
                text.Append(cells.TryGetValue((col, row), out var bubble) ? Symbol(bubble) : '.').Append(' ');
            text.AppendLine();
        }
        return text.ToString();
    }

    private static char Symbol(BubbleData bubble) => bubble.Id switch
    {
        >= 1 and <= 5 => (char)((bubble.F == "L" ? 'a' : 'A') + bubble.Id - 1),
        BubbleKind.Walnut => 'K',
        BubbleKind.Metal => 'M',
        BubbleKind.Ice => 'S',
        BubbleKind.Thunder => 'T',
        BubbleKind.Transparent => 'J',
        BubbleKind.Frog => 'F',
        BubbleKind.BigAnimal => bubble.I == 0 ? 'G' : 'g',
        _ => '?',
    };
}
