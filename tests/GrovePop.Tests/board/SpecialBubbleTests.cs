/*
 * Checks the bubbles that do more than match colours: bomb, rainbow, thunder, walnut, big animal,
 * fireball, ice, glass and tile flowers. The pattern is to build a small board from text, attach
 * or fire one shot, step, and compare the printed board with the expected one. A popped bubble
 * leaves the printed board at once but stays in AllPopping until its delay has run out, so the two
 * are checked separately. Metal rows often serve as a ceiling that ordinary pops do not remove,
 * which keeps the rest of the board in place.
 */
using GrovePop.Art;
using GrovePop.Board;
using GrovePop.Features.Goals;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

public class SpecialBubbleTests
{
    private const int Red = BubbleKind.Red, Blue = BubbleKind.Blue, Green = BubbleKind.Green;
    private static readonly string MetalRow = string.Join(' ', Enumerable.Repeat("ME", 11));

    [Fact]
    public void ABombTakesTheRemovableBubblesWithinTwoLinksAndItself()
    {
        // Within two links of the shot: the frog, metal, an ice block and two plain bubbles.
        using var f = BoardFixture.Start("ME FR B3 G4 IC");
        // The cell touches columns 1 and 2 of row 0. The blue bubble there and the green one a
        // link further go, while the frog and the metal stay although they are just as near.
        var bomb = f.Attach(Red, 1, 1, GameConstants.BombBall);
        f.Step();
        Assert.Equal(BoardText.Normalize("ME FR .. .. IC"), f.Print());
        // The bomb is off the printed board by now, so its own end has to be looked up among the
        // popping bubbles.
        Assert.Contains(bomb, f.AllPopping());
    }

    [Fact]
    public void ARainbowTakesEveryBubbleOfTheTouchedKindInTheLowestEightRows()
    {
        // The metal column runs through all thirteen rows, so losing the blue ones cuts nothing
        // loose and the print shows the rainbow's effect alone.
        using var f = BoardFixture.Start(string.Join('\n', Enumerable.Repeat("B3 ME", 13)));
        Assert.Equal(12, f.Board.LowestRow);
        var rainbow = f.Attach(Red, 2, 12, GameConstants.Rainbow, touched: f.At(0, 12));
        f.Step();
        // The lowest row is 12 and eight rows count, 12 down to 5, so rows 0 to 4 keep their blue
        // bubbles.
        var expected = string.Join('\n', Enumerable.Range(0, 13).Select(r => r <= 4 ? "B3 ME" : ".. ME"));
        Assert.Equal(BoardText.Normalize(expected), f.Print());
        Assert.Contains(rainbow, f.AllPopping());
    }

    [Fact]
    public void ARainbowThatTouchedNothingPopsOnlyItself()
    {
        using var f = BoardFixture.Start("B3 B3");
        // No touched bubble is passed, so there is no kind to take, even with blue ones on the
        // board.
        var rainbow = f.Attach(Red, 5, 0, GameConstants.Rainbow);
        f.Step();
        Assert.Equal(BoardText.Normalize("B3 B3"), f.Print());
        Assert.Contains(rainbow, f.AllPopping());
    }

    [Fact]
    public void AThunderNextToTheShotBlastsItsWholeRowOutwardAndCollectsAFrog()
    {
        // The goal of 2 is more than the single frog can meet, so the level is not won by the
        // blast.
        using var f = BoardFixture.Start($"{MetalRow}\n{MetalRow}\n{MetalRow}\n TH ME IC FR R1 G4", LevelType.FreeFrogs, goal: 2);
        var (thunder, frog) = (f.At(0, 3), f.At(3, 3));
        f.Attach(Blue, 0, 4);
        f.Step();
        Assert.Equal(BoardText.Normalize($"{MetalRow}\n{MetalRow}\n{MetalRow}"), f.Print());
        Assert.Equal(1, f.Manager.GoalCollected);
        // The blast runs outward from the thunder at 0.1 s a column: the frog stands three columns
        // away, so 3 * 0.1 = 0.3, and the thunder itself waits 0.
        Assert.Equal(0.3f, frog.PopDelay, 5);
        Assert.Equal(0f, thunder.PopDelay);
        Assert.Equal(0.5f + 0.6f, f.Controller.DropDelayTime, 5);
    }

