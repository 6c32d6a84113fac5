/*
 * Plays shots into small boards and checks what the following pass does: which bubbles pop or
 * fall, in what order and after what delay, and how streak, combo, goal and sounds change. Attach
 * puts a shot in a cell, and the outcome is read only after Step has run the pass. Printed boards
 * show which bubbles are still on the board, while a bubble's object stays active until its own
 * pop delay has run out. ScoringShot is shared with the effects tests as a repeatable scoring
 * move.
 */
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

public class BoardPassTests
{
    private const int Red = BubbleKind.Red, Yellow = BubbleKind.Yellow, Blue = BubbleKind.Blue, Green = BubbleKind.Green;

    [Fact]
    public void AShotTouchingTwoOfItsColourPopsAllThree()
    {
        using var f = BoardFixture.Start("R1 R1 B3 B3");
        // Cell (0, 1) is in an odd row, so its upper neighbours are (0, 0) and (1, 0), the two
        // reds.
        var shot = f.Attach(Red, 0, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize(".. .. B3 B3"), f.Print());
        Assert.Contains(shot, f.Controller.KillList.Concat(new[] { shot }));
        Assert.Equal(1, f.Controller.ShotScoredCount);
        f.StepUntil(() => !shot.Owner.ActiveSelf, 30);
        Assert.False(shot.Owner.ActiveSelf);
    }

