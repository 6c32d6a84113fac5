/*
 * Checks how a turn ends: the board scrolls to suit its lowest row, the player may fire again, and
 * the pass decides between victory, defeat and playing on. Attach puts a shot straight into a
 * cell, and the next Step runs the pass that pops, drops and judges. The last tests cover the gate
 * that keeps passes from running outside play, the memory used by an idle tick, and the camera's
 * opening pan.
 */
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Tests.Board;

// Apart from the rest: a test starting beside it can register the painted atlas or swap the palette, and
// the counted tick would then pay for re-picking its sprites.
[Collection(ProcessWideCollection.Name)]
public class ScrollAndEndOfTurnTests
{
    private const int Red = BubbleKind.Red, Green = BubbleKind.Green;

    [Fact]
    public void ABoardAlreadyInPlaceEndsItsScrollAtOnceAndLetsThePlayerFire()
    {
        using var f = BoardFixture.Start("ME\nME\nME\nME\nME\nR1");
        Assert.Equal(GameplayController.TopLimit, f.Board.BoardTransform.Position.Y);
        // Fired first so that there is a shot to end; otherwise the IsShooting check below would
        // prove nothing.
        f.Controller.Launcher.Fire();
        f.Attach(Green, 1, 5);
        f.Step();
        Assert.False(f.Board.IsMoving());
        Assert.False(f.Controller.IsShooting);
        Assert.True(f.Controller.AimLineNeedsRedraw);
    }

    [Fact]
    public void ClearingTheLowestRowsScrollsTheBoardDownStepByStepAndSnaps()
    {
        var column = string.Join('\n', Enumerable.Repeat("ME", 9));
        using var f = BoardFixture.Start(column + "\nR1\nR1");
        var top = GameplayController.TopLimit;
        var ry = BoardFixture.RY;
        // Eleven rows make row 10 the lowest, and the board rests one row height higher for each
        // row past 7: 10 - 7 = 3. Once the reds are gone, row 8 is the lowest and 8 - 7 = 1
        // remains.
        Assert.Equal(top + 3 * ry, f.Board.BoardTransform.Position.Y, 4);
        f.Controller.Launcher.Fire();
        f.Attach(Red, 1, 10);
        f.Step();
        Assert.True(f.Board.IsMoving());
        Assert.Equal(8, f.Board.LowestRow);

        // It waits for the pops to begin (the longest pop delay plus 0.1 s), then moves 0.03 a frame.
        var ys = new List<float>();
        f.StepUntil(() =>
        {
            // Recorded before the end is tested, so the list also holds the final position after
            // the snap.
            ys.Add(f.Board.BoardTransform.Position.Y);
            return !f.Board.IsMoving();
        }, 200);
        // Differences of older minus newer height, positive on the way down. Zeros are the frames
        // spent waiting; the last entry is the snap, which is shorter than a full step.
        var steps = ys.Zip(ys.Skip(1), (a, b) => a - b).Where(d => d != 0).ToList();
        Assert.All(steps.SkipLast(1), d => Assert.Equal(0.03f, d, 4));
        // Compared without rounding, unlike the starting height, since the snap must land on the
        // exact value.
        Assert.Equal(top + ry, f.Board.BoardTransform.Position.Y);
        Assert.Equal(30, steps.Count - 1);   // 2 rows of 0.451 in steps of 0.03, then the snap
        Assert.False(f.Controller.IsShooting);
    }

    [Fact]
    public void AShotAttachingBelowTheEighthRowRaisesTheBoard()
    {
        // Eight rows end at row index 7, so the shot in row 8 is the first to need the board one
        // row higher.
        using var f = BoardFixture.Start(string.Join('\n', Enumerable.Repeat("ME", 8)));
        var start = f.Board.BoardTransform.Position.Y;
        f.Attach(Green, 0, 8);
        f.Step();
        Assert.True(f.StepUntil(() => !f.Board.IsMoving(), 200));
        Assert.Equal(start + BoardFixture.RY, f.Board.BoardTransform.Position.Y, 4);
    }

