using GrovePop.Play.Autoplay;

namespace GrovePop.Versus;

/// <summary>
/// The rules of a versus match in numbers: how a board starts, when it loses, what a shot sends across,
/// how often the top lets down a new row, and how many rounds make a match.
/// </summary>
public static class VersusRules
{
    /// <summary>Rows the generated starting layout fills.</summary>
    public const int StartRows = 5;

    /// <summary>A bubble in this row (or lower) has crossed the launcher line: its board loses the round.</summary>
    public const int LossRow = 12;

    /// <summary>Rows a board can hold: room below the loss row for the shot or junk that crosses it.</summary>
    public const int BoardRows = LossRow + 2;

    /// <summary>Bubbles a shot may drop before the rest is sent across.</summary>
    public const int FreeDrops = 2;

    /// <summary>The most junk one shot sends, about a row's width.</summary>
    public const int MostJunk = 8;

    /// <summary>Ticks junk flies across before it reaches the other board.</summary>
    public const int JunkTicks = 24;

    /// <summary>Every this many shots of its own, a board gets a new row from the top.</summary>
    public const int ShotsPerRow = 8;

    /// <summary>Ticks between a shot settling and the next bubble being ready.</summary>
    public const int ReloadTicks = 12;

    /// <summary>Ticks between one round's end and the next round over the network, the same for every game so
    /// that both step alike: the time a window shows the score line.</summary>
    public const int RestTicks = 150;

    /// <summary>Rounds in a match unless asked otherwise: best of three.</summary>
    public const int DefaultRounds = 3;

    /// <summary>Starting layouts hold about one frozen bubble in this many, and one thunder bubble.</summary>
    public const int FrozenOneIn = 12;

    /// <summary>Junk bubbles sent across for a shot that dropped <paramref name="dropped"/> bubbles.</summary>
    public static int JunkFor(int dropped) => Math.Clamp(dropped - FreeDrops, 0, MostJunk);

    /// <summary>Round wins that take a match of <paramref name="rounds"/> rounds (the best of them).</summary>
    public static int WinsNeeded(int rounds) => rounds / 2 + 1;

    /// <summary>Bubble widths across a versus board: eleven to a row, and half a bubble's room at each side,
    /// so that a row moved down a row (half a bubble sideways) still fits between the walls.</summary>
    public const int FieldWidth = 12;

    /// <summary>
    /// A versus board's field: as wide as the level screen's, its bubbles sized to <see cref="FieldWidth"/>
    /// across, the launcher at the bottom, and a board that stays hung from its top, so the rows come down
    /// toward the launcher line.
    /// </summary>
    public static PlayField Field { get; } = MakeField(PlayField.Canvas);

    private static PlayField MakeField(PlayField level)
    {
        var radius = (level.RightWall - level.LeftWall) / FieldWidth;
        // The level's own offsets of the row step and the meeting square from the bubble's width.
        return level with
        {
            Radius = radius,
            RowStep = radius - (level.Radius - level.RowStep),
            CollideRadius = radius - (level.Radius - level.CollideRadius),
            Scrolls = false,
        };
    }
}
