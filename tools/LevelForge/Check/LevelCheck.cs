using System.Text;
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>Checks a folder of level files: each file on its own, then the run of levels as a whole.</summary>
public sealed class LevelCheck
{
    private readonly List<LevelFacts> _levels = new();

    private LevelCheck()
    {
    }

    public List<string> Problems { get; } = new();

    public bool Passed => Problems.Count == 0;

    public static MapData LoadFile(string folder, int level)
    {
        var file = LevelFolder.FileOf(folder, level);
        var name = MapData.ResourceName(level);
        if (!File.Exists(file)) throw new LevelFileException(name, null, $"the level file is missing ({file})");
        return LevelFileReader.Load(file, name);
    }

    public static LevelCheck CheckFolder(string folder)
    {
        var check = new LevelCheck();
        for (var level = 1; level <= LevelCatalogue.LevelCount; level++)
        {
            try
            {
                var facts = new LevelFacts(level, LoadFile(folder, level));
                // Added before its own rules run, so a level that breaks them still counts in the
                // catalogue rules and the summary.
                check._levels.Add(facts);
                check.Problems.AddRange(LevelRules.Check(facts.Map).Select(problem => $"level {level}: {problem.Text}"));
            }
            catch (LevelFileException e)
            {
                // An unreadable level costs one problem and is left out of the list; the loop goes
                // on to the next.
                check.Problems.Add(e.Message);
            }
        }
        check.Problems.AddRange(CatalogueRules.Check(check._levels));
        return check;
    }

    public string Summary()
    {
        var text = new StringBuilder();
        foreach (var problem in Problems) text.AppendLine("FAIL " + problem);
        text.AppendLine($"{_levels.Count} levels read, {Problems.Count} problems");
        foreach (var group in _levels.GroupBy(level => level.Map.Type).OrderBy(group => group.Key))
            text.AppendLine($"  {group.Key,-10} {group.Count(),4} levels");
        foreach (var group in _levels.GroupBy(level => level.Colours).OrderBy(group => group.Key))
            text.AppendLine($"  {group.Key} colours {group.Count(),4} levels");
        // Blocks are cut by position, so the label takes its numbers from the levels themselves:
        // with level 5 unreadable, the first block reads 1-61.
        foreach (var block in _levels.Chunk(60))
            text.AppendLine($"  levels {block[0].Level,3}-{block[^1].Level,3}: rows {block.Min(l => l.Rows)}-{block.Max(l => l.Rows)}, " +
                            $"bubbles {block.Min(l => l.Bubbles.Count())}-{block.Max(l => l.Bubbles.Count())}, " +
                            $"shots {block.Min(l => l.Shots)}-{block.Max(l => l.Shots)}");
        foreach (var kind in Enum.GetValues<SpecialKind>())
        {
            // A kind found on no level gives null here and prints as "-".
            var first = _levels.FirstOrDefault(level => level.Amount(kind) > 0);
            var on = _levels.Count(level => level.Amount(kind) > 0);
            text.AppendLine($"  {kind,-12} first on level {first?.Level.ToString() ?? "-",3}, on {on,3} levels");
        }
        text.AppendLine(Passed ? "check passed" : "check FAILED");
        return text.ToString();
    }
}
