/*
 * Turns a replay into JSON text and back, refusing text that does not hold together. Body builds
 * the canonical text of a replay; Write adds the check sum of that text as a last property. Read
 * parses the values into a replay, builds the same canonical text from them and compares sums, so
 * whatever Body writes must come back from reading exactly. Load wraps Read for a path and puts
 * the file's name in front of the message. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text;

namespace GrovePop.Play.Replays;

/// <summary>
/// A replay as a small JSON file: the level, the seed, the result, the inputs (one array each: the tick,
/// the place and action letters, then the point or the number) and a check sum over all of it, so that a
/// damaged file is refused rather than played into some other game.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Read accepts this number alone, so raising it refuses every file written before. It stands
    /// in the body and so counts in the check sum.
    /// </summary>
    public const int Version = 1;

    /// <summary>No replay of a level comes near this size; a larger file is not one.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>
    /// The letter at a position stands for the enum member of that value, in both directions.
    /// Reordering either string or its enum gives the inputs of existing files another meaning; a
    /// new member needs its own letter here.
    /// </summary>
    private static readonly string SlotLetters = "biare";
    private static readonly string ActionLetters = "PMRBUSZXDKO";

    public static string Write(Replay replay)
    {
        // The body ends in a line break, a closing brace and a line break. Cutting those three
        // characters reopens the object, so the sum can follow the inputs and the object is closed
        // again.
        var body = Body(replay);
        return body[..^3] + $",\n\"sum\":\"{Sum(body)}\"\n}}\n";
    }

    /// <exception cref="ReplayFileException">the text is not a whole, undamaged replay</exception>
    public static Replay Read(string text)
    {
        Replay replay;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ReplayFileException("it is not a replay");
            // Tested before the other values are read, so another version is reported as such and
            // not as damage.
            if (Int(root, "replay") != Version) throw new ReplayFileException($"it is a replay of another version than {Version}");
            var level = root.GetProperty("level");
            var result = root.GetProperty("result");
            replay = new Replay(ReadLevel(level), ulong.Parse(Text(root, "seed"), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
                ReadInputs(root.GetProperty("inputs")), Outcome(Text(result, "state")), Int(result, "score"), Int(result, "stars"), Int(root, "ticks"));
            // The sum is taken over the body rebuilt from the parsed values, not over the text as
            // it came. Changed spacing or property order therefore passes, while a changed score
            // does not.
            if (Sum(Body(replay)) != Text(root, "sum")) throw new ReplayFileException("it is damaged: its check sum does not match");
        }
        catch (JsonException error)
        {
            throw new ReplayFileException($"it is not whole JSON ({error.Message})");
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            // These come from the parsing calls: a missing property, a value of the wrong JSON
            // kind, a malformed number, a seed of more than 16 hex digits, or an input array that
            // is too short.
            throw new ReplayFileException($"it is damaged: {error.Message}");
        }
        return replay;
    }

    /// <exception cref="ReplayFileException">the file cannot be read or is not a replay; the message names the file</exception>
    public static Replay Load(string path)
    {
        try
        {
            return Read(BoundedFile.ReadAllText(path, MaxBytes));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or ReplayFileException)
        {
            throw new ReplayFileException($"{Path.GetFileName(path)}: {Reason(error)}");
        }
    }

    /// <summary>
    /// The system's own message for a missing file would repeat the path, and Load already gives
    /// the name.
    /// </summary>
    private static string Reason(Exception error) => error switch
    {
        FileNotFoundException or DirectoryNotFoundException => "no such file",
        _ => error.Message,
    };

    private static string Body(Replay replay)
    {
        var text = new StringBuilder();
        var level = replay.Level;
        text.Append($"{{\n\"replay\":{Version},\n\"level\":{{\"kind\":\"{KindName(level.Kind)}\",\"number\":{N(level.Number)},\"name\":{Quoted(level.Name)},\"hash\":{Quoted(level.Hash)}}},\n");
        text.Append($"\"seed\":\"{replay.Seed:x16}\",\n\"ticks\":{N(replay.EndTick)},\n");
        text.Append($"\"result\":{{\"state\":\"{OutcomeName(replay.Outcome)}\",\"score\":{N(replay.Score)},\"stars\":{N(replay.Stars)}}},\n");
        text.Append("\"inputs\":[");
        for (var i = 0; i < replay.Inputs.Count; i++)
        {
            var input = replay.Inputs[i];
            // A press on tick 12 in the slot of value 0 at (3.5, 4) becomes [12,"bP",3.5,4]. A
            // booster of value 2 in the slot of value 1 becomes [12,"iB",2]; a value of zero is
            // left out.
            text.Append(i == 0 ? "\n" : ",\n").Append('[').Append(N(input.Tick)).Append(",\"")
                .Append(SlotLetters[(int)input.Slot]).Append(ActionLetters[(int)input.Action]).Append('"');
            if (input.IsPointer) text.Append(',').Append(F(input.X)).Append(',').Append(F(input.Y));
            else if (input.Value != 0) text.Append(',').Append(N(input.Value));
            text.Append(']');
        }
        text.Append("\n]\n}\n");
        return text.ToString();
    }

    private static ReplayLevel ReadLevel(JsonElement level)
    {
        var kind = Text(level, "kind") switch
        {
            "map" => ReplayLevelKind.Map,
            "own" => ReplayLevelKind.Own,
            "daily" => ReplayLevelKind.Daily,
            var other => throw new ReplayFileException($"it is damaged: no level is of the kind '{other}'"),
        };
        // Both slashes are tested by hand because the invalid characters differ by platform: on
        // Unix the backslash is not among them.
        var name = Text(level, "name");
        // The name finds a file in the data folder: it must be one plain file name there, or a date.
        var plain = kind switch
        {
            ReplayLevelKind.Own => name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
                                   && name.IndexOfAny(['/', '\\']) < 0,
            ReplayLevelKind.Daily => DateOnly.TryParseExact(name, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
            _ => true,
        };
        if (!plain) throw new ReplayFileException($"it is damaged: no level is named '{name}'");
        return new ReplayLevel(kind, Int(level, "number"), name, Text(level, "hash"));
    }

    private static List<ReplayInput> ReadInputs(JsonElement inputs)
    {
        var list = new List<ReplayInput>(inputs.GetArrayLength());
        // Ticks may not run backwards, nor slots within a tick, since ReplayDriver.Give walks the
        // list once with a cursor. Several inputs may share a tick and slot, and starting from
        // tick 0 refuses negative ticks.
        var last = (Tick: 0, Slot: ReplaySlot.BeforeUpdate);
        foreach (var entry in inputs.EnumerateArray())
        {
            var tick = entry[0].GetInt32();
            var code = entry[1].GetString() ?? "";
            var slot = code.Length == 2 ? SlotLetters.IndexOf(code[0]) : -1;
            var action = code.Length == 2 ? ActionLetters.IndexOf(code[1]) : -1;
            if (slot < 0 || action < 0) throw new ReplayFileException($"it is damaged: input {list.Count + 1} has the unknown code '{code}'");
            if (tick < last.Tick || (tick == last.Tick && (ReplaySlot)slot < last.Slot))
                throw new ReplayFileException($"it is damaged: input {list.Count + 1} comes before the one ahead of it");
            last = (tick, (ReplaySlot)slot);
            var input = new ReplayInput(tick, (ReplaySlot)slot, (ReplayAction)action);
            if (input.IsPointer)
            {
                input = input with { X = entry[2].GetSingle(), Y = entry[3].GetSingle() };
                // A number too large for a float can be read as infinity instead of failing, so it
                // is caught here.
                if (!float.IsFinite(input.X) || !float.IsFinite(input.Y)) throw new ReplayFileException($"it is damaged: input {list.Count + 1} has no place");
            }
            else if (entry.GetArrayLength() > 2) input = input with { Value = entry[2].GetInt32() };
            list.Add(input);
        }
        return list;
    }

    /// <summary>
    /// The lower-cased member name is what ReadLevel matches, so renaming or adding a kind needs a
    /// change there too.
    /// </summary>
    private static string KindName(ReplayLevelKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Only "won" and "lost" are read back by Outcome; a replay written as "playing" is refused on
    /// reading.
    /// </summary>
    private static string OutcomeName(LevelOutcome outcome) => outcome switch
    {
        LevelOutcome.Won => "won",
        LevelOutcome.Lost => "lost",
        _ => "playing",
    };

    private static LevelOutcome Outcome(string name) => name switch
    {
        "won" => LevelOutcome.Won,
        "lost" => LevelOutcome.Lost,
        _ => throw new ReplayFileException($"it is damaged: a play cannot end '{name}'"),
    };

    private static int Int(JsonElement element, string name) => element.GetProperty(name).GetInt32();

    private static string Text(JsonElement element, string name) =>
        element.GetProperty(name).GetString() ?? throw new ReplayFileException($"it is damaged: \"{name}\" is not a text");

    private static string Sum(string body) => ContentHash.Of(body);

    private static string Quoted(string text) => $"\"{JsonEncodedText.Encode(text).Value}\"";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The round-trip format parses back to the same float, and the invariant culture keeps the
    /// point as decimal sign; the check sum relies on both.
    /// </summary>
    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
