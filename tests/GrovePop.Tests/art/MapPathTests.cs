/*
 * Checks the geometry of the level map by numbers alone: stacked pieces join, a piece's fifteen
 * buttons have room, and the squirrel covers neither neighbouring level. Y grows upward from the
 * lower edge of a piece.
 */
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;

namespace GrovePop.Tests.Art;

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
        // The stars' lower edge relative to the button's centre; added to the first button's Y, it
        // must land 0 to 30 above the piece's lower edge.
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

    // The squirrel marks the current level; it must not hide the level above or below it, where the path
    // climbs straight up as much as on its bends, and must stay on the map.
    [Fact]
    public void TheSquirrelBesideAnyButtonLeavesItsNeighboursUncovered()
    {
        var perPiece = MapPath.ButtonsPerPiece;
        // Counts buttons across stacked pieces: 15 is button 0 one piece higher. The loop covers
        // 15 to 29, so the first and last buttons also meet their neighbours, 14 and 30, on the
        // adjoining pieces.
        Vector2 At(int k) => MapPath.ButtonPosition(k % perPiece) + new Vector2(0, MapPath.PieceHeight * (k / perPiece));
        var squirrelRadius = MapSquirrel.Size.X * 0.45f;
        var buttonRadius = LevelButtonTemplate.Size.X / 2;
        for (var k = perPiece; k < 2 * perPiece; k++)
        {
            var squirrel = At(k) + MapSquirrel.Perch;
            Assert.InRange(squirrel.X - squirrelRadius, 0f, MapPath.PieceWidth);
            foreach (var neighbour in new[] { At(k - 1), At(k + 1) })
                Assert.True(Vector2.Distance(squirrel, neighbour) > squirrelRadius + buttonRadius, $"button {k % perPiece}");
        }
    }
}
