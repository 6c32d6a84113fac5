namespace GrovePop.Tests;

public class MapPathTests
{
    [Fact]
    public void ThePathLeavesEachPieceWhereTheNextPieceTakesItUp() =>
        Assert.Equal(MapPath.CenterX(0), MapPath.CenterX(MapPath.PieceHeight), 3);

    [Fact]
    public void TheFifteenButtonsClimbThePieceOnThePathWithRoomBetweenThemAndTheirStarsInsideIt()
    {
        var positions = Enumerable.Range(0, MapPath.ButtonsPerPiece).Select(MapPath.ButtonPosition).ToList();
        Assert.All(positions, p => Assert.InRange(p.X, 60f, MapPath.PieceWidth - 60));
        var starsBottom = LevelButtonTemplate.StarsPosition.Y - LevelButtonTemplate.StarsSize.Y / 2;
        Assert.InRange(positions[0].Y + starsBottom, 0f, 30f);
        Assert.InRange(positions[^1].Y, 0f, MapPath.PieceHeight);
        for (var k = 1; k < positions.Count; k++)
        {
            Assert.True(positions[k].Y > positions[k - 1].Y);
            Assert.True(Vector2.Distance(positions[k], positions[k - 1]) > 60);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => MapPath.ButtonPosition(15));
    }
}