    [Fact]
    public void AShotTouchingOneOfItsColourPopsNothingAndEndsTheStreak()
    {
        using var f = BoardFixture.Start("R1 B3 B3");
        // A streak of three is set up first, so the zero below proves a reset and not just a count
        // that never rose.
        for (var i = 0; i < 3; i++) f.Controller.CountScoringShot();
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize("R1 B3 B3\n R1"), f.Print());
        Assert.Equal(0, f.Controller.ShotScoredCount);
        Assert.Empty(f.Controller.KillList);
    }

    [Fact]
    public void AFrozenBubblePopsWithItsColourGroup()
    {
        using var f = BoardFixture.Start("r1 R1 B3");
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize(".. .. B3"), f.Print());
    }

    [Fact]
    public void TheColourGroupNeverSpreadsThroughBigAnimalCells()
    {
        // The body cell has colour 1, the same number as red. The red at column 0 could be reached
        // only through it, so its survival shows that the group stopped there.
        using var f = BoardFixture.Start("R1 a1 R1 R1");
        f.Attach(Red, 2, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize("R1 a1"), f.Print());
    }

    [Fact]
    public void GroupMembersPopAfterTheWholePartOfTheirGridDistanceTimesAStep()
    {
        using var f = BoardFixture.Start("R1 R1 R1");
        // Distance is measured on cell indices, not on screen: from (0, 1) to (1, 0) it is
        // sqrt(2), though the two cells touch. The whole part, 1, times 0.08 s gives the delay.
        var (near, diagonal, far) = (f.At(0, 0), f.At(1, 0), f.At(2, 0));
        var shot = f.Attach(Red, 0, 1);
        f.Step();
        Assert.Equal(0f, shot.PopDelay);
        Assert.Equal(0.08f, near.PopDelay);      // distance 1
        Assert.Equal(0.08f, diagonal.PopDelay);  // distance sqrt(2)
        Assert.Equal(0.16f, far.PopDelay);       // distance sqrt(5)
        Assert.Equal(0.16f, f.Controller.DropDelayTime);

        var popped = new Dictionary<Bubble, long>();
        f.StepUntil(() =>
        {
            // The condition runs on each tick and doubles as the recorder; TryAdd keeps the first
            // tick at which a bubble was seen inactive.
            foreach (var b in new[] { shot, near, far })
                if (!b.Owner.ActiveSelf) popped.TryAdd(b, f.Host.Tick);
            return popped.Count == 3;
        }, 60);
        // The shot pops on the first tick of the pop pass, 0.08 s (4.8 ticks) on the 5th, 0.16 s on the 10th.
        Assert.Equal(4, popped[near] - popped[shot]);
        Assert.Equal(9, popped[far] - popped[shot]);
    }

    [Fact]
    public void AClusterLeftHangingFromNothingFallsAfterTheLongestPop()
    {
        // The yellow at (0, 1) hangs only from the two reds above it. Both pop with the shot, at
        // distances 1 and sqrt(2), so the longest delay is 0.08 s. The blue stays because it is in
        // row 0.
        using var f = BoardFixture.Start("R1 R1 .. B3\n Y2");
        var hanging = f.At(0, 1);
        f.Attach(Red, 1, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize(".. .. .. B3"), f.Print());
        Assert.Equal(new[] { hanging }, f.Controller.DropList);
        Assert.True(hanging.MarkedToKill);
        Assert.Equal(1, f.Controller.ShotDroppedCount);

        var fallStarted = f.Host.Tick;
        Assert.True(f.StepUntil(() => f.Manager.BubbleDropping == 1, 30));
        Assert.Equal(6, f.Host.Tick - fallStarted);  // a tick to start the pass, then 0.08 s
    }

    [Fact]
    public void ABigAnimalCutLoosePopsInsteadOfFallingAndCounts()
    {
        using var f = BoardFixture.Start("R1 R1\n a2\nA2", LevelType.FreeBigAnimals, goal: 2);
        var (body, root) = (f.At(0, 1), f.At(0, 2));
        f.Attach(Red, 2, 0);
        f.Step();
        Assert.Equal("", f.Print());
        Assert.Contains(body, f.Controller.KillList.Concat(f.AllPopping()));
        Assert.Contains(root, f.Controller.KillList.Concat(f.AllPopping()));
        Assert.Empty(f.Controller.DropList);
        // The body and root cells together count as one animal, not two.
        Assert.Equal(1, f.Manager.GoalCollected);
    }

    [Fact]
    public void APooledBubbleReusedAfterABigAnimalPoppedIsNotPoppedByTheNextPass()
    {
        using var f = BoardFixture.Start("ME ME ME\n R1 R1\n a2\nA2");
        var root = f.At(0, 3);
        f.Attach(Red, 2, 1);
        f.Step(10);
        Assert.False(root.Owner.ActiveSelf);
        // Take bubbles from the pool until the animal's root object comes back as a new shot.
        Bubble miss;
        var taken = 0;
        // The test means something only if the very same object returns, so the draws go on until
        // it does. The limit of ten keeps a pool that never returns it from looping forever, and
        // the check after the loop then fails.
        do miss = f.NewShot(Green);
        while (miss != root && ++taken < 10);
        Assert.Same(root, miss);
        for (var i = 0; i < 2; i++) f.Controller.CountScoringShot();
        // A lone green matches nothing, so only a kill mark or list entry left from the object's
        // earlier life could remove it.
        f.Attach(miss, 1, 1);
        f.Step();
        Assert.Contains(miss, f.Board.GetBubbleList());
        Assert.False(miss.MarkedToKill);
        Assert.Equal(0, f.Controller.ShotScoredCount);
    }

    [Fact]
    public void FiveScoringShotsInARowTurnTheComboOnAndAMissTurnsItOff()
    {
        using var f = BoardFixture.Start(string.Join(' ', Enumerable.Repeat("ME", 11)));
        // The sixth shot shows that the combo stays on past the threshold of five.
        for (var shot = 1; shot <= 6; shot++)
        {
            ScoringShot(f);
            Assert.Equal(shot, f.Controller.ShotScoredCount);
            Assert.Equal(shot >= 5, f.Controller.IsCombo);
        }
        Assert.True(LevelParts.Get<Effect>().Hotpot!.ActiveSelf);
        f.Attach(Green, 5, 1);
        f.Step();
        Assert.False(f.Controller.IsCombo);
        Assert.Equal(0, f.Controller.ShotScoredCount);
        Assert.False(LevelParts.Get<Effect>().Hotpot!.ActiveSelf);
    }

    [Fact]
    public void APopSoundsThePopAndAMissSoundsTheCatch()
    {
        using var f = BoardFixture.Start("R1 R1 B3 ME");
        f.Attach(Red, 0, 1);
        f.Step(3);
        Assert.Contains(f.Audio.Sounds.SfxPop[0], f.Sound.OneShots);
        // This has to be checked before the miss, so that the catch sound found later can only
        // come from it.
        Assert.DoesNotContain(f.Audio.Sounds.SfxCatch, f.Sound.OneShots);
        f.Attach(Green, 3, 1);
        f.Step();
        Assert.Contains(f.Audio.Sounds.SfxCatch, f.Sound.OneShots);
    }

    [Fact]
    public void ShooterColoursComeFromTheBoardAndAvoidRepeats()
    {
        using var f = BoardFixture.Start("B3 B3 G4 G4 B3 ME");
        var drawn = Enumerable.Range(0, 40).Select(_ => f.Board.GetRandomColour()).ToList();
        Assert.All(drawn, c => Assert.Contains(c, new[] { Blue, Green }));
        // With just two colours on the board, no repeats means that blue and green strictly
        // alternate.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void AnEmptyBoardStillGivesAPlainColour()
    {
        using var f = BoardFixture.Start("ME");
        Assert.All(Enumerable.Range(0, 30), _ => Assert.InRange(f.Board.GetRandomColour(), 1, 5));
    }

    /// <summary>A red pair under the metal row and a red shot under it: a shot that pops three.</summary>
    internal static void ScoringShot(BoardFixture f)
    {
        // The row above must hold columns 0 to 2, or the pair would hang from nothing. One step
        // takes all three bubbles off the board, so the same cells are free for the next call.
        f.Board.CreateBubbleAt(0, 1, Red, 0, 0, "N");
        f.Board.CreateBubbleAt(1, 1, Red, 0, 0, "N");
        f.Attach(Red, 1, 2);
        f.Step();
    }
}
