/*
 * Checks the full aim guide, which draws the whole path of a shot, bounces included, and a ghost
 * bubble in the cell where it will end. The guide is switched on through the level's Progress
 * before aiming, and its dots, Ghost and EndCell are read while the pointer is held down. One test
 * compares that prediction with where real shots land, one checks the drawing, and one checks that
 * the short line is used when the guide is off.
 */
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Autoplay;

namespace GrovePop.Tests.Play;

public sealed class AimGuideTests
{
    // Gaps in row 0 and a ragged second row, so shots off the walls end in many different cells.
    private const string RaggedBoard = "R1 .. Y2 .. B3 .. G4 .. P5 .. R1\n.. Y2 .. .. G4 .. .. R1 .. B3\n.. .. P5 .. .. .. .. .. Y2";

    [Fact]
    public void Each_shot_attaches_in_the_cell_the_full_guide_ended_in()
    {
        using var level = PlayLevel.Start(RaggedBoard, moves: 40);
        level.Progress.SetFullAimGuide(true);
        var c = level.C;
        var guide = c.ShootArrow!.FullGuide!;
        var compared = 0;
        // Straight, once and twice off a wall, to both sides; one after another, so the board the guide reads changes.
        foreach (var angle in new[] { 90f, 13f, 167f, 22f, 150f, 35f, 117f, 63f, 158f, 104.5f, 10.5f })
        {
            level.WaitReady();
            Assert.True(level.StepUntil(() => AutoplayPlayer.IsAimable(c)));
            var shot = c.LoadedBubble!;
            level.Press(level.Aim(angle));
            Assert.NotNull(guide.EndCell);
            // Kept before the release, because the prediction belongs to this aim and the guide
            // may change once the shot is away.
            var expected = guide.EndCell;
            Assert.True(guide.Ghost.Visible, $"no ghost at {angle}");
            level.Release();
            // A shot that pops leaves the board, so an inactive owner also counts as landed; its
            // position still tells the cell it reached.
            Assert.True(level.StepUntil(() => shot.IsInBoard || !shot.Owner.ActiveSelf, 300), $"the shot at {angle} never landed");
            Assert.Equal(expected, (shot.PositionX, shot.PositionY));
            compared++;
            // Matches may finish the level before all eleven angles are used. The check after the
            // loop demands at least eight compared shots, so an early end can't pass for success.
            if (c.Outcome != LevelOutcome.None) break;
        }
        Assert.True(compared >= 8, $"only {compared} shots before the level ended");
    }

    [Fact]
    public void The_guide_follows_the_bounce_to_the_ghost_and_the_short_line_stays_hidden()
    {
        using var level = PlayLevel.Start("R1 R1 R1 R1 R1 R1 R1 R1 R1 R1 R1");
        level.Progress.SetFullAimGuide(true);
        var c = level.C;
        var arrow = c.ShootArrow!;
        var guide = arrow.FullGuide!;
        level.WaitReady();
        level.Press(level.Aim(20));

        var dots = guide.Dots.Where(d => d.Visible).Select(d => d.Transform.Position).ToList();
        var wall = LevelParts.Get<GameplayController>().RightWall - PlayfieldMetrics.Standard.BubbleRadius / 2;
        Assert.Contains(dots, p => p.X > wall - 0.3f);
        // The shot goes right at 20 degrees, so dots high up on the left prove that the guide goes
        // on after the bounce.
        Assert.Contains(dots, p => p.X < 0 && p.Y > -1f);
        var ghost = guide.Ghost.Transform.Position;
        // Row 0 is full, so the ghost must sit in the row below it.
        Assert.Equal(GameplayController.TopLimit - 2 * PlayfieldMetrics.Standard.RowHeight, ghost.Y, 3);
        // The dots stop half a BubbleScale short of the ghost's centre, so none is drawn over it.
        Assert.All(dots, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(ghost.X, ghost.Y)) >= PlayfieldMetrics.Standard.BubbleScale / 2));
        Assert.All(arrow.ArrowParts, d => Assert.False(d.Visible));
        Assert.False(arrow.Extender.ActiveSelf);
        // The ghost stays upright although the aim is tilted to 20 degrees.
        Assert.Equal(0f, guide.Ghost.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void Switched_off_the_aim_line_is_the_short_one_and_the_guide_shows_nothing()
    {
        using var level = PlayLevel.Start("R1");
        var c = level.C;
        level.WaitReady();
        level.Press(level.Aim(25));

        // The guide object exists even when switched off, so it is its dots, ghost and EndCell
        // that must be empty.
        var guide = c.ShootArrow!.FullGuide!;
        Assert.True(c.ShootArrow.Extender.ActiveSelf);
        Assert.All(guide.Dots, d => Assert.False(d.Visible));
        Assert.False(guide.Ghost.Visible);
        Assert.Null(guide.EndCell);
    }
}
