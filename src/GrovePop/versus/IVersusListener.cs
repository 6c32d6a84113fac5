using GrovePop.Board.Rules;

namespace GrovePop.Versus;

/// <summary>Hears what happens in a match, to show it and sound it; the match goes on the same without one.</summary>
public interface IVersusListener
{
    void ShotFired(VersusSide side);

    /// <summary>A shot settled; <paramref name="junk"/> bubbles go across for what it dropped.</summary>
    void ShotLanded(VersusSide side, ShotOutcome outcome, int junk);

    void RowLetDown(VersusSide side);

    /// <summary>Junk from the other side joined this board in <paramref name="cells"/>.</summary>
    void JunkArrived(VersusSide side, IReadOnlyList<int> cells);

    void RoundOver(VersusRoundResult result);
}
