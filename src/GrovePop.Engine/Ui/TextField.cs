using System.Text;

namespace GrovePop.Engine;

/// <summary>
/// A line of text the player types into: printable characters are added while the text stays within
/// <see cref="MaxBytes"/> of UTF-8, backspace takes the last character off, and every other control
/// character (Enter, Tab, Escape) is left to the menu around it.
/// </summary>
public sealed class TextField
{
    private readonly StringBuilder _text = new();

    public TextField(int maxBytes) => MaxBytes = maxBytes;

    public int MaxBytes { get; }

    public string Text { get; private set; } = "";

    public void Clear() => Set("");

    /// <summary>Replaces the text, cut to what the field takes.</summary>
    public void Set(string text)
    {
        _text.Clear();
        Text = "";
        Type(text);
    }

    /// <summary>Takes the characters typed this tick; true when the text changed.</summary>
    public bool Type(string typed)
    {
        var changed = false;
        for (var i = 0; i < typed.Length; i++)
        {
            if (typed[i] == '\b') changed |= Backspace();
            else if (char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1])) changed |= Add(typed.Substring(i++, 2));
            else if (!char.IsControl(typed[i]) && !char.IsSurrogate(typed[i])) changed |= Add(typed[i].ToString());
        }
        if (changed) Text = _text.ToString();
        return changed;
    }

    private bool Add(string character)
    {
        if (Encoding.UTF8.GetByteCount(_text.ToString()) + Encoding.UTF8.GetByteCount(character) > MaxBytes) return false;
        _text.Append(character);
        return true;
    }

    private bool Backspace()
    {
        if (_text.Length == 0) return false;
        var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        _text.Length -= cut;
        return true;
    }
}
