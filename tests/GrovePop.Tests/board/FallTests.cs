using GrovePop.Engine;

namespace GrovePop.Tests;

public class FallTests
{
    [Fact]
    public void ADroppedBubbleFallsIntoACatcherAndScoresItsPoints()
    {
        using var f = BoardFixture.Start("R1 R1 .. .. ME\n .. Y2");
        var hanging = f.At(1, 1);
        f.Attach(Const.Normal_Red, 2, 0);
        f.Step();
        Assert.True(f.StepUntil(() => f.Manager.BubbleDropping == 1, 30));
        var popped = f.Manager.CurrentScore;
        Assert.Equal(3 * Const.SCORE, popped);
        Assert.True(f.StepUntil(() => f.Manager.BubbleDropping == 0, Bubble.WatchdogFrames - 10), "it reached a catcher before the watchdog");
        Assert.False(hanging.Owner.ActiveSelf);
        Assert.Contains(f.Manager.CurrentScore - popped, Catchers.Points);
        Assert.Contains(f.Pool.animPooling, o => o.GetComponent<MSprite>()!.id == Const.Anim_Bucket);
    }

    [Theory]
    [InlineData("500", 500)]
    [InlineData("50", 50)]
    [InlineData("wall", null)]
    public void ACatcherIsWorthTheNumberItIsNamed(string name, int? points)
    {
        using var host = new HeadlessHost();
        Assert.Equal(points, Catchers.PointsOf(new SceneObject(name)));
    }

    [Fact]
    public void AFallingBubbleBouncingOffACharacterSquashesItForBonusPoints()
    {
        using var f = BoardFixture.Start("ME");
        var bounce = BounceObjectManager.instance!;
        bounce.ShowBounceObject();
        var character = bounce.CharacterList.Single();
        f.Step(40);
        Assert.True(character.GetComponent<Collider2D>()!.Enabled);
        var at = character.Transform.Position;
        var b = f.NewShot(Const.Normal_Blue);
        b.m_transform.Position = at + new Vector3(0, 0.9f, 0);
        f.Controller.StartRoutine(b.Drop());
        var before = f.Manager.CurrentScore;
        Assert.True(f.StepUntil(() => f.Manager.CurrentScore > before, 60));
        Assert.Equal(100, f.Manager.CurrentScore - before);
        Assert.Equal(Const.state2, character.GetComponent<SkeletonAnimator>()!.GetCurrent(0)!.Animation.Name);
    }
}
