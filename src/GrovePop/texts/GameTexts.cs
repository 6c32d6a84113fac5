using System.Globalization;
using System.Reflection;
using System.Resources;
using System.Text;

namespace GrovePop.Texts;

/// <summary>
/// Every text a player reads, looked up by key in the language chosen: the table is texts/Texts.resx (English)
/// with one Texts.CODE.resx per language beside it, and a text missing from a language is the English one.
/// Placeholders ("{count}") take named values; a counted text keeps a form per plural category under
/// "KEY.one", "KEY.few", "KEY.many" and "KEY.other". Start-up puts one among the game's services; a change of
/// language is raised on <see cref="Changed"/> for whatever shows texts to draw them again.
/// </summary>
public sealed class GameTexts
{
    public const string English = "en";

    /// <summary>The pseudo-language: every English text longer and accented, to see what does not fit before a translation does.</summary>
    public const string Pseudo = "qps";

    private const string GroupSeparatorKey = "number.group_separator";
    private const string GroupFromKey = "number.group_from";
    private const string LanguageNameKey = "language.name";

    private static readonly ResourceManager Table = new("GrovePop.texts.Texts", typeof(GameTexts).Assembly);
    private static readonly HashSet<string> ReportedMissing = new();

    private readonly Dictionary<string, string> _pseudo = new();
    private CultureInfo _culture = CultureInfo.InvariantCulture;

    public GameTexts(string language = English) => Apply(language);

    /// <summary>English first, then every language with a file of its own, as the build found them.</summary>
    public static IReadOnlyList<string> Languages { get; } = FindLanguages();

    public string Language { get; private set; } = English;

    public DigitGrouping Grouping { get; private set; } = DigitGrouping.English;

    public event Action? Changed;

    /// <summary>The language's own file, or English with the same base language ("pt-PT" shows "pt-BR"), else English.</summary>
    public static string Closest(string? code)
    {
        if (LanguageCode.Normalise(code) is not { } wanted) return English;
        if (wanted == Pseudo) return Pseudo;
        return Languages.FirstOrDefault(l => l.Equals(wanted, StringComparison.OrdinalIgnoreCase))
            ?? Languages.FirstOrDefault(l => LanguageCode.Base(l) == LanguageCode.Base(wanted))
            ?? English;
    }

    public static bool IsKnown(string? code) =>
        LanguageCode.Normalise(code) is { } wanted && (wanted == Pseudo || Languages.Any(l => LanguageCode.Base(l) == LanguageCode.Base(wanted)));

    /// <summary>Shows every text in <paramref name="language"/> (the closest there is) from now on.</summary>
    public void Use(string language)
    {
        var before = Language;
        Apply(language);
        if (Language != before) Changed?.Invoke();
    }

    public string this[string key] => Get(key);

    public string Get(string key) => Lookup(key, _culture) ?? Missing(key);

    /// <summary>The text with its placeholders filled.</summary>
    public string Format(string key, params ReadOnlySpan<(string Name, object Value)> args) => Fill(Get(key), args);

    /// <summary>The form of <paramref name="key"/> for <paramref name="count"/> in this language, its "{count}" and other placeholders filled.</summary>
    public string Count(string key, long count, params ReadOnlySpan<(string Name, object Value)> args)
    {
        var form = Lookup(key + "." + PluralRules.Category(Language == Pseudo ? English : Language, count), _culture)
            ?? Lookup(key + "." + PluralRules.Other, _culture) ?? Missing(key + "." + PluralRules.Other);
        return Fill(Fill(form, [("count", count)]), args);
    }

    /// <summary>A whole number as this language groups its digits.</summary>
    public string Number(long value) => Grouping.Format(value);

    /// <summary>Every letter any language's texts use, once each: what a font must draw for the language switch to work.</summary>
    public static string EveryLetter()
    {
        // Each language's own entries once, without the lookups' fall back to English for every key.
        var letters = new HashSet<char>(PseudoText.Accents);
        foreach (var language in Languages)
            if (Table.GetResourceSet(CultureOf(language), createIfNotExists: true, tryParents: false) is { } own)
                foreach (System.Collections.DictionaryEntry entry in own)
                    if (entry.Value is string text)
                        letters.UnionWith(text.Where(c => !char.IsControl(c) && !char.IsWhiteSpace(c)));
        return string.Concat(letters.Order());
    }

    /// <summary>The language's name in itself ("Deutsch"), for the language switch.</summary>
    public static string NameOf(string language) =>
        language == Pseudo ? "Pšéüdö" : Table.GetString(LanguageNameKey, CultureOf(language)) ?? language;

    private void Apply(string language)
    {
        Language = Closest(language);
        _culture = Language == Pseudo ? CultureInfo.InvariantCulture : CultureOf(Language);
        var separator = Table.GetString(GroupSeparatorKey, _culture) ?? DigitGrouping.English.Separator;
        var from = int.TryParse(Table.GetString(GroupFromKey, _culture), NumberStyles.None, CultureInfo.InvariantCulture, out var digits) ? digits : 4;
        Grouping = new DigitGrouping(separator, Math.Clamp(from, 1, 19));
    }

    private string? Lookup(string key, CultureInfo culture)
    {
        var text = Table.GetString(key, culture);
        if (text == null || Language != Pseudo) return text;
        if (!_pseudo.TryGetValue(key, out var stretched)) _pseudo[key] = stretched = PseudoText.Stretch(text);
        return stretched;
    }

    private string Fill(string text, ReadOnlySpan<(string Name, object Value)> args)
    {
        if (args.IsEmpty || text.IndexOf('{') < 0) return text;
        var filled = new StringBuilder(text.Length + 16);
        var at = 0;
        while (at < text.Length)
        {
            var open = text.IndexOf('{', at);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                filled.Append(text, at, text.Length - at);
                break;
            }
            filled.Append(text, at, open - at);
            var name = text.AsSpan(open + 1, close - open - 1);
            if (Find(args, name) is { } value) filled.Append(Show(value));
            else filled.Append(text, open, close - open + 1);
            at = close + 1;
        }
        return filled.ToString();
    }

    private static object? Find(ReadOnlySpan<(string Name, object Value)> args, ReadOnlySpan<char> name)
    {
        foreach (var arg in args)
            if (name.SequenceEqual(arg.Name)) return arg.Value;
        return null;
    }

    private string Show(object value) => value switch
    {
        int number => Number(number),
        long number => Number(number),
        IFormattable other => other.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>A key the table lacks shows as itself (and is logged once), so the screen still says where the text belongs.</summary>
    private static string Missing(string key)
    {
        lock (ReportedMissing)
            if (ReportedMissing.Add(key)) Log.Warning($"No text for the key \"{key}\"");
        return key;
    }

    private static CultureInfo CultureOf(string language) =>
        language == English ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(language);

    private static IReadOnlyList<string> FindLanguages()
    {
        var listed = typeof(GameTexts).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "TextLanguages")?.Value ?? "";
        return [English, .. listed.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal)];
    }
}
