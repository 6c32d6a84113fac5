using static GrovePop.LevelForge.PlayGeometry;

namespace GrovePop.LevelForge;

/// <summary>
/// Flies a shot from the launcher at an aim angle the way the game does: fixed steps, bounces off the
/// side walls, caught by the first bubble whose square it enters or by the top, then snapped to a free
/// cell by stepping back along its path.
/// </summary>
public static class ShotTracer
{
    private const int MaxSteps = 400;

    /// <summary>The cell the shot lands in, or -1; transparent bubbles it passes over go to <paramref name="passedThrough"/>.</summary>
    public static int Trace(SimBoard board, double angleDegrees, List<int> passedThrough)
    {
        passedThrough.Clear();
        var originY = OriginY(board.LowestRow);
        var lowest = board.Count > 0 ? CellY(originY, board.LowestRow) : originY;
        // The game's own form: measured from straight up, so a vertical shot has no sideways drift at all.
        var fromVertical = (90 - angleDegrees) * Math.PI / 180;
        double vx = Math.Sin(fromVertical) * ShotStep, vy = Math.Cos(fromVertical) * ShotStep;
        double x = LauncherX, y = LauncherY;
        for (var step = 0; step < MaxSteps; step++)
        {
            x += vx;
            y += vy;
            if (x < LeftWall + Radius / 2) { vx = -vx; x = LeftWall + Radius / 2; }
            else if (x > RightWall - Radius / 2) { vx = -vx; x = RightWall - Radius / 2; }
            if (y < lowest - Radius) continue;
            if (y > originY - Radius / 2 - 0.15 || Meets(board, originY, x, y, passedThrough))
                return Snap(board, originY, x, y, vx / 10, vy / 10, passedThrough);
        }
        return -1;
    }

    private static bool Meets(SimBoard board, double originY, double x, double y, List<int> passedThrough)
    {
        var row = (int)Math.Round((originY - y) / RowStep - 1);
        var met = false;
        for (var r = Math.Max(0, row - 1); r <= row + 1 && r < board.Rows; r++)
        {
            var col = (int)Math.Round((x - ((r & 1) == 1 ? Radius / 2 : 0)) / Radius + 5);
            for (var c = Math.Max(0, col - 1); c <= Math.Min(SimBoard.Width - 1, col + 1); c++)
            {
                var index = SimBoard.Index(c, r);
                if (!board.IsOccupied(index) || passedThrough.Contains(index)) continue;
                if (Math.Abs(CellX(c, r) - x) >= CollideRadius || Math.Abs(CellY(originY, r) - y) >= CollideRadius) continue;
                if (board.KindAt(index) == SimBoard.Transparent) passedThrough.Add(index);
                else met = true;
            }
        }
        return met;
    }

    private static int Snap(SimBoard board, double originY, double x, double y, double backX, double backY, List<int> passedThrough)
    {
        for (var guard = 0; guard < 2000; guard++)
        {
            var cell = CellAt(originY, x, y);
            if (cell < 0) return -1;
            if (!board.IsOccupied(cell) || passedThrough.Contains(cell)) return cell;
            x -= backX;
            y -= backY;
            if (x <= LeftWall + Radius / 2) { x = LeftWall + Radius / 2; backX = -backX; }
            else if (x >= RightWall - Radius / 2) { x = RightWall - Radius / 2; backX = -backX; }
        }
        return -1;

        int CellAt(double oy, double px, double py)
        {
            var row = Math.Max(0, (int)Math.Round((oy - py) / RowStep - 1));
            var col = (int)Math.Round((px - ((row & 1) == 1 ? Radius / 2 : 0)) / Radius + 5);
            col = Math.Clamp(col, 0, SimBoard.Width - 1);
            return row < board.Rows ? SimBoard.Index(col, row) : -1;
        }
    }
}
