/*
 * Checks what happens to bubbles cut loose from the board: they fall, may bounce off a character
 * for bonus points, and end in a catcher or are given back by a watchdog. BoardFixture builds a
 * board from text and advances the game tick by tick, and the tests then read the score, the
 * dropping count and the captured log. Where a catcher must be what ends a fall, the test allows
 * fewer frames than Bubble.WatchdogFrames, so the watchdog cannot bring about the same result.
 * Tests with bounce characters step 40 ticks after showing them before relying on their colliders.
 */
using GrovePop.Art.Characters;
using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Features.Effects;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Tests.Board;

public class FallTests
{
    [Fact]
    public void ADroppedBubbleFallsIntoACatcherAndScoresItsPoints()
    {
        using var f = BoardFixture.Start("R1 R1 .. .. ME\n .. Y2");
        // Cell (1, 1) hangs only from the reds in row 0, so popping them leaves it without
        // support.
        var hanging = f.At(1, 1);
        f.Attach(BubbleKind.Red, 2, 0);
        f.Step();
        Assert.True(f.StepUntil(() => f.Manager.BubbleDropping == 1, 30));
        // Read while the yellow bubble is still falling, so the later difference holds the
        // catcher's points alone.
        var popped = f.Manager.CurrentScore;
        Assert.Equal(3 * Scoring.PopPointsPerStreak, popped);
        Assert.True(f.StepUntil(() => f.Manager.BubbleDropping == 0, Bubble.WatchdogFrames - 10), "it reached a catcher before the watchdog");
        Assert.False(hanging.Owner.ActiveSelf);
        Assert.Contains(f.Manager.CurrentScore - popped, Scoring.CatcherPoints);
        Assert.Contains(f.Pool.AnimPooling, o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.AnimBucket);
    }

