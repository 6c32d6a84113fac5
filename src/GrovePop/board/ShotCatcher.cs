using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// The board's side of a flight: notices when a flying shot meets the board or the top, walks it back
/// along its own path to a free cell and attaches it there. At most one shot attaches per frame tick.
/// </summary>
internal sealed class ShotCatcher
{
    private readonly BubbleBoard _board;

    public ShotCatcher(BubbleBoard board) => _board = board;

    public void UpdateFlyingBubble()
    {
        var flying = _board.Level.FlyingBubbles;
        var r = _board.Metrics.BubbleRadius;
        for (var i = 0; i < flying.Count; i++)
        {
            var b = flying[i];
            if (b == null) continue;
            var p = b.BubbleTransform.Position;
            if (p.Y < _board.LowestBubblePos - r) continue;
            if (p.Y > _board.BoardTransform.Position.Y - r / 2 - 0.15f
                || (b.EffectID == GameConstants.Fireball && p.Y > BoardGrid.TopLimit - r / 2)
                || MeetAnyBubble(new Vector3(p.X, p.Y, 0), true, b) != null)
            {
                AddFlyingBubble(b);
                return;
            }
        }
    }

    /// <summary>
    /// The board bubble whose square of half side <see cref="_board.Metrics.CollideRadius"/> holds
    /// <paramref name="pos"/>. Transparent bubbles on the way are destroyed (when asked) and a fireball
    /// burns through whatever it meets.
    /// </summary>
    public Bubble? MeetAnyBubble(Vector3 pos, bool transparentCheck, Bubble? root)
    {
        if (pos.Y < _board.LowestBubblePos - _board.Metrics.RowHeight) return null;
        var reach = _board.Metrics.CollideRadius;
        var list = _board.Cells;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var b = list[i];
            if (b == null) continue;
            var p = b.BubbleTransform.Position;
            if (!(Math.Abs(p.X - pos.X) < reach && Math.Abs(p.Y - pos.Y) < reach)) continue;
            if (b.ID == BubbleKind.Transparent)
            {
                if (transparentCheck) _board.Pass.PopOnTheWay(b, byFireball: false);
                continue;
            }
            if (root == null) return b;
            if (root.EffectID == GameConstants.Fireball)
            {
                _board.Pass.PopOnTheWay(b, byFireball: true);
                continue;
            }
            return root.NoteTouch(b) ? b : null;
        }
        return null;
    }

    /// <summary>Snaps the shot into the free cell nearest along its path; a fireball pops where it stopped.</summary>
    public void AddFlyingBubble(Bubble root)
    {
        var controller = _board.Level;
        controller.EndFlight(root);
        if (root.EffectID == GameConstants.Fireball)
        {
            controller.ShotSettled();
            _board.StartRoutine(root.Kill(false, scores: false));
            _board.Rules.CountSpentEgg();
            _board.RequestPass();
            return;
        }
        _board.Scroll.WaitBefore(0);
        controller.ClearDropDelay();
        controller.ClearFinishWait();
        root.StopFlying();
        root.Owner.Tag = "bubble";
        var t = root.BubbleTransform;
        t.SetParent(_board.BoardTransform);

        var back = new Vector3(root.Velocity.X / 10, root.Velocity.Y / 10, 0);
        var left = controller.LeftWall + _board.Metrics.BubbleRadius / 2;
        var right = controller.RightWall - _board.Metrics.BubbleRadius / 2;
        var (x, y) = _board.ClampedCellOf(t.LocalPosition);
        while (_board.GetBubbleAt(x, y) != null)
        {
            var p = t.Position - back;
            if (p.X <= left)
            {
                p.X = left;
                back.X = -back.X;
            }
            else if (p.X >= right)
            {
                p.X = right;
                back.X = -back.X;
            }
            t.Position = p;
            (x, y) = _board.ClampedCellOf(t.LocalPosition);
        }
        AppendFlyingBubble(root, x, y);
    }

    public void AppendFlyingBubble(Bubble root, int x, int y)
    {
        var t = root.BubbleTransform;
        t.LocalPosition = _board.CellPosition(x, y, -0.5f);
        t.LocalEulerAngles = Vector3.Zero;
        root.PlaceInCell(x, y);
        _board.Join(root);
        root.PlayHitAnim(t.Position);
        _board.RequestPass(_board.Level.FlyingBubbles.Count == 0 ? root : null);
    }
}
