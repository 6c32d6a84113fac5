using GrovePop.Board.Rules;
using GrovePop.Sound;
using GrovePop.Level;

namespace GrovePop.Versus.Screen;

/// <summary>
/// What the players see and hear of a match as it is played: shots thrown, what a shot empties popping (its
/// colour) or falling off (the rest), junk flying across to the other board and then up into its cells. The
/// end of a round is the screen's to show: it goes to <paramref name="roundOver"/>.
/// </summary>
public sealed class MatchShow(BoardView left, BoardView right, BoardEffects effects, AudioClipManager audio, Action<VersusRoundResult> roundOver) : IVersusListener
{
    /// <summary>Ticks junk takes to fly across to the other board, and then up into its cells.</summary>
    public const int JunkAcross = 28;
    public const int JunkUp = 16;

    /// <summary>The tick the junk last sent to each side (left, right) has flown across by.</summary>
    private readonly int[] _junkAcrossBy = new int[2];
    private int _ticks;

    /// <summary>Counts a tick played, which the junk's flights are timed by.</summary>
    public void Tick() => _ticks++;

    public void ShotFired(VersusSide side) => audio.Throw();

    public void ShotLanded(VersusSide side, ShotOutcome outcome, int junk)
    {
        ShowEmptied(side);
        if (outcome.Popped > 0) audio.Pop(side.FlightColour, 0, outcome.Popped, false);
        else audio.CatchBubble();
        if (outcome.Dropped > 0) audio.DropNormal();
        if (junk > 0) SendJunk(side, junk);
    }

    public void RowLetDown(VersusSide side) => audio.IceBreak();

    public void JunkArrived(VersusSide side, IReadOnlyList<int> cells)
    {
        var view = ViewOf(side);
        var model = side.Board.Model;
        // Junk that joins at once was still flying across: it goes up to its cells once it is over.
        var wait = Math.Max(0, _junkAcrossBy[Index(side.Name)] - _ticks);
        foreach (var cell in cells)
        {
            view.HideFor(cell, wait + JunkUp);
            effects.Fly(view.LauncherWorld, view.CellWorld(cell), BoardView.SpriteOf(model, cell), BoardView.Radius, JunkUp, wait);
        }
        audio.JunkReceived();
    }

    public void RoundOver(VersusRoundResult result) => roundOver(result);

    private void ShowEmptied(VersusSide side)
    {
        var view = ViewOf(side);
        var model = side.Board.Model;
        for (var i = 0; i < VersusRules.BoardRows * BoardModel.Width; i++)
        {
            var shown = view.ShownSprite(i);
            if (shown == 0 || model.IsOccupied(i)) continue;
            var at = view.CellWorld(i);
            if (shown == side.FlightColour || shown == side.FlightColour + 5 || shown == BubbleKind.Thunder) effects.Pop(at, shown, BoardView.Radius);
            else effects.Fall(at, shown, BoardView.Radius, ((i * 7919) % 9 - 4) * 0.006f);
        }
    }

    private void SendJunk(VersusSide side, int junk)
    {
        audio.JunkSent();
        var from = ViewOf(side).LauncherWorld + new Vector3(0, 1.2f, 0);
        var to = OtherView(side).LauncherWorld + new Vector3(0, 1.2f, 0);
        for (var j = 0; j < junk; j++) effects.Fly(from + new Vector3(0.3f * (j - junk / 2f), 0, 0), to, 1 + j % 5, BoardView.Radius, JunkAcross + 2 * j);
        _junkAcrossBy[1 - Index(side.Name)] = _ticks + JunkAcross + 2 * junk;
    }

    private static int Index(VersusSideName side) => side == VersusSideName.Left ? 0 : 1;

    private BoardView ViewOf(VersusSide side) => side.Name == VersusSideName.Left ? left : right;

    private BoardView OtherView(VersusSide side) => side.Name == VersusSideName.Left ? right : left;
}
