using System.Text;
using System.Text.Json;

namespace GrovePop.Level;

/// <summary>
/// Reads bubble and tile entries, the bulk of a level file, taking each entry's members in one pass.
/// Members are checked in the format's order, so a faulty entry reports the same member every time.
/// The file's "x" is the row and its "y" the column.
/// </summary>
internal sealed class LevelEntryReader
{
    private static readonly string[] Names = ["key", "x", "y", "T", "I", "C", "F"];
    private static readonly byte[][] Utf8Names = Names.Select(Encoding.UTF8.GetBytes).ToArray();

    private readonly JsonElement[] _found = new JsonElement[Names.Length];

    public BubbleData Read(LevelJsonObject entry, bool withFrost)
    {
        Array.Clear(_found);
        foreach (var member in entry.Element.EnumerateObject())
            for (var k = 0; k < Names.Length; k++)
                if (member.NameEquals(Utf8Names[k]))
                {
                    _found[k] = member.Value;
                    break;
                }

        var key = entry.TextOf("key", Take(entry, 0));
        var row = entry.NumberOf("x", Take(entry, 1));
        var column = entry.NumberOf("y", Take(entry, 2));
        var t = entry.NumberOf("T", Take(entry, 3));
        var i = entry.NumberOf("I", Take(entry, 4));
        var c = entry.NumberOf("C", Take(entry, 5));
        var frost = withFrost ? entry.TextOf("F", Take(entry, 6)) : null;
        return new BubbleData(key, column, row, BubbleKinds.CodeOfFileKey(key), t, i, c, frost);
    }

    private JsonElement Take(LevelJsonObject entry, int index) =>
        _found[index].ValueKind == JsonValueKind.Undefined ? throw entry.Missing(Names[index]) : _found[index];
}
