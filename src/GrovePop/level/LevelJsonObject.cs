using System.Globalization;
using System.Text.Json;

namespace GrovePop.Level;

/// <summary>
/// Reads the members of one JSON object of a level file. Every member is required; a fault names the
/// file and the member's path.
/// </summary>
internal readonly struct LevelJsonObject
{
    private static readonly string[] CommonTexts =
        ["A", "B", "C", "D", "E", "N", "L", "S", "K", "I", "J", "MAO", "Black", "GEM", "tile"];

    private readonly JsonElement _element;
    private readonly string _fileName;
    private readonly string _parentPath;
    private readonly int _index;

    // The path is built only when a fault needs it: entries are read by the ten thousand.
    private LevelJsonObject(JsonElement element, string fileName, string parentPath, int index = -1)
    {
        _element = element;
        _fileName = fileName;
        _parentPath = parentPath;
        _index = index;
    }

    private string Path => _index < 0 ? _parentPath : $"{_parentPath}[{_index}]";

    public static LevelJsonObject Root(JsonElement element, string fileName)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new LevelFileException(fileName, null, $"the root must be an object, found {Describe(element)}");
        return new LevelJsonObject(element, fileName, "");
    }

    public LevelJsonObject Object(string name)
    {
        var value = Member(name);
        if (value.ValueKind != JsonValueKind.Object) throw WrongType(name, "an object", value);
        return new LevelJsonObject(value, _fileName, PathOf(name));
    }

    /// <summary>The elements of an array member, each of which must be an object.</summary>
    public IEnumerable<LevelJsonObject> ObjectArray(string name, out int length)
    {
        var value = Member(name);
        if (value.ValueKind != JsonValueKind.Array) throw WrongType(name, "an array", value);
        length = value.GetArrayLength();
        return Elements(value, PathOf(name));
    }

    /// <summary>A JSON integer, or a string holding one, as a signed 32-bit decimal.</summary>
    public int Number(string name) => NumberOf(name, Member(name));

    public string Text(string name) => TextOf(name, Member(name));

    /// <summary>The object itself, for readers that take its members in one pass.</summary>
    public JsonElement Element => _element;

    public LevelFileException Missing(string name) => Fault(name, "missing");

    public int NumberOf(string name, JsonElement value)
    {
        // A JSON number is read without making its text: only plain integers fit (no fraction, no exponent).
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var direct)) return direct;
        var text = value.ValueKind switch
        {
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.String => value.GetString()!,
            _ => throw WrongType(name, "a Number (an integer or a string holding one)", value),
        };
        if (value.ValueKind == JsonValueKind.Number ||
            !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw Fault(name, $"\"{text}\" is not a 32-bit integer");
        return number;
    }

    public string TextOf(string name, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) throw WrongType(name, "a string", value);
        // Level files repeat a handful of short texts tens of thousands of times; share those.
        foreach (var common in CommonTexts)
            if (value.ValueEquals(common)) return common;
        return value.GetString()!;
    }

    /// <summary>Any value taken as its text: a string's content, otherwise the JSON text itself.</summary>
    public string AnyText(string name)
    {
        var value = Member(name);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
    }

    private IEnumerable<LevelJsonObject> Elements(JsonElement array, string arrayPath)
    {
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object)
                throw new LevelFileException(_fileName, $"{arrayPath}[{index}]", $"expected an object, found {Describe(item)}");
            yield return new LevelJsonObject(item, _fileName, arrayPath, index);
            index++;
        }
    }

    private JsonElement Member(string name) =>
        _element.TryGetProperty(name, out var value) ? value : throw Missing(name);

    private string PathOf(string name) => _parentPath.Length == 0 ? name : Path + "." + name;

    private LevelFileException Fault(string name, string problem) => new(_fileName, PathOf(name), problem);

    private LevelFileException WrongType(string name, string expected, JsonElement found) =>
        Fault(name, $"expected {expected}, found {Describe(found)}");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => "null",
    };
}
