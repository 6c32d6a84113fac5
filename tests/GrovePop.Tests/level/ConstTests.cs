/*
 * Pins the bubble kind tests to a table of ids, and the playfield sizes to one worked view width.
 */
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
    [InlineData(90, false, false)]
    [InlineData(99, false, true)]
    [InlineData(100, false, false)]
    public void Kind_tests_follow_the_kind_codes(int id, bool normal, bool removable)
    {
        // The two answers are checked separately because they can differ: 17 and 99 are removed by
        // a bomb without being plain.
        Assert.Equal(normal, BubbleKind.IsPlain(id));
        Assert.Equal(removable, BubbleKinds.Of(id).BombRemoves);
    }

    [Fact]
    public void Playfield_sizes_follow_the_view_half_width()
    {
        // A screen 0.55 as wide as it is tall, with an orthographic half-height of 5.
        var metrics = new PlayfieldMetrics(0.55f * 5f);

        // The half-width here is 0.55 x 5 = 2.75. Sizes are compared to five decimals, as float
        // arithmetic need not land exactly on them.
        Assert.Equal(0.5f, metrics.BubbleRadius, 5);
        Assert.Equal(0.44f, metrics.RowHeight, 5);
        Assert.Equal(0.36f, metrics.CollideRadius, 5);
        Assert.Equal(0.5f, metrics.BubbleScale, 5);
        Assert.Equal(0.4f, metrics.WaitingScale, 5);
        Assert.Equal(0.61f, metrics.LoadedScale, 5);
    }
}
