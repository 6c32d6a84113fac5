using GrovePop.Board;
using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// Flies a shot from the launcher the way the game does: a fixed step per frame tick, bouncing off the side
/// walls, caught by the top or by the first board bubble whose meeting square it enters (the board scans
/// its newest bubbles first), then walked back along its own path into a free cell. Transparent bubbles
/// under its path are destroyed and it flies on; a fireball destroys everything it meets and stops at the top.
/// </summary>
public static class ShotTracer
{
    private const int MaxSteps = 400;
    private const int MaxWalkBack = 2000;

    [ThreadStatic] private static List<int>? _passedScratch;

    public static bool TryTrace(BoardModel board, PlayField field, double angleDegrees, bool fireball, out ShotPath path)
    {
        var (vx, vy) = PlayField.Velocity(angleDegrees);
        return TryTrace(board, field, vx, vy, fireball, out path);
    }

    /// <summary>Traces a shot with a per-tick velocity; false when it never lands (it flew off or past the model's rows).</summary>
    public static bool TryTrace(BoardModel board, PlayField field, double vx, double vy, bool fireball, out ShotPath path) =>
        TryTrace(board, field, vx, vy, fireball, out path, track: null);

    /// <summary>
    /// Traces a shot as above and, into <paramref name="track"/>, where it turned at a wall, in order, and
    /// last where its flight ended: the point at which the board caught it or it reached the top.
    /// </summary>
    public static bool TryTrace(BoardModel board, PlayField field, double vx, double vy, bool fireball, out ShotPath path, List<Vector2>? track)
    {
        track?.Clear();
        var passed = _passedScratch ??= new List<int>();
        passed.Clear();
        var originY = field.OriginY(board.LowestRow);
        var lowest = board.Count > 0 ? field.CellY(originY, board.LowestRow) : originY;
        var top = originY - field.Radius / 2 - 0.15;
        var fireballTop = field.TopLimit - field.Radius / 2;
        double x = field.LauncherX, y = field.LauncherY;
        var bounces = 0;
        for (var step = 0; step < MaxSteps; step++)
        {
            x += vx;
            y += vy;
            var turned = false;
            if (x < field.LeftTurn) { vx = -vx; x = field.LeftTurn; turned = true; }
            else if (x > field.RightTurn) { vx = -vx; x = field.RightTurn; turned = true; }
            if (turned)
            {
                bounces++;
                track?.Add(new Vector2((float)x, (float)y));
            }
            if (y < lowest - field.Radius) continue;
            if (y > top || (fireball && y > fireballTop))
            {
                track?.Add(new Vector2((float)x, (float)y));
                return Finish(fireball ? -1 : Snap(board, field, originY, x, y, vx / 10, vy / 10, passed), -1, bounces, out path);
            }
            var met = Meet(board, field, originY, x, y, fireball, passed);
            if (met < 0) continue;
            track?.Add(new Vector2((float)x, (float)y));
            return Finish(Snap(board, field, originY, x, y, vx / 10, vy / 10, passed), met, bounces, out path);
        }
        path = default;
        return false;

        bool Finish(int cell, int touched, int bounceCount, out ShotPath result)
        {
            result = new ShotPath(cell, touched, passed.Count == 0 ? [] : passed.ToArray(), bounceCount);
            return cell >= 0 || fireball;
        }
    }

    // The first bubble, newest first, whose square holds the point; transparent ones (and, for a
    // fireball, all of them) are destroyed on the spot and the scan goes on.
    private static int Meet(BoardModel board, PlayField field, double originY, double x, double y, bool fireball, List<int> passed)
    {
        Span<int> inside = stackalloc int[9];
        var count = 0;
        var row = (int)Math.Round((originY - y) / field.RowStep - 1);
        for (var r = Math.Max(0, row - 1); r <= row + 1 && r < board.Rows; r++)
        {
            var col = (int)Math.Round((x - (BoardGrid.IsOdd(r) ? field.Radius / 2 : 0)) / field.Radius + 5);
            for (var c = Math.Max(0, col - 1); c <= Math.Min(BoardModel.Width - 1, col + 1); c++)
            {
                var index = BoardModel.Index(c, r);
                if (!board.IsOccupied(index) || passed.Contains(index)) continue;
                if (Math.Abs(field.CellX(c, r) - x) >= field.CollideRadius || Math.Abs(field.CellY(originY, r) - y) >= field.CollideRadius) continue;
                inside[count++] = index;
            }
        }
        SortNewestFirst(board, inside[..count]);
        foreach (var index in inside[..count])
        {
            if (fireball || board.KindAt(index) == BubbleKind.Transparent) passed.Add(index);
            else return index;
        }
        return -1;
    }

    private static void SortNewestFirst(BoardModel board, Span<int> cells)
    {
        for (var i = 1; i < cells.Length; i++)
            for (var j = i; j > 0 && board.OrderAt(cells[j]) > board.OrderAt(cells[j - 1]); j--)
                (cells[j], cells[j - 1]) = (cells[j - 1], cells[j]);
    }

    // Steps back a tenth of a tick at a time, turning at the walls, until the shot stands over a free cell.
    private static int Snap(BoardModel board, PlayField field, double originY, double x, double y, double backX, double backY, List<int> passed)
    {
        for (var guard = 0; guard < MaxWalkBack; guard++)
        {
            var cell = CellAt(board, field, originY, x, y);
            if (cell < 0) return -1;
            if (!board.IsOccupied(cell) || passed.Contains(cell)) return cell;
            x -= backX;
            y -= backY;
            if (x <= field.LeftTurn) { x = field.LeftTurn; backX = -backX; }
            else if (x >= field.RightTurn) { x = field.RightTurn; backX = -backX; }
        }
        return -1;
    }

    // The nearest cell on each axis, then clamped into the grid: the column is found with the parity of
    // the row before it is clamped, as the board does for a shot above row 0.
    private static int CellAt(BoardModel board, PlayField field, double originY, double x, double y)
    {
        var row = (int)Math.Round((originY - y) / field.RowStep - 1);
        var col = (int)Math.Round((x - (BoardGrid.IsOdd(row) ? field.Radius / 2 : 0)) / field.Radius + 5);
        row = Math.Max(0, row);
        col = Math.Clamp(col, 0, BoardModel.Width - 1);
        return row < board.Rows ? BoardModel.Index(col, row) : -1;
    }
}
