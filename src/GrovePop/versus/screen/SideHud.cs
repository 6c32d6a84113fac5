namespace GrovePop.Versus.Screen;

/// <summary>
/// The labels over one board: who plays it, the rounds it has won, the shots to its next row from the top,
/// and the junk on its way to it. A label's text is made again only when what it says changed.
/// </summary>
public sealed class SideHud(TextRenderer name, TextRenderer rounds, TextRenderer nextRow, TextRenderer junk)
{
    private const char Won = '\u25CF';
    private const char ToWin = '\u25CB';

    private (int Wins, int Needed) _rounds = (-1, -1);
    private int _toRow = -1;
    private int _junk = -1;

    public TextRenderer Name => name;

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
            nextRow.Text = toRow == 1 ? "new row after this shot" : $"new row in {toRow} shots";
        }
        var coming = side.PendingJunk + side.Incoming.Total;
        if (coming != _junk)
        {
            _junk = coming;
            junk.Text = _junk > 0 ? $"+{_junk} junk coming" : "";
        }
    }
}