    [Fact]
    public void AShotOfAnotherColourRecoloursABigAnimalAndOneOfItsColourPopsItWhole()
    {
        using var f = BoardFixture.Start($"{MetalRow}\n .. .. a1 a1\n.. WN a1 A1 a1\n .. .. a1 a1", LevelType.FreeBigAnimals, goal: 1);
        var (root, walnut) = (f.At(3, 2), f.At(1, 2));
        // Copied before anything pops, so the cells can still be checked after the animal has left
        // the board. The root is not among the six, which makes seven in all.
        var cells = root.LinkedBubbles.ToList();
        Assert.Equal(6, cells.Count);
        var first = f.Attach(Green, 4, 3);
        f.Step();
        // The first green shot only repaints the animal: root, cells and picture change together,
        // and no goal is counted.
        Assert.Equal(Green, root.Color);
        Assert.All(cells, c => Assert.Equal(Green, c.Color));
        Assert.Equal("bigAnimal " + Green, root.ShowingPart!.Name);
        Assert.Equal(0, f.Manager.GoalCollected);

        f.Step(5);
        var second = f.Attach(Green, 5, 2);
        f.Step();
        Assert.Equal(BoardText.Normalize(MetalRow), f.Print());
        Assert.All(cells.Append(root).Append(second), c => Assert.Contains(c, f.AllPopping()));
        // Seven cells went, but the animal counts as one goal.
        Assert.Equal(1, f.Manager.GoalCollected);
        // A walnut next only to animal cells does not crack; cut loose, it falls with the first shot.
        Assert.Equal(0, walnut.TouchCount);
        Assert.Contains(walnut, f.Controller.DropList);
        Assert.Contains(first, f.Controller.DropList);
    }

