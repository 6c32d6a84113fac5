using System.Text;
using System.Text.Json;

namespace GrovePop.LevelForge;

/// <summary>
/// What the autoplay check found when the levels were last calibrated: for each level, how often it had
/// to be reworked before the autoplay player won it, and how each seeded run went. The generator reads it
/// to rebuild the level files (reworked designs, star thresholds) without playing them again; calibrating
/// plays them and writes it anew. One JSON line per level, in level order.
/// </summary>
public sealed class AutoplayRecord
{
    public const string FileName = "autoplay-record.jsonl";

    private readonly SortedDictionary<int, Entry> _entries = new();

    public sealed record Entry(int Level, int Rework, IReadOnlyList<Run> Runs);

    /// <summary>One seeded run: whether it was won, the shots it cost and its final score.</summary>
    public readonly record struct Run(int Seed, bool Won, int Shots, int Score);

    public int Count => _entries.Count;

    /// <summary>The record beside the generator in the repository; empty when there is none yet.</summary>
    public static AutoplayRecord LoadDefault() => Load(DefaultPath());

    public static string DefaultPath() => Path.Combine(LevelFolder.Repository(), "tools", "LevelForge", FileName);

    public static AutoplayRecord Load(string path)
    {
        var record = new AutoplayRecord();
        if (!File.Exists(path)) return record;
        foreach (var line in File.ReadLines(path).Where(line => line.Length > 0))
        {
            var entry = JsonSerializer.Deserialize<Entry>(line) ?? throw new InvalidDataException($"{path}: an empty entry");
            record._entries[entry.Level] = entry;
        }
        return record;
    }

    public void Save(string path)
    {
        var text = new StringBuilder();
        foreach (var entry in _entries.Values) text.Append(JsonSerializer.Serialize(entry)).Append('\n');
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>How many times the level's design was drawn again because the autoplay player could not win it.</summary>
    public int ReworkOf(int level) => _entries.TryGetValue(level, out var entry) ? entry.Rework : 0;

    /// <summary>The runs of the level's current design, or none when it has not been played.</summary>
    public IReadOnlyList<Run>? RunsOf(int level) => _entries.TryGetValue(level, out var entry) && entry.Runs.Count > 0 ? entry.Runs : null;

    public void Passed(int level, IReadOnlyList<Run> runs) => _entries[level] = new Entry(level, ReworkOf(level), runs);

    /// <summary>The level's design failed the check: the next one is drawn from later seeds and has not been played.</summary>
    public void Rework(int level) => _entries[level] = new Entry(level, ReworkOf(level) + 1, []);
}
