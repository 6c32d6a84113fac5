using System.CommandLine.Parsing;
using System.CommandLine;
using System.Globalization;
using GrovePop.Level;

namespace GrovePop.Desktop;

/// <summary>
/// The kinds of option every command of the game takes (a switch, a text, a whole number, a level) with the
/// one-line reasons a wrong value is refused for. A command's own checks throw <see cref="CommandLineException"/>.
/// </summary>
public static class CommandLineValues
{
    public static Option<bool> Switch(string name, string help) =>
        new(name) { Description = help, Arity = ArgumentArity.Zero };

    public static Option<string?> Text(string name, string valueName, string help) =>
        Value<string?>(name, valueName, help, text => text);

    /// <summary>A value that may be left out: the option alone reads as "".</summary>
    public static Option<string?> OptionalText(string name, string valueName, string help)
    {
        var option = Text(name, valueName, help);
        option.Arity = ArgumentArity.ZeroOrOne;
        option.CustomParser = result => result.Tokens.Count == 0 ? "" : NonEmpty(result, name, valueName);
        return option;
    }

    public static Option<int?> Number(string name, string valueName, string help, int min = int.MinValue, int max = int.MaxValue) =>
        Value<int?>(name, valueName, help, text => WholeNumber(name, text, min, max));

    public static Option<int?> Level(string name, string help) =>
        Value<int?>(name, "N", help, text => LevelNumber(name, text));

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; the reason names the option.</summary>
    public static int WholeNumber(string name, string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max)
            return number;
        var range = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "",
            (_, int.MaxValue) => $" of at least {min}",
            _ => $" from {min} to {max}",
        };
        throw new CommandLineException($"{name} needs a whole number{range}, not '{text}'");
    }

    private static int LevelNumber(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= LevelCatalogue.LevelCount)
            return level;
        throw new CommandLineException($"{name} needs a level from 1 to {LevelCatalogue.LevelCount}, not '{text}'");
    }

    /// <summary>A value read by <paramref name="parse"/>, which throws <see cref="CommandLineException"/> with the reason for a wrong one.</summary>
    public static Option<T> Value<T>(string name, string valueName, string help, Func<string, T> parse) =>
        new(name)
        {
            Description = help,
            HelpName = valueName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result => Parsed(result, name, valueName, parse),
        };

    private static T? Parsed<T>(ArgumentResult result, string name, string valueName, Func<string, T> parse)
    {
        var text = NonEmpty(result, name, valueName);
        if (text == null) return default;
        try { return parse(text); }
        catch (CommandLineException error)
        {
            result.AddError(error.Message);
            return default;
        }
    }

    private static string? NonEmpty(ArgumentResult result, string name, string valueName)
    {
        if (result.Tokens is [{ Value.Length: > 0 } token]) return token.Value;
        result.AddError(NeedsValue(name, valueName));
        return null;
    }

    internal static string NeedsValue(string name, string? valueName) =>
        valueName == null ? $"{name} needs a value" : $"{name} needs a value ({valueName})";
}
