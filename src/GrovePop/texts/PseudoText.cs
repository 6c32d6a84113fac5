using System.Text;

namespace GrovePop.Texts;

/// <summary>
/// The pseudo-language's form of an English text: 40 % more letters, spread evenly through its words, and
/// accents on every letter that has one, so that a box too small for a longer language, or a font without the
/// accents, shows before any translation exists. Placeholders ("{count}") and line breaks stay as they are.
/// </summary>
public static class PseudoText
{
    public const float Lengthening = 0.4f;

    private const string Plain = "aeiouyAEIOUYcnszCNSZ";
    private const string Accented = "áéíöüýÅÉÎÖÛÝçñšžÇÑŠŽ";

    /// <summary>The letters the pseudo-language adds to English.</summary>
    public static string Accents => Accented;

    public static string Stretch(string english)
    {
        var letters = 0;
        ForEachLetter(english, (_, _) => letters++);
        var extra = (int)MathF.Ceiling(letters * Lengthening);
        var result = new StringBuilder(english.Length + extra);
        var index = 0;
        var at = 0;
        ForEachLetter(english, (position, letter) =>
        {
            result.Append(english, at, position - at);
            var shown = Accent(letter);
            result.Append(shown);
            var insert = letters == 0 ? 0 : (index + 1) * extra / letters - index * extra / letters;
            result.Append(shown, insert);
            index++;
            at = position + 1;
        });
        result.Append(english, at, english.Length - at);
        return result.ToString();
    }

    private static char Accent(char letter)
    {
        var i = Plain.IndexOf(letter);
        return i < 0 ? letter : Accented[i];
    }

    /// <summary>Calls <paramref name="letter"/> for each letter outside the placeholders, with its position.</summary>
    private static void ForEachLetter(string text, Action<int, char> letter)
    {
        var inPlaceholder = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '{') inPlaceholder = true;
            else if (c == '}') inPlaceholder = false;
            else if (!inPlaceholder && char.IsLetter(c)) letter(i, c);
        }
    }
}
