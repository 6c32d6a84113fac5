namespace GrovePop.LevelForge;

/// <summary>
/// Designs all levels. Each level depends only on its own seeds, so they are designed in parallel and
/// the result is the same on every run; a level alike an earlier one is drawn again from later seeds.
/// </summary>
public static class Forge
{
    private const int RedrawStride = 100;

    public static LevelDesign[] DesignAll()
    {
        var plans = DifficultyCurve.Build();
        var designs = new LevelDesign[GlobalData.LEVEL_COUNT + 1];
        Parallel.For(1, GlobalData.LEVEL_COUNT + 1, level => designs[level] = LevelDesigner.Design(plans[level]));

        var seen = new HashSet<string>();
        for (var level = 1; level <= GlobalData.LEVEL_COUNT; level++)
        {
            var redraw = 0;
            while (!seen.Add(designs[level].Board.Fingerprint()))
                designs[level] = LevelDesigner.Design(plans[level], ++redraw * RedrawStride);
        }
        return designs;
    }
}
