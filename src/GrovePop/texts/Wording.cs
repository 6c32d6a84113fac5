using GrovePop.Texts;

namespace GrovePop.Texts;

/// <summary>The texts of the loop a builder or template is making objects on, in the language it shows.</summary>
public static class Wording
{
    public static GameTexts Texts => GameLoop.Current.Services.Get<GameTexts>();

    public static string Of(string key) => Texts[key];

    public static string Format(string key, params ReadOnlySpan<(string Name, object Value)> args) => Texts.Format(key, args);

    public static string Count(string key, long count, params ReadOnlySpan<(string Name, object Value)> args) => Texts.Count(key, count, args);
}
