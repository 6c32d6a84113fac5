using System.Globalization;
using System.Text.Json;

namespace GrovePop;

/// <summary>
/// Reads the members of one JSON object of a level file. Every member is required; a fault names the
/// file and the member's path.
/// </summary>
internal readonly struct LevelJsonObject
{
    private readonly JsonElement _element;
    private readonly string _fileName;
    private readonly string _path;

    private LevelJsonObject(JsonElement element, string fileName, string path)
    {
        _element = element;
        _fileName = fileName;
        _path = path;
    }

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
    public IEnumerable<LevelJsonObject> ObjectArray(string name)
    {
        var value = Member(name);
        if (value.ValueKind != JsonValueKind.Array) throw WrongType(name, "an array", value);
        return Elements(value, PathOf(name));
    }

    /// <summary>A JSON integer, or a string holding one, as a signed 32-bit decimal.</summary>
    public int Number(string name)
    {
        var value = Member(name);
        var text = value.ValueKind switch
        {
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.String => value.GetString()!,
            _ => throw WrongType(name, "a Number (an integer or a string holding one)", value),
        };
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw Fault(name, $"\"{text}\" is not a 32-bit integer");
        return number;
    }

    public string Text(string name)
    {
        var value = Member(name);
        if (value.ValueKind != JsonValueKind.String) throw WrongType(name, "a string", value);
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
            var itemPath = $"{arrayPath}[{index}]";
            if (item.ValueKind != JsonValueKind.Object)
                throw new LevelFileException(_fileName, itemPath, $"expected an object, found {Describe(item)}");
            yield return new LevelJsonObject(item, _fileName, itemPath);
            index++;
        }
    }

    private JsonElement Member(string name) =>
        _element.TryGetProperty(name, out var value) ? value : throw Fault(name, "missing");

    private string PathOf(string name) => _path.Length == 0 ? name : _path + "." + name;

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
