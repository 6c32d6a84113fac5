using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// Plans all levels in order: colours, board height, shot slack, goal, specials, shape and colouring.
/// Difficulty rises slowly, every tenth level is a harder one and the level after it a breather.
/// </summary>
public static class DifficultyCurve
{
    /// <summary>
    /// Drawn from up to level 12, except on level 1 and on levels that introduce a special.
    /// </summary>
    private static readonly ShapeFamily[] EarlyShapes =
        [ShapeFamily.Block, ShapeFamily.Pyramid, ShapeFamily.Columns, ShapeFamily.Comb, ShapeFamily.Diamond, ShapeFamily.Heart];

    // The board that shows a new kind off on its first level.
    private static readonly Dictionary<SpecialKind, ShapeFamily> IntroShapes = new()
    {
        [SpecialKind.Frozen] = ShapeFamily.Heart,
        [SpecialKind.Walnut] = ShapeFamily.Chandelier,
        [SpecialKind.Metal] = ShapeFamily.Frame,
        [SpecialKind.Ice] = ShapeFamily.Arch,
        [SpecialKind.Thunder] = ShapeFamily.Block,
        [SpecialKind.Transparent] = ShapeFamily.Block,
        [SpecialKind.Frog] = ShapeFamily.Columns,
        [SpecialKind.BigAnimal] = ShapeFamily.Block,
        [SpecialKind.Tile] = ShapeFamily.Comb,
    };

    public static LevelPlan[] Build()
    {
        var goals = GoalSchedule.Build();
        var shapes = new Deck<ShapeFamily>(ForgeRandom.For(0, "shapes"), 4);
        var colourings = new Deck<ColourStyle>(ForgeRandom.For(0, "colourings"), 3);
        // One longer than the level count so that the level number is the index; entry 0 stays
        // null.
        var plans = new LevelPlan[LevelCatalogue.LevelCount + 1];
        for (var level = 1; level <= LevelCatalogue.LevelCount; level++)
            plans[level] = Plan(level, goals[level], shapes, colourings);
        return plans;
    }

    /// <summary>
    /// Runs from 0 at level 1 to 1 at the last level.
    /// </summary>
    public static double Progress(int level) => (level - 1) / (double)(LevelCatalogue.LevelCount - 1);

    private static LevelPlan Plan(int level, LevelType goal, Deck<ShapeFamily> shapes, Deck<ColourStyle> colourings)
    {
        // Rows, Choose, ColouringFor and Palette share this random in that order, so a new draw in
        // one shifts the results of those after it.
        var random = ForgeRandom.For(level, "plan");
        var t = Progress(level);
        var hard = level % 10 == 0;
        // The first breather is level 21; level 11 follows a hard level but gets no relief.
        var breather = level > 20 && level % 10 == 1;
        var difficulty = Math.Clamp(t + (hard ? 0.1 : 0) - (breather ? 0.08 : 0), 0, 1);
        var rows = Rows(level, t, hard, breather, random);
        var intro = SpecialSchedule.IntroducedAt(level);
        var specials = SpecialSchedule.Choose(level, goal, difficulty, random);

        // Must come before the shape is drawn, because Fitting selects by row count. Level 3, for
        // example, would have 5 rows and is raised to 8.
        if (intro is not null) rows = Math.Max(rows, 8);
        // Level 1 and introductions have fixed shapes and leave the deck untouched.
        var shape = level == 1 ? ShapeFamily.Block
            : intro is { } kind ? IntroShapes[kind]
            : shapes.Draw(level <= 12 ? EarlyShapes : ShapeCatalogue.Fitting(rows, goal));
        var colouring = level == 1 ? ColourStyle.HorizontalBands : ColouringFor(level, shape, colourings, random);
        return new LevelPlan(level, hard, breather, Palette(level, breather, random), rows, difficulty,
            Slack(level, t, hard, breather), goal, intro, specials, shape, colouring);
    }

    private static int Rows(int level, double t, bool hard, bool breather, ForgeRandom random)
    {
        // Integer division makes steps: 5 rows up to level 3, 6 from level 4, 7 for levels 8 and
        // 9, and 8 for the hard level 10.
        if (level <= 10) return hard ? 8 : 5 + level / 4;
        // The base climbs from 6 rows towards 26 at the last level, before the random shift and
        // the hard or breather change.
        var rows = (int)Math.Round(6 + 20 * Math.Pow(t, 0.9)) + random.Range(-1, 1);
        if (hard) rows += 2;
        if (breather) rows -= 2;
        return Math.Max(6, rows);
    }

    private static int[] Palette(int level, bool breather, ForgeRandom random)
    {
        var count = level <= 8 ? 3 : level <= 30 ? 4 : breather ? 4 : 5;
        var colours = new List<int> { 1, 2, 3, 4, 5 };
        random.Shuffle(colours);
        return colours.Take(count).ToArray();
    }

    private static double Slack(int level, double t, bool hard, bool breather)
    {
        // After level 10 the factor falls from just under 1.7 to 1.3; a hard level at the very end
        // would get 1.3 * 0.92, about 1.2.
        var slack = level <= 10 ? 1.8 : 1.7 - 0.4 * Math.Pow(t, 0.8);
        if (hard) slack *= 0.92;
        if (breather) slack *= 1.06;
        return slack;
    }

    private static ColourStyle ColouringFor(int level, ShapeFamily shape, Deck<ColourStyle> colourings, ForgeRandom random)
    {
        // Returning here skips the deck, so a picture level doesn't count among the recent
        // colourings. The other 30 percent draw an ordinary style.
        if (shape == ShapeFamily.Picture && random.Chance(0.7)) return ColourStyle.Picture;
        var styles = level <= 6
            ? new[] { ColourStyle.HorizontalBands, ColourStyle.VerticalBands, ColourStyle.Clusters, ColourStyle.MirroredClusters }
            : Enum.GetValues<ColourStyle>().Where(style => style != ColourStyle.Picture).ToArray();
        return colourings.Draw(styles);
    }
}
