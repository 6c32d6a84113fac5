using System.Text;

namespace GrovePop.Versus.Network;

/// <summary>A player's name as it is shown and sent: printable characters only, trimmed, within a byte budget.</summary>
public static class PlayerName
{
    public const string Default = "Player";

    public static string Clean(string text, int mostBytes = NetCodec.MostNameBytes)
    {
        var kept = new StringBuilder();
        var bytes = 0;
        foreach (var rune in text.Trim().EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value == 0xFFFD) continue;
            if (bytes + rune.Utf8SequenceLength > mostBytes) break;
            bytes += rune.Utf8SequenceLength;
            kept.Append(rune.ToString());
        }
        return kept.ToString().Trim();
    }
}
