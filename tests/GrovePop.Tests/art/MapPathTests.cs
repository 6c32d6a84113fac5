namespace GrovePop.Tests;

public class MapPathTests
{
    [Fact]
    public void ThePathLeavesEachPieceWhereTheNextPieceTakesItUp() =>
        Assert.Equal(MapPath.CenterX(0), MapPath.CenterX(MapPath.PieceHeight), 3);

    [Fact]
    public void TheFifteenButtonsClimbThePieceOnThePathWithRoomBetweenThem()
    {
        var positions = Enumerable.Range(0, MapPath.ButtonsPerPiece).Select(MapPath.ButtonPosition).ToList();
        Assert.All(positions, p => Assert.InRange(p.X, 60f, MapPath.PieceWidth - 60));
        for (var k = 1; k < positions.Count; k++)
        {
            Assert.True(positions[k].Y > positions[k - 1].Y);
            Assert.True(Vector2.Distance(positions[k], positions[k - 1]) > 60);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => MapPath.ButtonPosition(15));
    }
}