    [Fact]
    public void AWalnutNextToAPoppingGroupMemberPopsWithThatMembersDelay()
    {
        using var f = BoardFixture.Start("R1 R1 R1 WN ME");
        var walnut = f.At(3, 0);
        // The shot touches the first two reds, the third is two links away, and only that one
        // borders the walnut. At 0.08 s a link the third pops after 0.16 s, and the walnut takes
        // over that delay.
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize(".. .. .. .. ME"), f.Print());
        Assert.Equal(1, walnut.TouchCount);
        Assert.Equal(0.16f, walnut.PopDelay);
    }

    [Fact]
    public void AShotLandingNextToAWalnutCracksItAndBothPop()
    {
        using var f = BoardFixture.Start("ME WN");
        // Green matches nothing here, so the shot pops only because it cracked the walnut.
        var shot = f.Attach(Green, 0, 1);
        f.Step();
        Assert.Equal(BoardText.Normalize("ME"), f.Print());
        Assert.Contains(shot, f.AllPopping());
    }

    [Fact]
    public void AFireballBurnsThroughWhatItMeetsAndItsPassCountsItAsAScoringShot()
    {
        using var f = BoardFixture.Start($"{MetalRow}\n .. .. .. .. R1\n.. .. .. .. .. Y2\n .. .. .. .. B3");
        var victims = new[] { f.At(4, 1), f.At(5, 2), f.At(4, 3) };
        // Two scoring shots are on the count already, so the fireball's pass must bring it to 3
        // and its pops must be paid at three times the base.
        for (var i = 0; i < 2; i++) f.Controller.CountScoringShot();
        var column = f.World(5, 2);
        var expected = string.Join(' ', Enumerable.Range(0, 11).Select(c => c == 5 ? ".." : "ME"));
        // A little left of column 5's centre, the path lies nearer to cell 4 than to cell 5 of the
        // shifted odd rows and so meets the three victims, then the metal at (5, 0).
        var fireball = f.Fire(Red, new Vector2(column.X - 0.1f, column.Y - 3), new Vector2(0, 0.25f), GameConstants.Fireball);
        Assert.True(f.StepUntil(() => !f.Controller.FlyingBubbles.Contains(fireball), 120));
        Assert.Equal(BoardText.Normalize(expected), f.Print());  // it burns through metal too
        Assert.All(victims, v => Assert.False(v.Owner.ActiveSelf));  // popped on the spot, already given back
        Assert.False(fireball.IsInBoard);
        Assert.False(f.Controller.IsShooting);
        f.Step();
        Assert.Equal(3, f.Controller.ShotScoredCount);
        // Read through Popped rather than a fixed number, so the check is about the streak and not
        // about how many bubbles burned.
        Assert.Equal(3 * Scoring.PopPointsPerStreak * f.Manager.Book.Popped, f.Manager.Book.Pop);
    }

    [Fact]
    public void ABubbleTheDragonEggBurnsAfterAThunderBlastQueuedItPopsAndPaysOnce()
    {
        // Between the red bubble and the thunder, the egg burns the thunder first (the later one on the
        // board), whose row blast takes in the red; then it burns the red, already waiting for the blast.
        using var f = BoardFixture.Start(string.Join(' ', Enumerable.Range(0, 11).Select(c => c switch { 4 => "R1", 5 => "TH", _ => "ME" })));
        var between = (f.World(4, 0).X + f.World(5, 0).X) / 2;
        var fireball = f.Fire(Red, new Vector2(between, f.World(4, 0).Y - 3), new Vector2(0, 0.25f), GameConstants.Fireball);
        Assert.True(f.StepUntil(() => !f.Controller.FlyingBubbles.Contains(fireball), 120));
        // An empty print is not enough, as queued bubbles leave it before they pop; the totals are
        // final only when nothing is popping either.
        Assert.True(f.StepUntil(() => f.Print() == "" && !f.AllPopping().Any(), 120));
        // The row's eleven bubbles and the egg: each pops and pays once, at a streak of one.
        Assert.Equal(12, f.Manager.Book.Popped);
        Assert.Equal(12 * Scoring.PopPointsPerStreak, f.Manager.Book.Pop);
    }

    [Fact]
    public void AShotPassingOverATransparentBubbleDestroysItAndFliesOn()
    {
        using var f = BoardFixture.Start($"{MetalRow}\n .. .. .. .. TP");
        var glass = f.At(4, 1);
        var at = f.World(4, 1);
        var shot = f.Fire(Green, new Vector2(at.X, at.Y - 3), new Vector2(0, 0.25f));
        Assert.True(f.StepUntil(() => shot.IsInBoard, 120));
        Assert.False(glass.Owner.ActiveSelf);
        Assert.DoesNotContain(glass, f.Board.GetBubbleList());
        // The shot ends in row 1, the row the glass had occupied, so meeting the glass did not
        // stop it there from below.
        Assert.Equal(1, shot.PositionY);
    }

    [Fact]
    public void AFrozenBubbleThawsWhenAShotLandsNextToIt()
    {
        // A lower-case letter marks a frozen bubble: it shows the ice sprite and gets back the
        // sprite of its own colour when it thaws.
        using var f = BoardFixture.Start("b3 ME");
        var frozen = f.At(0, 0);
        Assert.Equal(SpriteNames.Bubble(BubbleKind.Ice), frozen.ShowingPart!.Name);
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.False(frozen.IsFrozen);
        Assert.Equal(Blue, PoolIdOf(frozen));
    }

    [Fact]
    public void AFrozenBubbleThawsWhenANeighbourPops()
    {
        using var f = BoardFixture.Start("R1 R1 g4 ME");
        var frozen = f.At(2, 0);
        // The shot touches columns 0 and 1 but not the frozen bubble in column 2, so only the pop
        // beside it can break the ice.
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.True(frozen.IsFrozen);
        f.Step(8);  // the neighbour pops 0.08 s into the pop pass, and the ice breaks with it
        Assert.False(frozen.IsFrozen);
    }

    [Fact]
    public void PoppingATileBubbleCollectsAFlowerThatAShotCoveringItTakesBack()
    {
        // The star puts a tile under the first bubble. With a goal of 3, one flower leaves the
        // level open, so the next shot can still be played.
        using var f = BoardFixture.Start("R1* R1 B3 ME", LevelType.ClearTop, goal: 3);
        f.Attach(Red, 0, 1);
        f.Step();
        Assert.Equal(1, f.Manager.GoalCollected);
        // The goal is counted at once, but the flower takes some ticks to appear in its slot.
        Assert.True(f.StepUntil(() => !LevelParts.Get<TargetController>().IsFlowerEmptyAt(0), 30));
        f.Step(90);
        Assert.False(f.Manager.IsCompleted);
        // Landing in the tile's own cell covers it again, which must undo both the count and the
        // flower in slot 0.
        f.Attach(Green, 0, 0);
        f.Step();
        Assert.Equal(0, f.Manager.GoalCollected);
        Assert.True(LevelParts.Get<TargetController>().IsFlowerEmptyAt(0));
    }

    /// <summary>
    /// The id under which the pool handed out the sprite on show, or -1 if there is no sprite or it
    /// has no tag.
    /// </summary>
    private static int PoolIdOf(Bubble b) => b.ShowingPart?.GetComponent<PoolTag>()?.ShownId ?? -1;
}