    [Fact]
    public void ClearingTheBoardWinsInThePassBeforeThePopsAreShown()
    {
        using var f = BoardFixture.Start("R1 R1");
        var last = f.At(0, 0);
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.True(f.Controller.GameEnded);
        // The victory is declared while the popped bubble is still on show, so the end of the game
        // does not wait for the pops.
        Assert.True(last.Owner.ActiveSelf);
        Assert.True(f.Controller.HasAnyChance());  // so this was the victory, not a defeat
    }

    [Fact]
    public void TheLastNeededFrogFallingWinsAGoalLevelWithBubblesLeft()
    {
        using var f = BoardFixture.Start("R1 R1 .. .. ME\n FR FR FR", LevelType.FreeFrogs, goal: 3);
        f.Attach(Red, 2, 0);
        f.Step();
        // One step is enough: the frogs count as they are cut loose, not when they reach a
        // catcher.
        Assert.Equal(3, f.Manager.GoalCollected);
        Assert.True(f.Controller.GameEnded);
        Assert.Equal(BoardText.Normalize(".. .. .. .. ME"), f.Print());
    }

    [Fact]
    public void APassThatLeavesNoShotAnnouncesDefeat()
    {
        // With loaded: false and no matching colour, the green shot changes nothing and leaves
        // nothing to fire.
        using var f = BoardFixture.Start("R1 B3", loaded: false);
        f.Attach(Green, 0, 1);
        f.Step();
        Assert.True(f.Controller.GameEnded);
    }

    [Fact]
    public void APassThatNeitherWinsNorLosesLetsPlayGoOn()
    {
        using var f = BoardFixture.Start("R1 B3 Y2\n.. FR", LevelType.FreeFrogs, goal: 1);
        f.Attach(Green, 0, 1);
        f.Step();
        Assert.False(f.Controller.GameEnded);
    }

    [Fact]
    public void NothingHappensOnTheBoardBeforePlayStartsOrAfterItEnds()
    {
        using var f = BoardFixture.Start("R1 R1");
        f.Controller.AwaitPlay();
        f.Attach(Red, 0, 1);
        f.Step(3);
        // A pass would have cleared this flag, so its staying set shows that none ran.
        Assert.True(f.Board.NeedUpdateBoard);
        // No step lies between beginning and ending play, so the pending pass gets no tick in
        // which it could run.
        f.Controller.BeginPlay();
        f.Controller.EndPlay();
        f.Step(3);
        Assert.True(f.Board.NeedUpdateBoard);
    }

    [Fact]
    public void AFrameTickWithNothingToDoAllocatesNothing()
    {
        using var f = BoardFixture.Start(BoardGridTests.FullBoard(27));
        Assert.Equal(297, f.Board.GetBubbleList().Count);
        // Lets the start-up work and first-use allocations finish before the measurement. The
        // counter covers this thread alone.
        f.Step(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheCameraComesDownFromOverTheBoardToPlayHeightAtATenthOfASecondARow()
    {
        using var f = BoardFixture.Start(BoardGridTests.FullBoard(11));
        var camera = Camera.Main!.Transform;
        Assert.Equal(f.Board.BoardTransform.Position.Y + 4.5f, camera.Position.Y, 4);
        Assert.Equal(10 * 0.12f, f.Controller.Intro.PanSeconds, 4);
        // The pan lasts 10 * 0.12 = 1.2 s, which is 72 ticks at sixty a second. Checking after 71
        // and after 73 brackets the end without depending on rounding at tick 72.
        f.Step(71);
        Assert.False(f.Controller.Intro.PanEnded);
        f.Step(2);
        Assert.True(f.Controller.Intro.PanEnded);
        Assert.Equal(GameConstants.CamPosY, camera.Position.Y);
    }
}
