using GrovePop.Level;

namespace GrovePop.Tests.Level;

public class ConstTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(5, true, true)]
    [InlineData(6, false, false)]
    [InlineData(15, false, false)]
    [InlineData(16, false, false)]
    [InlineData(17, false, true)]
    [InlineData(20, false, true)]
    [InlineData(21, false, true)]
    [InlineData(90, false, false)]
    [InlineData(99, false, true)]
    [InlineData(100, false, false)]
    public void Kind_tests_follow_the_kind_codes(int id, bool normal, bool removable)
    {
        Assert.Equal(normal, GameConstants.IsNormal(id));
        Assert.Equal(removable, GameConstants.BombRemoves(id));
    }

    [Fact]
    public void Playfield_sizes_follow_the_view_half_width()
    {
        var saved = GameConstants.BubbleRadius;
        try
        {
            // A screen 0.55 as wide as it is tall, with an orthographic half-height of 5.
            GameConstants.ApplyPlayfieldHalfWidth(0.55f * 5f);

            Assert.Equal(0.5f, GameConstants.BubbleRadius, 5);
            Assert.Equal(0.44f, GameConstants.BubbleRadiusY, 5);
            Assert.Equal(0.36f, GameConstants.BubbleCollideRadius, 5);
            Assert.Equal(0.5f, GameConstants.BubbleScale, 5);
            Assert.Equal(0.4f, GameConstants.WaitingScale, 5);
            Assert.Equal(0.61f, GameConstants.LoadedScale, 5);
        }
        finally
        {
            GameConstants.ApplyPlayfieldHalfWidth(saved * 11f / 2f);
        }
    }
}
