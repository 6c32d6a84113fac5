using GrovePop.Engine;

namespace GrovePop.Tests;

public class BubbleTests
{
    [Fact]
    public void ABigAnimalRootShowsTheAnimalOfItsColourAndABodyCellShowsNothing()
    {
        using var f = BoardFixture.Start("ME");
        var root = f.NewShot(Const.Normal_Red);
        root.SetBubbleColor(Const.BigAnimal, 3, 0, "N");
        Assert.True(root.isRootBigAnimal);
        Assert.Equal((Const.BigAnimal, 3), (root.ID, root.color));
        Assert.Equal("bigAnimal 3", root.ShowingPart!.Name);

        var body = f.NewShot(Const.Normal_Red);
        var plainSprite = body.ShowingPart!;
        body.SetBubbleColor(Const.BigAnimal, 3, 2, "N");
        Assert.Equal((Const.BigAnimal, 3, false), (body.ID, body.color, body.isRootBigAnimal));
        Assert.Null(body.ShowingPart);
        Assert.False(plainSprite.ActiveSelf);
        Assert.False(plainSprite.GetComponent<MSprite>()!.isInUsed);
    }

    [Fact]
    public void AFrozenPlainBubbleKeepsItsColourAndWearsTheIce()
    {
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(Const.Normal_Red);
        b.SetBubbleColor(Const.Normal_Green, 0, 0, "L");
        Assert.Equal((Const.Normal_Green, Const.Normal_Green, 1), (b.ID, b.color, b.frost));
        Assert.Equal(SpriteNames.Bubble(Const.Ice_Red), b.ShowingPart!.Name);
        Assert.Same(b.m_transform, b.s_transform!.Parent);
    }

    [Fact]
    public void AThawHappensOnceAndOnlyOnAFrozenBubble()
    {
        using var f = BoardFixture.Start("g4 R1");
        var (frozen, plain) = (f.At(0, 0), f.At(1, 0));
        var plainSprite = plain.ShowingPart;
        frozen.Defrost(0);
        frozen.Defrost(0);
        plain.Defrost(0);
        Assert.Equal(1, frozen.frost);  // a delay of 0 waits for the next round of delayed calls
        f.Step();
        Assert.Equal(0, frozen.frost);
        Assert.Equal(Const.Normal_Green, frozen.ShowingPart!.GetComponent<MSprite>()!.id);
        Assert.Single(f.Pool.animPooling, o => o.GetComponent<MSprite>()!.id == Const.Anim_Ice_Break);
        Assert.Same(plainSprite, plain.ShowingPart);
    }

    [Fact]
    public void AWalnutTouchedTwiceCracksOnce()
    {
        using var f = BoardFixture.Start("WN");
        var walnut = f.At(0, 0);
        walnut.ChangeSprite(0);
        walnut.ChangeSprite(0);
        f.Step();
        Assert.Equal(2, walnut.touchCount);
        Assert.Single(f.Pool.animPooling, o => o.GetComponent<MSprite>()!.id == Const.Anim_Cononut_Explosion);
    }

    [Fact]
    public void ABoosterHidesThePlainLookUnderItsDecoration()
    {
        using var f = BoardFixture.Start("ME");
        var shot = f.NewShot(Const.Normal_Blue, Const.Rainbow);
        Assert.Equal(Const.Rainbow, shot.effectID);
        Assert.False(shot.ShowingPart!.GetComponent<SpriteRenderer>()!.Visible);
        Assert.Equal(SpriteNames.DecorRainbow, shot.AccessoryPart!.Name);
        Assert.Same(shot.s_transform, shot.AccessoryPart.Transform.Parent);
        var rainbow = shot.AccessoryPart;
        shot.AttachBooster(Const.BombBall);
        Assert.False(rainbow.ActiveSelf);
        Assert.Equal(SpriteNames.DecorBomb, shot.AccessoryPart!.Name);
    }

    [Fact]
    public void TheWobbleSpreadsToAtMostFiftyBubblesAndRestartsNone()
    {
        using var f = BoardFixture.Start(BoardGridTests.FullBoard(8));
        var wobbling = f.At(3, 2);
        wobbling.animStarted = true;
        f.Board.RemoveBubble(f.At(5, 7), false);
        var shot = f.Attach(Const.Normal_Green, 5, 7);
        Assert.Equal(50, f.Board._bubbleList.Count(b => b.animStarted && b != wobbling));
        // The farther from the shot, the weaker the push and the slower the swing out and back.
        f.Step(150);
        Assert.DoesNotContain(f.Board._bubbleList, b => b.animStarted && b != wobbling);
        Assert.All(f.Board._bubbleList.Where(b => b != shot), b =>
            Assert.Equal(f.Board.IndexToPosition(b._positionX, b._positionY).X, b.m_transform.LocalPosition.X, 4));
    }

    [Fact]
    public void AShooterBubbleMovesToItsSlotInAStraightLine()
    {
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(Const.Normal_Red);
        b.m_transform.Position = Vector3.Zero;
        b.moveTo(new Vector3(1, -1, 0), 0.5f);
        Assert.True(b.isMoving);
        f.Step(15);
        Assert.Equal(0.5f, b.m_transform.Position.X, 3);
        Assert.Equal(-0.5f, b.m_transform.Position.Y, 3);
        f.Step(15);
        Assert.False(b.isMoving);
        Assert.Equal(new Vector3(1, -1, 0), b.m_transform.Position);
    }
}
