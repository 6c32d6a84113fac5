/*
 * Checks how sprites, bubbles and effects are handed out, given back and used again.
 * PoolTag.GiveBack and DeactivateBubble return an object, and the next request of the same sort
 * must yield that instance, which is why the tests compare references rather than values. Others
 * cover which template an id leads to, what happens when there is none, and how the watchdog
 * recovers a bubble that never comes home.
 */
using GrovePop.Board;
using GrovePop.Features.Objects;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

public class PoolTests
{
    [Fact]
    public void APlainSpriteGivenBackIsHandedOutAgain()
    {
        using var f = BoardFixture.Start("ME");
        var first = f.Pool.GetBubbleSpriteByID(3, 0)!;
        // The first sprite is still out, so the second request has to yield another object. Only
        // after GiveBack may the first be handed out again.
        var second = f.Pool.GetBubbleSpriteByID(3, 0)!;
        Assert.NotSame(first, second);
        PoolTag.GiveBack(first);
        Assert.Same(first, f.Pool.GetBubbleSpriteByID(3, 0));
        Assert.True(first.ActiveSelf);
        Assert.True(first.GetComponent<PoolTag>()!.IsHandedOut);
    }

    [Fact]
    public void SpritesOfSpecialKindsAreMadeAnewAndNotKept()
    {
        using var f = BoardFixture.Start("ME");
        // Counted before the requests: an unchanged count afterwards shows that id 16 left nothing
        // behind in the pool.
        var kept = f.Pool.SpritePooling.Count;
        var a = f.Pool.GetBubbleSpriteByID(16, 0);
        var b = f.Pool.GetBubbleSpriteByID(16, 0);
        Assert.NotSame(a, b);
        Assert.Equal(kept, f.Pool.SpritePooling.Count);
    }

    [Fact]
    public void ABubbleGivenBackIsTheNextOneHandedOut()
    {
        using var f = BoardFixture.Start("R1 Y2");
        var bubble = f.At(1, 0);
        // Kept in a local so that the sprite itself can still be checked after its bubble has been
        // given back.
        var sprite = bubble.ShowingPart!;
        f.Board.RemoveBubble(bubble, false);
        bubble.DeactivateBubble();
        Assert.False(bubble.Owner.ActiveSelf);
        Assert.Same(f.Pool.Holder, bubble.BubbleTransform.Parent);
        Assert.False(sprite.ActiveSelf);
        Assert.False(sprite.GetComponent<PoolTag>()!.IsHandedOut);
        // A returned bubble carries no trace of its old cell: position and colour go to -1 and the
        // id to 0.
        Assert.Equal((-1, -1, -1, 0), (bubble.PositionX, bubble.PositionY, bubble.Color, bubble.ID));
        Assert.Same(bubble.Owner, f.Pool.GetABubble());
    }

    [Fact]
    public void AnEffectGivenBackIsReusedForItsOwnAnimationOnly()
    {
        using var f = BoardFixture.Start("ME");
        var burst = f.Pool.GetAnimationByID(GameConstants.AnimBubbleExplosionR)!;
        Assert.NotSame(burst, f.Pool.GetAnimationByID(GameConstants.AnimBubbleExplosionR));
        PoolTag.GiveBack(burst);
        // The burst lies free at this point, but it belongs to another animation id, so the ice
        // request must pass it over.
        Assert.NotSame(burst, f.Pool.GetAnimationByID(GameConstants.AnimIceBreak));
        Assert.Same(burst, f.Pool.GetAnimationByID(GameConstants.AnimBubbleExplosionR));
        Assert.Null(f.Pool.GetAnimationByID(99));
    }

    /// <summary>
    /// Slots do not follow the order of the ids: 5 leads to slot 0 and 1 to slot 1. For id 100 the
    /// subID picks the slot in the other array, 5 giving 0 and 7 giving 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "NormalBubblePrefabs", 0)]
    [InlineData(1, 0, "NormalBubblePrefabs", 1)]
    [InlineData(100, 7, "KBubblePrefabs", 2)]
    [InlineData(100, 5, "KBubblePrefabs", 0)]
    public void SpriteIdsMapToTheirTemplateSlots(int id, int subID, string array, int slot)
    {
        using var f = BoardFixture.Start("ME");
        var templates = LevelParts.Get<BubblePrefabManager>();
        var expected = array == "KBubblePrefabs" ? templates.KBubblePrefabs[slot] : templates.NormalBubblePrefabs[slot];
        Assert.Same(expected, templates.GetBubbleWithID(id, subID));
    }

    [Fact]
    public void AKindWithoutATemplateIsLoggedOnceAndShowsNothing()
    {
        // Capture has to begin before the board is built, because the warning for id 0 comes from
        // building the two unknown cells.
        using var log = Log.Capture();
        using var f = BoardFixture.Start("?? ?? R1");
        Assert.Null(LevelParts.Get<BubblePrefabManager>().GetBubbleWithID(20, 0));
        Assert.Null(LevelParts.Get<BubblePrefabManager>().GetBubbleWithID(20, 0));
        // Two unknown cells and two requests for id 20 make four misses, yet one line per id is
        // expected.
        var warnings = log.Lines.Where(l => l.Text.Contains("ID NOT EXIST")).Select(l => l.Text).ToList();
        Assert.Equal(new[] { "WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> 0", "WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> 20" }, warnings);
        Assert.Null(f.At(0, 0).ShowingPart);
        Assert.Equal(3, f.Board.GetBubbleList().Count);
    }

    [Fact]
    public void AWalnutMadeFromAReusedObjectCracksOnItsFirstTouchAgain()
    {
        using var f = BoardFixture.Start("ME WN");
        var walnut = f.At(1, 0);
        f.Attach(BubbleKind.Green, 0, 1);
        f.Step(5);
        Assert.False(walnut.Owner.ActiveSelf);
        // Proves that the same Bubble object came back from the pool. A TouchCount left over from
        // its first life would make the check below read 2.
        Assert.Same(walnut, f.Board.CreateBubbleAt(3, 0, BubbleKind.Walnut, 0, 0, "N"));
        f.Attach(BubbleKind.Green, 3, 1);
        f.Step();
        Assert.Equal(1, walnut.TouchCount);
        Assert.DoesNotContain(walnut, f.Board.GetBubbleList());
    }

    [Fact]
    public void ABubbleOutOfPlayTooLongIsGivenBackByTheWatchdog()
    {
        using var f = BoardFixture.Start("ME\n R1", loaded: false);
        var stray = f.At(0, 1);
        f.Board.RemoveBubble(stray, false);
        // The stray was removed without a Drop routine, so the fall is counted by hand. The
        // watchdog must take that count back to 0 as well as return the bubble.
        f.Manager.BubbleStartsFalling();
        f.Step(Bubble.WatchdogFrames - 1);
        Assert.True(stray.Owner.ActiveSelf);
        f.Step();
        Assert.False(stray.Owner.ActiveSelf);
        Assert.Equal(0, f.Manager.BubbleDropping);
    }
}
