using System.Text;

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
        var colours = map.bubbleData.Where(b => GameConstants.isNormal(b.id) || b.id == GameConstants.BigAnimal)
            .Select(b => b.id == GameConstants.BigAnimal ? b.C : b.id).Distinct().Count();
        text.AppendLine($"Level {level}: {map.type}, goal {map.goal}, {colours} colours, {map.mapSizeY + 1} rows, " +
                        $"{map.bubbleData.Count} bubbles, {map.moves - 5} shots, stars {string.Join("/", map.targets)}");
        if (map.tileData.Count > 0)
            text.AppendLine("     " + string.Concat(Enumerable.Range(0, HexGrid.Columns).Select(col => map.isTile(col, 0) ? "^ " : "  ")));
        var cells = map.bubbleData.GroupBy(b => (b.x, b.y)).ToDictionary(g => g.Key, g => g.First());
        for (var row = 0; row <= map.mapSizeY; row++)
        {
            text.Append($"{row,3} |").Append((row & 1) == 1 ? " " : "");
            for (var col = 0; col < HexGrid.Width(row); col++)
                text.Append(cells.TryGetValue((col, row), out var bubble) ? Symbol(bubble) : '.').Append(' ');
            text.AppendLine();
        }
        return text.ToString();
    }

    private static char Symbol(BubbleData bubble) => bubble.id switch
    {
        >= 1 and <= 5 => (char)((bubble.F == "L" ? 'a' : 'A') + bubble.id - 1),
        GameConstants.walnut => 'K',
        GameConstants.Metal => 'M',
        GameConstants.Ice_Red => 'S',
        GameConstants.thunder => 'T',
        GameConstants.Transparent => 'J',
        GameConstants.frog => 'F',
        GameConstants.BigAnimal => bubble.I == 0 ? 'G' : 'g',
        _ => '?',
    };
}
