/*
 * Checks how a flying shot meets the board and which cell it ends in. Some tests fire from below
 * and step until the shot has attached; others use PlaceFlying to set the shot at an exact spot
 * and then call the board directly, so that no tick moves it first. Expected cells are given as
 * column and row, with odd rows shifted half a cell to the right. The cases include bounces at the
 * side walls, landing cells that are taken or out of range, transparent bubbles and two shots
 * landing together.
 */
using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

public class ShotCatcherTests
{
    private const int Green = BubbleKind.Green;

    [Fact]
    public void AShotFiredUpAColumnMeetsTheBoardAndSnapsIntoTheFreeCellBelow()
    {
        using var f = BoardFixture.Start("R1 R1 R1 R1 R1 R1 R1 R1 R1 R1 R1");
        var target = f.World(5, 0);
        var shot = f.Fire(Green, new Vector2(target.X, target.Y - 3), new Vector2(0, 0.25f));
        Assert.True(f.StepUntil(() => shot.IsInBoard, 60));
        Assert.False(shot.IsMoving);
        Assert.Empty(f.Controller.FlyingBubbles);
        // Straight below column 5 the shot stands midway between cells 4 and 5 of the shifted row
        // 1; the left one is expected.
        Assert.Equal((4, 1), (shot.PositionX, shot.PositionY));
        Assert.Same(f.Board.BoardTransform, shot.BubbleTransform.Parent);
        Assert.Equal("bubble", shot.Owner.Tag);
    }

    [Fact]
    public void AShotBouncesOffASideWallOnItsWayUp()
    {
        using var f = BoardFixture.Start("R1 R1 R1 R1 R1 R1 R1 R1 R1 R1 R1");
        var shot = f.Fire(Green, new Vector2(0, -4), new Vector2(-0.2f, 0.15f));
        // Stops on the very tick the sideways speed turns, while the shot still stands at the
        // wall, half a bubble away from it.
        Assert.True(f.StepUntil(() => shot.Velocity.X > 0, 60));
        Assert.Equal(f.Controller.LeftWall + BoardFixture.R / 2, shot.BubbleTransform.Position.X, 5);
        Assert.True(f.StepUntil(() => shot.IsInBoard, 120));
        Assert.Equal(1, shot.PositionY);
    }

    [Fact]
    public void AShotWhoseCellIsTakenIsWalkedBackAlongItsPathInTenthsOfAStep()
    {
        using var f = BoardFixture.Start("R1 R1 R1 R1 R1 R1 R1 R1 R1 R1 R1");
        var cell = f.World(5, 0);
        // Deep inside cell (5, 0), coming straight up: it backs down until it stands over row 1.
        var shot = PlaceFlying(f, new Vector2(cell.X, cell.Y - 0.15f), new Vector2(0, 0.25f));
        f.Board.AddFlyingBubble(shot);
        Assert.Equal((4, 1), (shot.PositionX, shot.PositionY));
        Assert.Same(shot, f.Board.LastFlyingBubble);
        Assert.True(f.Board.NeedUpdateBoard);
    }

    [Fact]
    public void TheWalkBackTurnsAtASideWall()
    {
        using var f = BoardFixture.Start("R1 R1 R1 R1 R1 R1 R1 R1 R1 R1 R1");
        var right = f.Controller.RightWall - BoardFixture.R / 2;
        var row0 = f.World(10, 0).Y;
        // Just bounced off the right wall and flying up to the left, flat: walking back first meets the
        // wall again, turns, and drifts left while it sinks to row 1.
        var shot = PlaceFlying(f, new Vector2(right - 0.01f, row0), new Vector2(-0.24f, 0.07f));
        f.Board.AddFlyingBubble(shot);
        // Without the turn it would have backed into the wall's corner, column 10.
        Assert.Equal((8, 1), (shot.PositionX, shot.PositionY));
    }

    [Theory]
    [InlineData(0f, 1.0f, 5, 0)]     // above row 0: row 0
    [InlineData(3.2f, -1.0f, 10, 2)] // beyond column 10: column 10
    [InlineData(-3.2f, -1.0f, 0, 2)] // beyond column 0: column 0
    public void ALandingCellIsClampedIntoTheGrid(float x, float rowsBelowTop, int column, int row)
    {
        // The three upper rows are empty, so the clamped cell is free and no walking back disturbs
        // the result.
        using var f = BoardFixture.Start("..\n..\n..\nME");
        var top = f.Board.BoardTransform.Position.Y;
        // The height works out as top + (rowsBelowTop - 2) rows, so a larger value stands higher:
        // 1.0 gives one row under the board's origin and -1.0 three rows under it.
        var shot = PlaceFlying(f, new Vector2(x, top + rowsBelowTop * BoardFixture.RY - 2 * BoardFixture.RY), new Vector2(0, 0.25f));
        f.Board.AddFlyingBubble(shot);
        Assert.Equal((column, row), (shot.PositionX, shot.PositionY));
    }

    [Fact]
    public void TheMeetingSquareIsStrictAndTheAimLineIgnoresTransparentBubbles()
    {
        using var f = BoardFixture.Start("R1 TP");
        var red = f.World(0, 0);
        var reach = PlayfieldMetrics.Standard.CollideRadius;
        // Just inside the reach on one axis and just outside it on the other, which pins the limit
        // from both sides.
        Assert.Same(f.At(0, 0), f.Board.MeetAnyBubble(new Vector3(red.X + reach * 0.99f, red.Y, 0), false, null));
        Assert.Null(f.Board.MeetAnyBubble(new Vector3(red.X, red.Y - reach - 0.001f, 0), false, null));
        var glass = f.World(1, 0);
        // Close enough to meet an ordinary bubble, and on the side away from the red one, which
        // could otherwise be found instead. The query must also leave the glass on the board.
        Assert.Null(f.Board.MeetAnyBubble(new Vector3(glass.X + reach * 0.9f, glass.Y, 0), false, null));
        Assert.Contains(f.At(1, 0), f.Board.GetBubbleList());
    }

    [Fact]
    public void OneShotAttachesPerFrameTick()
    {
        using var f = BoardFixture.Start("R1 R1 R1 R1 R1 R1 R1 R1 R1 R1 R1");
        var below = new Vector2(0, -0.3f);
        var a = PlaceFlying(f, f.World(2, 0) + below, new Vector2(0, 0.25f));
        var b = PlaceFlying(f, f.World(7, 0) + below, new Vector2(0, 0.25f));
        // Both shots are already within reach, so only the limit of one per call keeps b flying.
        // LastFlyingBubble stays null until the last of them has landed.
        f.Board.UpdateFlyingBubble();
        Assert.True(a.IsInBoard);
        Assert.False(b.IsInBoard);
        Assert.Null(f.Board.LastFlyingBubble);
        f.Board.UpdateFlyingBubble();
        Assert.True(b.IsInBoard);
        Assert.Same(b, f.Board.LastFlyingBubble);
    }

    /// <summary>
    /// Puts a launched shot in flight at an exact point without stepping the game. It is in the
    /// controller's flight list but not yet on the board, so the caller decides when it is
    /// processed.
    /// </summary>
    private static Bubble PlaceFlying(BoardFixture f, Vector2 at, Vector2 velocity)
    {
        var shot = f.NewShot(Green);
        shot.BubbleTransform.Position = new Vector3(at, 0);
        shot.Launch(velocity);
        f.Controller.AddFlight(shot);
        return shot;
    }
}
