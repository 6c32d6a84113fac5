namespace GrovePop.Texts;

/// <summary>
/// Which plural form a whole number takes in a language, after the Unicode plural rules (CLDR): "one",
/// "few", "many" or "other". A language without a rule of its own here counts as English does.
/// </summary>
public static class PluralRules
{
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    public static string Category(string language, long count)
    {
        var n = Math.Abs(count);
        return LanguageCode.Base(language) switch
        {
            "fr" => n <= 1 ? One : IsMillions(n) ? Many : Other,
            "pt" => n <= 1 ? One : IsMillions(n) ? Many : Other,
            "es" or "it" => n == 1 ? One : IsMillions(n) ? Many : Other,
            "pl" => n == 1 ? One : IsFew(n) ? Few : Many,
            "ru" or "uk" => n % 10 == 1 && n % 100 != 11 ? One : IsFew(n) ? Few : Many,
            _ => n == 1 ? One : Other,
        };
    }

    // 2, 3, 4, 22, 23, 24, ... but not 12 to 14.
    private static bool IsFew(long n) => n % 10 is >= 2 and <= 4 && n % 100 is < 12 or > 14;

    // "1 million de pièces": whole millions take the form of a noun after "de" / "di".
    private static bool IsMillions(long n) => n != 0 && n % 1_000_000 == 0;
}