    /// <summary>
    /// PointsOf reads the points out of the object's name; a name that is no number gives null
    /// rather than zero.
    /// </summary>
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
        var bounce = LevelParts.Get<BounceObjectManager>();
        bounce.ShowBounceObject();
        var character = bounce.CharacterList.Single();
        f.Step(40);
        Assert.True(character.GetComponent<Collider2D>()!.Enabled);
        var at = character.Transform.Position;
        var b = f.NewShot(BubbleKind.Blue);
        // Placed just above the character, so the bubble hits it before it can reach a catcher and
        // the first change of score is the bounce.
        b.BubbleTransform.Position = at + new Vector3(0, 0.9f, 0);
        f.Controller.StartRoutine(b.Drop());
        var before = f.Manager.CurrentScore;
        Assert.True(f.StepUntil(() => f.Manager.CurrentScore > before, 60));
        Assert.Equal(100, f.Manager.CurrentScore - before);
        Assert.Equal(BounceCharacterClips.Hit, character.GetComponent<SkeletonAnimator>()!.GetCurrent(0)!.Animation.Name);
    }
    // The rig is about nine of its units tall, its origin between the feet.
    private const float BounceCharacterHeight = 9f;

    // The board's lowest row settles at the scroll's fixed height; a shot can take the row under it.
    private static float LowestReachableCellY(float botLimit) =>
        Enumerable.Range(0, 40).Min(row => BoardScroll.Destination(row, botLimit, PlayfieldMetrics.Standard.RowHeight) + BoardGrid.CellCenter(0, row + 1, 5, -1, PlayfieldMetrics.Standard.BubbleRadius, PlayfieldMetrics.Standard.RowHeight).Y);

    [Fact]
    public void EveryBounceCharacterStandsBelowTheBoardsReachAndABubblesWidthFromTheWalls()
    {
        using var f = BoardFixture.Start("ME");
        var bounce = LevelParts.Get<BounceObjectManager>();
        for (var i = 0; i < BounceObjectManager.MaxSkin1; i++) bounce.ShowBounceObject();
        f.Step(40);
        // BubbleRadius measures the full width of a bubble here, so half of it leads from the
        // cell's centre to its lower edge.
        var lowestCellBottom = LowestReachableCellY(f.Controller.BotLimit) - PlayfieldMetrics.Standard.BubbleRadius / 2;
        var wallFace = Camera.Main!.HalfWidth;
        Assert.Equal(GameSceneBuilder.BounceSpots.Length, bounce.CharacterList.Count);
        foreach (var character in bounce.CharacterList)
        {
            var feet = character.Transform.Position;
            var body = character.GetComponent<CircleCollider2D>()!;
            // The X scale serves for the height as well, which holds only while the characters are
            // scaled evenly.
            var scale = character.Transform.LossyScale.X;
            var bodyRadius = body.Radius * scale;
            var pictureTop = feet.Y + BounceCharacterHeight * scale;
            Assert.True(pictureTop < lowestCellBottom, $"the character at {feet} reaches up to {pictureTop}, into the cells down to {lowestCellBottom}");
            // Measures from the body's outer edge to the wall. Abs covers both sides at once
            // because the walls stand evenly about x = 0.
            Assert.True(wallFace - (MathF.Abs(feet.X + body.Offset.X * scale) + bodyRadius) >= PlayfieldMetrics.Standard.BubbleRadius, $"the character at {feet} leaves no room to the wall");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWholeBoardDroppedWithEveryCharacterUpReachesTheCatchersAndSomeBounce(int seed)
    {
        using var log = Log.Capture();
        using var f = BoardFixture.Start("ME");
        var bounce = LevelParts.Get<BounceObjectManager>();
        for (var i = 0; i < BounceObjectManager.MaxSkin1; i++) bounce.ShowBounceObject();
        f.Step(40);
        // Seeded after the characters are up and just before the drop, so that each case repeats
        // the same random draws during the fall.
        Rand.Seed(seed);
        // Nine rows down to the lowest the board reaches, every column, all cut loose at once.
        const int lowest = 8;
        // Resting height for a board whose lowest row is 7; row 8 is then the row under it that a
        // shot can still take.
        var origin = BoardScroll.Destination(lowest - 1, f.Controller.BotLimit, f.Controller.Metrics.RowHeight);
        // Odd rows are shorter: the strict comparison with LastColumn leaves that column out,
        // while even rows use it.
        for (var row = 0; row <= lowest; row++)
            for (var column = 0; column < (BoardGrid.IsOdd(row) ? BoardGrid.LastColumn : BoardGrid.Columns); column++)
            {
                var cell = BoardGrid.CellCenter(column, row, 5, -1, PlayfieldMetrics.Standard.BubbleRadius, PlayfieldMetrics.Standard.RowHeight);
                var b = f.NewShot(BubbleKind.Blue);
                b.BubbleTransform.Position = new Vector3(cell.X, origin + cell.Y, 0);
                f.Controller.StartRoutine(b.Drop());
            }
        var dropped = f.Manager.BubbleDropping;

        // Half the watchdog's time, so a stuck bubble fails here instead of being cleared away.
        // The message is built after the stepping has ended, so it lists the bubbles left at that
        // moment.
        Assert.True(f.StepUntil(() => f.Manager.BubbleDropping == 0, Bubble.WatchdogFrames / 2),
            $"{f.Manager.BubbleDropping} of {dropped} bubbles have not reached a catcher: " + string.Join(" ", f.Pool.BubblePooling.Where(o => o.ActiveSelf).Select(o => o.Transform.Position.ToString())));
        Assert.True(f.Manager.Book.Bounce > 0, "no bubble bounced off a character");
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("stuck"));
    }

    [Fact]
    public void TheWatchdogSaysWhereABubbleWasStuck()
    {
        using var log = Log.Capture();
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(BubbleKind.Blue);
        b.BubbleTransform.Position = new Vector3(1.25f, -2.5f, 0);
        // Marked but never dropped, so the bubble stays where it was put and the warning must name
        // that very position, with two decimals.
        b.MarkToKill();
        f.Step(Bubble.WatchdogFrames);
        Assert.False(b.Owner.ActiveSelf);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("stuck") && l.Text.Contains("(1.25, -2.50)"));
    }
}
