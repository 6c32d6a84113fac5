using GrovePop.Texts;

namespace GrovePop.Versus.Screen;

/// <summary>
/// The labels over one board: who plays it, the rounds it has won, the shots to its next row from the top,
/// the junk on its way to it, and, over the network, that its player's moves are late. A label's text is made
/// again only when what it says changed.
/// </summary>
public sealed class SideHud(TextRenderer name, TextRenderer rounds, TextRenderer nextRow, TextRenderer junk, TextRenderer late, GameTexts texts)
{
    private const char Won = '\u25CF';
    private const char ToWin = '\u25CB';

    private (int Wins, int Needed) _rounds = (-1, -1);
    private int _toRow = -1;
    private int _junk = -1;
    private string? _lateShown;

    public TextRenderer Name => name;

    /// <summary>Says over the board that <paramref name="player"/>'s moves are late, or nothing (null).</summary>
    public void ShowLate(string? player)
    {
        if (player == _lateShown) return;
        _lateShown = player;
        late.Text = player == null ? "" : texts.Format("versus.waiting_for", ("name", player));
    }

    public void Show(VersusSide side, int wins, int winsNeeded)
    {
        if (_rounds != (wins, winsNeeded))
        {
            _rounds = (wins, winsNeeded);
            rounds.Text = new string(Won, wins) + new string(ToWin, Math.Max(0, winsNeeded - wins));
        }
        var toRow = VersusRules.ShotsPerRow - side.Shots % VersusRules.ShotsPerRow;
        if (toRow != _toRow)
        {
            _toRow = toRow;
            nextRow.Text = toRow == 1 ? texts["versus.row_after_this_shot"] : texts.Count("versus.row_in_shots", toRow);
        }
        var coming = side.PendingJunk + side.Incoming.Total;
        if (coming != _junk)
        {
            _junk = coming;
            junk.Text = _junk > 0 ? texts.Count("versus.junk_coming", _junk) : "";
        }
    }
}
