using System.Diagnostics;
using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// Plays out on the bubbles what the rules (<see cref="BoardModel"/>) decide: the pass that follows an
/// attached shot, and the bubbles a flying shot destroys on its way. The rules say which bubble pops,
/// after what delay, which falls, what thaws or cracks, what the streak and the goal make of it; the pass
/// takes those bubbles off the board, hands the pops and falls to the level controller, tells the
/// listener and starts the scroll. How a pop or a fall looks and sounds, and where a falling bubble lands,
/// is the bubbles' own (their routines and the physics), which the rules leave alone.
/// </summary>
internal sealed class BoardPass
{
    private readonly BubbleBoard _board;

    public BoardPass(BubbleBoard board) => _board = board;

    private BoardModel Rules => _board.Rules;

    public void UpdateProcessList()
    {
        var shot = _board.LastFlyingBubble;
        var controller = _board.Level;
        Rules.SetStreak(controller.ShotScoredCount);
        Rules.ResolvePass(shot != null ? BubbleBoard.CellOf(shot) : -1, shot?.EffectID ?? 0, TouchedCell(shot), _board.LowestRow);
        if (shot != null) _board.ForgetLastShot();
        PlayOut(onTheWay: false, byFireball: false);
        controller.RaiseDropDelay(Rules.DropDelay);
        HandOff();
    }

    /// <summary>A flying shot destroys a bubble on its way: a see-through one, or whatever a dragon egg burns.</summary>
    public void PopOnTheWay(Bubble bubble, bool byFireball)
    {
        if (!BubbleBoard.IsOnGrid(bubble.PositionX, bubble.PositionY))
        {
            TakeOff(bubble, true);
            _board.StartRoutine(bubble.Kill(byFireball, scores: false));
            return;
        }
        Rules.PopOnTheWay(BubbleBoard.CellOf(bubble));
        PlayOut(onTheWay: true, byFireball);
        _board.Level.RaiseDropDelay(Rules.DropDelay);
    }

    /// <summary>Takes a bubble off the board's list and out of its neighbours' links; a popping one thaws them.</summary>
    public void TakeOff(Bubble b, bool isKilled)
    {
        b.MarkToKill();
        _board.Cells.Remove(b);
        b.DisconnectBubble(isKilled);
    }

    // The bubble the shot met last, while it is still on the board; a rainbow takes its kind.
    private int TouchedCell(Bubble? shot) =>
        shot?.TouchedBubble is { IsInBoard: true, MarkedToKill: false } touched && BubbleBoard.IsOnGrid(touched.PositionX, touched.PositionY)
            ? BubbleBoard.CellOf(touched)
            : -1;

    private void PlayOut(bool onTheWay, bool byFireball)
    {
        var events = Rules.Events;
        for (var i = 0; i < events.Count; i++) PlayOut(events[i], onTheWay, byFireball);
    }

    private void PlayOut(in TurnEvent e, bool onTheWay, bool byFireball)
    {
        var controller = _board.Level;
        var listener = _board.Listener;
        switch (e.Kind)
        {
            case TurnEventKind.GoalCollected: listener.GoalCollected(); return;
            case TurnEventKind.FlowerCovered: listener.FlowerCovered(BoardModel.ColumnOf(e.Cell)); return;
            case TurnEventKind.Dropping: controller.CountDroppingShot(); return;
            case TurnEventKind.StreakEnded:
                controller.EndStreak();
                listener.ShotMissed();
                controller.EndCombo();
                return;
            case TurnEventKind.StreakGrew:
                controller.CountScoringShot();
                listener.ShotScored(controller.ShotScoredCount);
                if (Scoring.StartsCombo(controller.ShotScoredCount)) controller.StartCombo();
                if (e.Value > 0) controller.GiveBubblePoint(Scoring.Pops(controller.ShotScoredCount, e.Value), ScoreSource.Pop);
                return;
        }
        var bubble = _board.BubbleInCell(e.Cell);
        Debug.Assert(bubble != null, $"the rules name cell {e.Cell}, where the board has no bubble");
        if (bubble != null) PlayOut(e, bubble, onTheWay, byFireball);
    }

    private void PlayOut(in TurnEvent e, Bubble bubble, bool onTheWay, bool byFireball)
    {
        var controller = _board.Level;
        switch (e.Kind)
        {
            case TurnEventKind.Popped:
                bubble.DelayPop(e.Delay);
                TakeOff(bubble, true);
                // Popped on a shot's way it goes at once and scores nothing: the shot's pass pays for it.
                if (onTheWay) _board.StartRoutine(bubble.Kill(byFireball, scores: false));
                else controller.AddBubbleToKillList(bubble);
                break;
            case TurnEventKind.PoppedLoose:
                bubble.DelayPop(e.Delay);
                TakeOff(bubble, false);
                controller.AddBubbleToKillList(bubble);
                break;
            case TurnEventKind.Fell:
                TakeOff(bubble, false);
                controller.AddBubbleToDropList(bubble);
                break;
            case TurnEventKind.Thawed:
                bubble.Defrost(0);
                break;
            case TurnEventKind.Cracked:
                bubble.ChangeSprite(e.Delay);
                break;
            case TurnEventKind.Recoloured:
                _board.Listener.AnimalRecoloured();
                bubble.SetBubbleColour(bubble.ID, e.Value, 0, "N");
                foreach (var n in bubble.LinkedBubbles) n.Repaint(e.Value);
                break;
        }
    }

    private void HandOff()
    {
        var controller = _board.Level;
        var t = controller.DropDelayTime + 0.1f;
        _board.ScrollAfter(t);
        controller.HandOverPopsAndDrops(t);
        controller.RecolourLauncher();
    }
}
