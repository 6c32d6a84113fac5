/*
 * Drops two bubbles, one above the other, onto the loading screen's ground and checks that they
 * pile up and stay put.
 */
using GrovePop.Builders;

namespace GrovePop.Tests.Frontend.Scenes;

public sealed class LoadingBubbleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BubblesStopWhereTheyFirstTouchTheGroundOrALandedBubbleAndPileUp()
    {
        LoadingSceneBuilder.AddGround(6);
        var low = LoadingSceneBuilder.AddBubble(new Vector2(0, -3.6f), 1);
        var high = LoadingSceneBuilder.AddBubble(new Vector2(0.1f, -2.4f), 2);

        Assert.True(_host.StepUntil(() => high.Body!.BodyType == RigidbodyType2D.Static, 240), "the upper bubble never landed");

        Assert.Equal(RigidbodyType2D.Static, low.Body!.BodyType);
        // Both colliders are triggers, so contact does not push the bubbles apart; they come to
        // rest by turning static.
        Assert.True(low.Collider!.IsTrigger && high.Collider!.IsTrigger);
        var r = LoadingSceneBuilder.BubbleRadius;
        Assert.InRange(low.Transform.Position.Y, LoadingSceneBuilder.GroundY - 0.1f, LoadingSceneBuilder.GroundY + r);
        // Centres 2 * r apart just touch, which makes that the upper limit; the lower limit of r
        // leaves room for some overlap on landing.
        Assert.InRange(high.Transform.Position.Y, low.Transform.Position.Y + r, low.Transform.Position.Y + 2 * r);

        var rest = high.Transform.Position;
        _host.Step(30);
        Assert.Equal(rest, high.Transform.Position);
    }
}
