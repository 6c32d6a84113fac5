/*
 * Checks single bubbles: the look each kind, state or booster gives them, and their thawing,
 * cracking, wobbling and moving. Looks are pooled objects, so the tests follow both the part a
 * bubble shows and whether the old part went back to the pool. Delayed effects and motion advance
 * only with Step, which is why several checks come in pairs, before and after it.
 */
using GrovePop.Art;
using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

public class BubbleTests
{
    [Fact]
    public void ABigAnimalRootShowsTheAnimalOfItsColourAndABodyCellShowsNothing()
    {
        using var f = BoardFixture.Start("ME");
        var root = f.NewShot(BubbleKind.Red);
        // The third argument tells the cells of an animal apart: 0 makes the root, which carries
        // the picture for the whole animal, and another value, such as 2 below, a body cell.
        root.SetBubbleColour(BubbleKind.BigAnimal, 3, 0, "N");
        Assert.True(root.IsRootBigAnimal);
        Assert.Equal((BubbleKind.BigAnimal, 3), (root.ID, root.Color));
        Assert.Equal("bigAnimal 3", root.ShowingPart!.Name);

        var body = f.NewShot(BubbleKind.Red);
        // Kept now because the bubble drops its reference when it becomes a body cell; the old
        // sprite must then be both hidden and handed back.
        var plainSprite = body.ShowingPart!;
        body.SetBubbleColour(BubbleKind.BigAnimal, 3, 2, "N");
        Assert.Equal((BubbleKind.BigAnimal, 3, false), (body.ID, body.Color, body.IsRootBigAnimal));
        Assert.Null(body.ShowingPart);
        Assert.False(plainSprite.ActiveSelf);
        Assert.False(plainSprite.GetComponent<PoolTag>()!.IsHandedOut);
    }

    [Fact]
    public void AFrozenPlainBubbleKeepsItsColourAndWearsTheIce()
    {
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(BubbleKind.Red);
        // The colour argument is 0, yet Color ends up green: a plain bubble takes its colour from
        // its kind.
        b.SetBubbleColour(BubbleKind.Green, 0, 0, "L");
        Assert.Equal((BubbleKind.Green, BubbleKind.Green, true), (b.ID, b.Color, b.IsFrozen));
        Assert.Equal(SpriteNames.Bubble(BubbleKind.Ice), b.ShowingPart!.Name);
        Assert.Same(b.BubbleTransform, b.SpriteTransform!.Parent);
    }

    [Fact]
    public void AThawHappensOnceAndOnlyOnAFrozenBubble()
    {
        using var f = BoardFixture.Start("g4 R1");
        var (frozen, plain) = (f.At(0, 0), f.At(1, 0));
        var plainSprite = plain.ShowingPart;
        frozen.Defrost(0);
        // Both calls are made while the bubble is still frozen, so the second is not stopped by
        // the thaw itself; the single ice-break animation below shows that only one took effect.
        frozen.Defrost(0);
        plain.Defrost(0);
        Assert.True(frozen.IsFrozen);  // a delay of 0 waits for the next round of delayed calls
        f.Step();
        Assert.False(frozen.IsFrozen);
        Assert.Equal(BubbleKind.Green, frozen.ShowingPart!.GetComponent<PoolTag>()!.ShownId);
        Assert.Single(f.Pool.AnimPooling, o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.AnimIceBreak);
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
        // Both touches are counted, but only one starts the crack.
        Assert.Equal(2, walnut.TouchCount);
        Assert.Single(f.Pool.AnimPooling, o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.AnimCoconutExplosion);
    }

    [Fact]
    public void ABoosterHidesThePlainLookUnderItsDecoration()
    {
        using var f = BoardFixture.Start("ME");
        var shot = f.NewShot(BubbleKind.Blue, GameConstants.Rainbow);
        Assert.Equal(GameConstants.Rainbow, shot.EffectID);
        // The plain sprite is made invisible rather than removed, because the decoration is its
        // child and moves with it.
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
        // Eight full rows make 88 bubbles, well over the limit of 50. The green shot matches
        // neither the red nor the blue rows, so nothing pops and disturbs the count.
        using var f = BoardFixture.Start(BoardGridTests.FullBoard(8));
        var wobbling = f.At(3, 2);
        wobbling.BeginWobble();
        f.Board.RemoveBubble(f.At(5, 7), false);
        var shot = f.Attach(BubbleKind.Green, 5, 7);
        Assert.Equal(50, f.Board.GetBubbleList().Count(b => b.AnimStarted && b != wobbling));
        // The farther from the shot, the weaker the push and the slower the swing out and back.
        f.Step(150);
        Assert.DoesNotContain(f.Board.GetBubbleList(), b => b.AnimStarted && b != wobbling);
        // A swing must end on the cell's own position, or bubbles would drift a little with each
        // shot.
        Assert.All(f.Board.GetBubbleList().Where(b => b != shot), b =>
            Assert.Equal(f.Board.IndexToPosition(b.PositionX, b.PositionY).X, b.BubbleTransform.LocalPosition.X, 4));
    }

    [Fact]
    public void AShooterBubbleMovesToItsSlotInAStraightLine()
    {
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(BubbleKind.Red);
        b.BubbleTransform.Position = Vector3.Zero;
        b.MoveTo(new Vector3(1, -1, 0), 0.5f);
        Assert.True(b.IsMoving);
        // Fifteen ticks are 0.25 s, half of the 0.5 s move, so constant speed puts the bubble
        // exactly halfway.
        f.Step(15);
        Assert.Equal(0.5f, b.BubbleTransform.Position.X, 3);
        Assert.Equal(-0.5f, b.BubbleTransform.Position.Y, 3);
        f.Step(15);
        Assert.False(b.IsMoving);
        Assert.Equal(new Vector3(1, -1, 0), b.BubbleTransform.Position);
    }
}
