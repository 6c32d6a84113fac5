namespace GrovePop.Tests;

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
        Assert.Equal(normal, Const.isNormal(id));
        Assert.Equal(removable, Const.CanRemovable(id));
    }

    [Fact]
    public void Playfield_sizes_follow_the_view_half_width()
    {
        var saved = Const.BUBBLE_RADIUS;
        try
        {
            // A screen 0.55 as wide as it is tall, with an orthographic half-height of 5.
            Const.ApplyPlayfieldHalfWidth(0.55f * 5f);

            Assert.Equal(0.5f, Const.BUBBLE_RADIUS, 5);
            Assert.Equal(0.44f, Const.BUBBLE_RADIUS_Y, 5);
            Assert.Equal(0.36f, Const.BUBBLE_COLLIDE_RADIUS, 5);
            Assert.Equal(0.5f, Const.BUBBLE_SCALE, 5);
            Assert.Equal(0.4f, Const.WAITING_SCALE, 5);
            Assert.Equal(0.61f, Const.LoadedScale, 5);
        }
        finally
        {
            Const.ApplyPlayfieldHalfWidth(saved * 11f / 2f);
        }
    }
}
