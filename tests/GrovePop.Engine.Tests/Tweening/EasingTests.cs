/*
 * Checks Easing.Evaluate at its ends, at midway values and, for the back curves, at their
 * extremes.
 */
namespace GrovePop.Engine.Tests;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseOutBack)]
    [InlineData(Ease.EaseInBack)]
    [InlineData(Ease.EaseOutSine)]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
    }

    [Fact]
    public void TheBackCurvesOvershootByTenPercentOnTheirOwnSide()
    {
        // Steps of 0.001 that include both 0 and 1, fine enough to catch the peak within the
        // 0.0005 allowed.
        var samples = Enumerable.Range(0, 1001).Select(i => i / 1000f).ToArray();
        var outPeak = samples.Max(t => Easing.Evaluate(Ease.EaseOutBack, t));
        var inDip = samples.Min(t => Easing.Evaluate(Ease.EaseInBack, t));
        Assert.InRange(outPeak, 1.0995f, 1.1005f);
        Assert.InRange(inDip, -0.1005f, -0.0995f);
        Assert.True(samples.All(t => Easing.Evaluate(Ease.EaseOutBack, t) >= 0f), "easeOutBack never dips below its start");
    }

    /// <summary>
    /// The two back curves mirror each other: at 0.5 one gives -0.0876975 and the other 1 -
    /// (-0.0876975) = 1.0876975. The sine value is sin(45°).
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.EaseOutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.EaseOutBack, 0.5f, 1.0876975f)]
    public void MidwayValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
}
