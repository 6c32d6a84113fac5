/*
 * Damages the text of a level file one to three times over, each damage working on the text the
 * last one left. A damage either treats the file as raw text, cutting it or overwriting bytes, or
 * parses it, edits the JSON tree in place and writes it out again. The helpers share one list of
 * notes, which becomes the description handed back; a helper that finds nothing to act on returns
 * without a note. Every choice comes from the caller's random, so adding, dropping or reordering a
 * draw changes what a given seed produces from there on.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace GrovePop.LevelForge;

/// <summary>
/// Damages a level file the ways a file beside the game can be damaged: members edited to extreme or wrong
/// values, dropped, duplicated or retyped, entries copied by the hundred, a goal's targets or every bubble
/// taken away, text cut short or bytes flipped.
/// The same seed damages the same way.
/// </summary>
public static class LevelMutator
{
    private static readonly string[] EntryMembers = ["key", "x", "y", "T", "I", "C", "F"];
    private static readonly string[] Keys = ["A", "B", "C", "D", "E", "S", "MAO", "Black", "K", "J", "I", "GEM", "Z", ""];

    /// <summary>
    /// Functions rather than ready nodes, because a JSON node can belong to only one parent; each
    /// call makes a fresh one.
    /// </summary>
    private static readonly Func<Random, JsonNode?>[] Values =
    [
        _ => int.MaxValue, _ => int.MinValue, _ => 0, _ => -1, _ => 1, _ => 5, _ => 11, _ => 1000, _ => 1_000_000_000,
        r => r.Next(-50, 50), r => r.Next(0, 40).ToString(), _ => "x", _ => null, _ => true, _ => 2.5, _ => new JsonArray(), _ => new JsonObject(),
    ];

    /// <summary>One to three damages to the text of a level file; <paramref name="what"/> says which.</summary>
    public static string Mutate(string text, Random random, out string what)
    {
        var done = new List<string>();
        var result = text;
        // The upper bound of Next is exclusive, so n starts at 1, 2 or 3.
        for (var n = random.Next(1, 4); n > 0; n--) result = MutateOnce(result, random, done);
        // Empty when no damage found anything to act on, in which case the level's content is
        // unchanged.
        what = string.Join("; ", done);
        return result;
    }

    private static string MutateOnce(string text, Random random, List<string> done)
    {
        JsonObject level;
        try
        {
            // An earlier cut or flip may have left text that no longer parses, or whose root is
            // not an object. There is then no tree to edit, so more bytes are flipped instead.
            level = JsonNode.Parse(text)!.AsObject();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            return FlipBytes(text, random, done);
        }
        // Rolls 0 to 13: a case with two numbers comes up twice as often as the others, and only
        // 11 reaches the default.
        switch (random.Next(14))
        {
            case 0: return Cut(text, random, done);
            case 1: return FlipBytes(text, random, done);
            case 2 or 3: SetTopMember(level, random, done); break;
            case 4: RemoveMember(level, random, done); break;
            case 5 or 6: EditEntry(level, random, done); break;
            case 7 or 8: MoveEntry(level, random, done); break;
            case 9: CopyEntries(level, random, done); break;
            case 10: ChangeKey(level, random, done); break;
            case 12: RemoveBubbles(level, random, done); break;
            case 13: RaiseGoal(level, random, done); break;
            default: AddDeepRows(level, random, done); break;
        }
        // Written without indentation, so a later cut or flip in the same run works on the
        // compacted text.
        return level.ToJsonString();
    }

    private static string Cut(string text, Random random, List<string> done)
    {
        // Falls between 0 and the last character, so at least one character is lost and a cut at 0
        // leaves an empty text.
        var at = random.Next(text.Length);
        done.Add($"cut at {at}");
        return text[..at];
    }

    private static string FlipBytes(string text, Random random, List<string> done)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var count = random.Next(1, 6);
        // Writes printable ASCII, 32 to 126. Landing inside a multi-byte character breaks it, and
        // the decoding below puts replacement characters there instead of throwing.
        for (var i = 0; i < count && bytes.Length > 0; i++) bytes[random.Next(bytes.Length)] = (byte)random.Next(32, 127);
        done.Add($"{count} bytes flipped");
        return Encoding.UTF8.GetString(bytes);
    }

    private static void SetTopMember(JsonObject level, Random random, List<string> done)
    {
        var (path, parent, name) = random.Next(6) switch
        {
            0 => ("BallNumber", level, "BallNumber"),
            1 => ("LevelType.Number", level["LevelType"] as JsonObject, "Number"),
            2 => ("LevelType.Type", level["LevelType"] as JsonObject, "Type"),
            3 => ("Star.star3", level["Star"] as JsonObject, "star3"),
            4 => ("Star.star1", level["Star"] as JsonObject, "star1"),
            _ => ("Star", level, "Star"),
        };
        // The parent is null when LevelType or Star is missing, or was turned into something other
        // than an object by an earlier damage.
        if (parent == null) return;
        var value = Values[random.Next(Values.Length)](random);
        // A null value keeps the member and stores a JSON null, unlike RemoveMember, which takes
        // the name away too.
        parent[name] = value;
        done.Add($"{path} = {value?.ToJsonString() ?? "null"}");
    }

    private static void RemoveMember(JsonObject level, Random random, List<string> done)
    {
        var names = level.Select(member => member.Key).ToList();
        var name = names[random.Next(names.Count)];
        level.Remove(name);
        done.Add($"{name} removed");
    }

    private static void EditEntry(JsonObject level, Random random, List<string> done)
    {
        var (array, name) = Entries(level, random);
        if (array is not { Count: > 0 }) return;
        var index = random.Next(array.Count);
        if (array[index] is not JsonObject entry) return;
        var member = EntryMembers[random.Next(EntryMembers.Length)];
        // One time in five the member is dropped; otherwise it gets a value that may be of the
        // wrong type.
        if (random.Next(5) == 0)
        {
            entry.Remove(member);
            done.Add($"{name}[{index}].{member} removed");
            return;
        }
        var value = Values[random.Next(Values.Length)](random);
        entry[member] = value;
        done.Add($"{name}[{index}].{member} = {value?.ToJsonString() ?? "null"}");
    }

    // Numbers that still read as numbers, so the file loads as far as the cells.
    private static readonly int[] Cells = [int.MaxValue, int.MinValue, -1, 11, 12, 1000, 20_000, 1_000_000_000];

    private static void MoveEntry(JsonObject level, Random random, List<string> done)
    {
        var (array, name) = Entries(level, random);
        if (array is not { Count: > 0 } || array[random.Next(array.Count)] is not JsonObject entry) return;
        var member = random.Next(2) == 0 ? "x" : "y";
        // A third of the draws are small, from -3 to 39; the rest are picked from Cells.
        var value = random.Next(3) == 0 ? random.Next(-3, 40) : Cells[random.Next(Cells.Length)];
        entry[member] = value;
        done.Add($"a {name} entry's {member} = {value}");
    }

    private static void CopyEntries(JsonObject level, Random random, List<string> done)
    {
        var (array, name) = Entries(level, random);
        if (array is not { Count: > 0 }) return;
        var index = random.Next(array.Count);
        var copies = random.Next(1, 300);
        // Cloned because a node that already has a parent cannot be added again. Copies go to the
        // end, so index still points at the source, and each keeps its x and y.
        for (var i = 0; i < copies; i++) array.Add(array[index]!.DeepClone());
        done.Add($"{name}[{index}] copied {copies} times");
    }

    private static void ChangeKey(JsonObject level, Random random, List<string> done)
    {
        if (level["bubble"] is not JsonArray { Count: > 0 } bubbles || bubbles[random.Next(bubbles.Count)] is not JsonObject entry) return;
        var key = Keys[random.Next(Keys.Length)];
        entry["key"] = key;
        // GEM also gets a new I, 0 a third of the time and otherwise 1 to 6; for other keys the
        // entry's remaining members stay as they were.
        if (key == "GEM") entry["I"] = random.Next(3) == 0 ? 0 : random.Next(1, 7);
        done.Add($"a bubble's key = \"{key}\"");
    }

    // The goal's frogs or big animals gone, or the board emptied: a level nobody can win.
    private static void RemoveBubbles(JsonObject level, Random random, List<string> done)
    {
        if (level["bubble"] is not JsonArray bubbles) return;
        string[] kinds = ["MAO", "GEM", "every"];
        var kind = kinds[random.Next(kinds.Length)];
        // Loops over a snapshot, since removing from the array while enumerating it would throw.
        // Comparing the key as JSON text, quotes included, lets a key of another type simply not
        // match.
        foreach (var entry in bubbles.ToList())
            if (kind == "every" || entry is JsonObject { } bubble && bubble["key"]?.ToJsonString() == $"\"{kind}\"")
                bubbles.Remove(entry);
        done.Add($"{kind} bubble removed");
    }

    /// <summary>
    /// Raises the target by 1 to 3 and leaves the bubbles alone: a Number of 4 becomes 5, 6 or 7. A
    /// missing or non-numeric Number is left as it is.
    /// </summary>
    private static void RaiseGoal(JsonObject level, Random random, List<string> done)
    {
        if (level["LevelType"] is not JsonObject goal || goal["Number"]?.GetValueKind() != System.Text.Json.JsonValueKind.Number) return;
        var raised = goal["Number"]!.GetValue<int>() + random.Next(1, 4);
        goal["Number"] = raised;
        done.Add($"LevelType.Number raised to {raised}");
    }

    /// <summary>
    /// Adds 30 to 119 bubbles with x as the row and y as the column: 30 rows fill x 0 to 29 at y
    /// 10. Entries already at those cells stay, so a cell can be listed twice.
    /// </summary>
    private static void AddDeepRows(JsonObject level, Random random, List<string> done)
    {
        if (level["bubble"] is not JsonArray bubbles) return;
        var rows = random.Next(30, 120);
        for (var row = 0; row < rows; row++)
            bubbles.Add(new JsonObject { ["key"] = "A", ["x"] = row, ["y"] = 10, ["T"] = 0, ["I"] = 0, ["C"] = 0, ["F"] = "N" });
        done.Add($"{rows} rows down column 10");
    }

    /// <summary>
    /// Picks the tile list one time in four, otherwise the bubbles. The array is null when that
    /// member is missing or not an array, so callers must check it before use.
    /// </summary>
    private static (JsonArray? Array, string Name) Entries(JsonObject level, Random random)
    {
        var name = random.Next(4) == 0 ? "tile" : "bubble";
        return (level[name] as JsonArray, name);
    }
}
