/*
 * Checks the board's honeycomb geometry: cell to position and back, links between neighbours, the
 * raising of tall levels and lookup by cell. The tests start a level through BoardFixture from a
 * board written as text and read the resulting bubbles; only the rounding test does without a
 * level, calling the static BoardGrid.CellOf with its own sizes. FullBoard also gives the bubble
 * tests a packed board.
 */
using GrovePop.Board;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Tests.Board;

public class BoardGridTests
{
    [Fact]
    public void CellsSitInTheHoneycombWithOddRowsShiftedRight()
    {
        using var f = BoardFixture.Start("R1");
        float r = BoardFixture.R, ry = BoardFixture.RY;
        // Column 5 of an even row lies on the centre line, so column 0 is five widths left, and
        // row 0 is already one row height down. Column 10 of odd row 1 is 10 - 5 + 0.5 = 5.5
        // widths right.
        Assert.Equal(new Vector3(-5 * r, -ry, -1), f.Board.IndexToPosition(0, 0));
        var oddEnd = f.Board.IndexToPosition(10, 1);
        Assert.Equal(5.5f * r, oddEnd.X, 5);
        Assert.Equal(-2 * ry, oddEnd.Y, 5);
        Assert.Equal(-0.5f, f.At(0, 0).BubbleTransform.LocalPosition.Z);
    }

    [Theory]
    [InlineData(0f, -1f, 5, 0)]
    [InlineData(0.5f, -1f, 6, 0)]   // 5.5 columns goes to the even 6
    [InlineData(1.5f, -1f, 6, 0)]   // 6.5 goes to 6
    [InlineData(2.5f, -1f, 8, 0)]   // 7.5 goes to 8
    [InlineData(0f, 0f, 4, -1)]     // the row above row 0 is odd: 4.5 goes to 4
    [InlineData(0f, -1.5f, 5, 0)]   // row 0.5 goes to 0
    [InlineData(1f, -2.5f, 6, 2)]   // row 1.5 goes to 2, an even row: no shift
    [InlineData(1.5f, -2f, 6, 1)]   // odd row 1: half a bubble less, 6.0
    public void APositionFallsInTheNearestCellWithHalvesGoingToTheEvenInteger(float columnsRight, float rowsDown, int column, int row)
    {
        // Sizes that halve exactly, so the halfway cases are truly halfway.
        var local = new Vector3(columnsRight * 0.5f, rowsDown * 0.5f, 0);
        // The row, -y / rowHeight - 1, must be rounded before the column because it decides the
        // shift: (1.5, -2) gives row 1, which is odd, so the column is 1.5 + 5 - 0.5 = 6.
        Assert.Equal((column, row), BoardGrid.CellOf(local, 5, -1, r: 0.5f, rowHeight: 0.5f));
    }

