using GrovePop.Engine;

namespace GrovePop.Tests;

public class BubbleTests
{
    [Fact]
    public void ABigAnimalRootShowsTheAnimalOfItsColourAndABodyCellShowsNothing()
    {
        using var f = BoardFixture.Start("ME");
        var root = f.NewShot(GameConstants.Normal_Red);
        root.SetBubbleColor(GameConstants.BigAnimal, 3, 0, "N");
        Assert.True(root.isRootBigAnimal);
        Assert.Equal((GameConstants.BigAnimal, 3), (root.ID, root.color));
        Assert.Equal("bigAnimal 3", root.ShowingPart!.Name);

        var body = f.NewShot(GameConstants.Normal_Red);
        var plainSprite = body.ShowingPart!;
        body.SetBubbleColor(GameConstants.BigAnimal, 3, 2, "N");
        Assert.Equal((GameConstants.BigAnimal, 3, false), (body.ID, body.color, body.isRootBigAnimal));
        Assert.Null(body.ShowingPart);
        Assert.False(plainSprite.ActiveSelf);
        Assert.False(plainSprite.GetComponent<PoolTag>()!.IsHandedOut);
    }

    [Fact]
    public void AFrozenPlainBubbleKeepsItsColourAndWearsTheIce()
    {
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(GameConstants.Normal_Red);
        b.SetBubbleColor(GameConstants.Normal_Green, 0, 0, "L");
        Assert.Equal((GameConstants.Normal_Green, GameConstants.Normal_Green, 1), (b.ID, b.color, b.frost));
        Assert.Equal(SpriteNames.Bubble(GameConstants.Ice_Red), b.ShowingPart!.Name);
        Assert.Same(b.BubbleTransform, b.SpriteTransform!.Parent);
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
        Assert.Equal(GameConstants.Normal_Green, frozen.ShowingPart!.GetComponent<PoolTag>()!.ShownId);
        Assert.Single(f.Pool.animPooling, o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.Anim_Ice_Break);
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
        Assert.Single(f.Pool.animPooling, o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.AnimCoconutExplosion);
    }

    [Fact]
    public void ABoosterHidesThePlainLookUnderItsDecoration()
    {
        using var f = BoardFixture.Start("ME");
        var shot = f.NewShot(GameConstants.Normal_Blue, GameConstants.Rainbow);
        Assert.Equal(GameConstants.Rainbow, shot.effectID);
        Assert.False(shot.ShowingPart!.GetComponent<SpriteRenderer>()!.Visible);
        Assert.Equal(SpriteNames.DecorRainbow, shot.AccessoryPart!.Name);
        Assert.Same(shot.SpriteTransform, shot.AccessoryPart.Transform.Parent);
        var rainbow = shot.AccessoryPart;
        shot.AttachBooster(GameConstants.BombBall);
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
        var shot = f.Attach(GameConstants.Normal_Green, 5, 7);
        Assert.Equal(50, f.Board._bubbleList.Count(b => b.animStarted && b != wobbling));
        // The farther from the shot, the weaker the push and the slower the swing out and back.
        f.Step(150);
        Assert.DoesNotContain(f.Board._bubbleList, b => b.animStarted && b != wobbling);
        Assert.All(f.Board._bubbleList.Where(b => b != shot), b =>
            Assert.Equal(f.Board.IndexToPosition(b._positionX, b._positionY).X, b.BubbleTransform.LocalPosition.X, 4));
    }

    [Fact]
    public void AShooterBubbleMovesToItsSlotInAStraightLine()
    {
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(GameConstants.Normal_Red);
        b.BubbleTransform.Position = Vector3.Zero;
        b.moveTo(new Vector3(1, -1, 0), 0.5f);
        Assert.True(b.isMoving);
        f.Step(15);
        Assert.Equal(0.5f, b.BubbleTransform.Position.X, 3);
        Assert.Equal(-0.5f, b.BubbleTransform.Position.Y, 3);
        f.Step(15);
        Assert.False(b.isMoving);
        Assert.Equal(new Vector3(1, -1, 0), b.BubbleTransform.Position);
    }
}
