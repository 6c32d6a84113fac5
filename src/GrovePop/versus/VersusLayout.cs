using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Versus;

/// <summary>
/// The starting layout both boards of a round share, drawn from the round's seed: <see cref="VersusRules.StartRows"/>
/// full rows of the five colours, each bubble likely to take the colour of the one beside or above it so
/// that groups are there to be found, about one in <see cref="VersusRules.FrozenOneIn"/> frozen, and one
/// thunder bubble in the lowest row.
/// </summary>
public static class VersusLayout
{
    private const float KeepColour = 0.45f;

    public static LayoutCell[] Generate(int seed)
    {
        var random = new RandomSource(seed);
        var colours = new int[VersusRules.StartRows, BoardGrid.Columns];
        var cells = new List<LayoutCell>(VersusRules.StartRows * BoardGrid.Columns);
        var thunder = random.Range(0, BoardGrid.Columns);
        for (var row = 0; row < VersusRules.StartRows; row++)
            for (var col = 0; col < BoardGrid.Columns; col++)
            {
                var colour = BubbleKind.Red + random.Range(0, BubbleKind.Purple);
                if (col > 0 && random.Value < KeepColour) colour = colours[row, col - 1];
                else if (row > 0 && random.Value < KeepColour) colour = colours[row - 1, col];
                colours[row, col] = colour;
                if (row == VersusRules.StartRows - 1 && col == thunder)
                    cells.Add(new LayoutCell(col, row, BubbleKind.Thunder, BubbleKind.Thunder, false));
                else cells.Add(new LayoutCell(col, row, colour, colour, random.Range(0, VersusRules.FrozenOneIn) == 0));
            }
        return cells.ToArray();
    }
}