    // A shot attached into a full neighbourhood links in the order left, upper left, upper right, right,
    // lower right, lower left; odd rows' upper and lower neighbours lie one column further right.
    public static TheoryData<string, int, int, int[]> Links => new()
    {
        { "even row", 4, 2, new[] { 3, 2, 3, 1, 4, 1, 5, 2, 4, 3, 3, 3 } },
        { "odd row", 4, 3, new[] { 3, 3, 4, 2, 5, 2, 5, 3, 5, 4, 4, 4 } },
        { "even row, column 0", 0, 2, new[] { 0, 1, 1, 2, 0, 3 } },
        { "odd row, column 10", 10, 3, new[] { 9, 3, 10, 2, 10, 4 } },
        { "row 0", 4, 0, new[] { 3, 0, 5, 0, 4, 1, 3, 1 } },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void AnAttachedShotLinksToItsNeighboursInLinkOrder(string name, int x, int y, int[] expected)
    {
        Assert.NotNull(name);
        using var f = BoardFixture.Start(FullBoard(6));
        f.Board.RemoveBubble(f.At(x, y), false);
        var shot = f.Attach(BubbleKind.Green, x, y);
        var linked = shot.LinkedBubbles.SelectMany(b => new[] { b.PositionX, b.PositionY }).ToArray();
        Assert.Equal(expected, linked);
        // Links must be mutual and single: a neighbour that gained the shot twice, or not at all,
        // fails here.
        Assert.All(shot.LinkedBubbles, n => Assert.Equal(1, n.LinkedBubbles.Count(l => l == shot)));
    }

    [Fact]
    public void TwoNeighboursLinkEachOtherOnceWhicheverComesFirst()
    {
        using var f = BoardFixture.Start("R1 Y2\n B3");
        var (a, b, c) = (f.At(0, 0), f.At(1, 0), f.At(0, 1));
        Assert.Equal(new[] { b, c }, a.LinkedBubbles);
        Assert.Equal(new[] { a, c }, b.LinkedBubbles);
        Assert.Equal(new[] { a, b }, c.LinkedBubbles);
    }

    [Fact]
    public void CellsNextToABigAnimalRootLearnTheirRoot()
    {
        using var f = BoardFixture.Start("a2 a2\n a2 A2 a2\n a2 a2\nR1");
        var root = f.At(1, 1);
        Assert.True(root.IsRootBigAnimal);
        Assert.Null(root.RootBigAnimal);
        // In odd row 1 the root touches (0, 1), (1, 0), (2, 1) and (1, 2). The corners (0, 0) and
        // (0, 2) are not linked to it, so this loop does not reach them.
        Assert.All(root.LinkedBubbles, n => Assert.Same(root, n.RootBigAnimal));
        Assert.Null(f.At(0, 3).RootBigAnimal);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(12, 5)]
    public void ATallLevelStartsRaisedByARowForEachRowPastEight(int lowestRow, int raisedRows)
    {
        // Rows of ".." hold their place, whereas leading blank lines would be dropped by the
        // parser. Rows count from 0, so lowest row 12 means 13 rows, five past eight, and lowest
        // row 7 means exactly eight.
        using var f = BoardFixture.Start(string.Join('\n', Enumerable.Repeat("..", lowestRow)) + "\nR1");
        Assert.Equal(lowestRow, f.Board.MapData.MapSizeY);
        Assert.Equal(GameplayController.TopLimit + raisedRows * BoardFixture.RY, f.Board.BoardTransform.Position.Y, 4);
    }

    [Fact]
    public void TheBoardPlaysTheCataloguesLevelObjectWithoutReadingTheFile()
    {
        var map = BoardText.Parse("R1 R1");
        using var f = BoardFixture.Start(map);
        Assert.Same(map, f.Board.MapData);
        Assert.True(f.Board.IsDoneLoading());
        Assert.Equal(2, f.Board.GetBubbleList().Count);
    }

    [Fact]
    public void TheCellIndexAnswersTheFirstBubbleInListOrder()
    {
        using var f = BoardFixture.Start("R1\n\n..");
        var first = f.At(0, 0);
        // Two bubbles now share a cell; removing the earlier one must uncover the twin, not leave
        // the cell empty.
        var twin = f.Board.CreateBubbleAt(0, 0, BubbleKind.Blue, 0, 0, "N");
        Assert.Same(first, f.Board.GetBubbleAt(0, 0));
        f.Board.RemoveBubble(first, false);
        Assert.Same(twin, f.Board.GetBubbleAt(0, 0));
        // Column -1 is off the grid, yet a bubble there is found under its own cell and no other
        // row's.
        var outside = f.Board.CreateBubbleAt(-1, 3, BubbleKind.Blue, 0, 0, "N");
        Assert.Same(outside, f.Board.GetBubbleAt(-1, 3));
        Assert.Null(f.Board.GetBubbleAt(-1, 2));
    }

    internal static string FullBoard(int rows) =>
        string.Join('\n', Enumerable.Range(0, rows).Select(r => string.Join(' ', Enumerable.Repeat(r % 2 == 0 ? "R1" : "B3", 11))));
}
