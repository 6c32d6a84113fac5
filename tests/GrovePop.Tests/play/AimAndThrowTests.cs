/*
 * Plays small levels through simulated pointer input and checks the aim line, when a release
 * fires, and how a shot flies. A test starts a PlayLevel from a text board, waits until it is
 * ready, presses at a point given by an angle, releases, and steps the game to see the result.
 * Angles are in degrees, with 90 straight up and smaller ones to the right. Whether a shot was
 * fired is mostly judged by whether LoadedBubble is still the same object, so tests keep a
 * reference to it before they press.
 */
using GrovePop.Board;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Play;

public sealed class AimAndThrowTests
{
    /// <summary>
    /// Ten full rows put a bubble in the way of a line aimed straight up.
    /// </summary>
    private static readonly string TallBoard = string.Join('\n', Enumerable.Repeat("R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", 10));

    [Fact]
    public void Aimed_at_a_bubble_the_line_ends_before_it_with_every_second_dot_shown()
    {
        using var level = PlayLevel.Start(TallBoard);
        var c = level.C;
        level.WaitReady();
        level.Press(level.Aim(90));
        var arrow = c.ShootArrow!;
        // Finds the first dot that touches a bubble; FindIndex gives -1 if none does, which the
        // range check below rejects. The lower bound of 2 makes sure that dot 1, the first one
        // that can show, lies before the bubble.
        var first = arrow.ArrowParts.ToList().FindIndex(d => c.Board.MeetAnyBubble(d.Transform.Position, false, null) != null);
        Assert.InRange(first, 2, arrow.ArrowParts.Count - 1);
        for (var k = 0; k < arrow.ArrowParts.Count; k++)
            Assert.Equal(k < first && k % 2 == 1, arrow.ArrowParts[k].Visible);
        Assert.False(arrow.Extender.ActiveSelf);
        Assert.True(arrow.PartsContainer.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 4, 13)]
    public void Aimed_at_a_wall_the_line_goes_on_at_the_mirrored_angle(bool superAim, int least, int most)
    {
        using var level = PlayLevel.Start("R1");
        var c = level.C;
        level.WaitReady();
        if (superAim) Assert.True(c.UseSuperAim());
        level.Press(level.Aim(25));
        var arrow = c.ShootArrow!;
        Assert.True(arrow.Extender.ActiveSelf);
        Assert.Equal(1, arrow.NeedExtend);
        var shown = arrow.ExtenderParts.Where(d => d.Visible).ToList();
        Assert.InRange(shown.Count, least, most);
        // The extension shows its even dots, whereas the main line shows its odd ones.
        Assert.All(shown, d => Assert.Equal(0, arrow.ExtenderParts.ToList().IndexOf(d) % 2));
        // The extension starts where the bubble's path turns, half a BubbleRadius inside the wall,
        // and not at the wall itself.
        Assert.Equal(LevelParts.Get<GameplayController>().RightWall - PlayfieldMetrics.Standard.BubbleRadius / 2, arrow.Extender.Transform.Position.X, 3);
        // A line at 25 degrees leaves the right wall at 180 - 25 = 155 degrees.
        Assert.Equal(180 - 25, arrow.Extender.Transform.EulerAngles.Z, 1);
    }

    /// <summary>
    /// Purple takes sprite 0. Sprite 5 serves the rainbow booster, which overrides the bubble's own
    /// colour, and also the frog.
    /// </summary>
    [Theory]
    [InlineData(BubbleKind.Red, 0, 1)]
    [InlineData(BubbleKind.Green, 0, 4)]
    [InlineData(BubbleKind.Purple, 0, 0)]
    [InlineData(BubbleKind.Blue, GameConstants.Rainbow, 5)]
    [InlineData(BubbleKind.Frog, 0, 5)]
    public void Dots_take_the_sprite_of_the_loaded_bubble(int kind, int booster, int index)
    {
        using var level = PlayLevel.Start("R1");
        var arrow = level.C.ShootArrow!;
        arrow.UpdateDotColour(kind, booster);
        Assert.Equal(index, arrow.CurrentID);
        Assert.All(arrow.ArrowParts, d => Assert.Same(arrow.ColourPack[index], d.Sprite));
    }

    [Fact]
    public void A_release_outside_the_aiming_area_fires_nothing_and_rests_the_line()
    {
        using var level = PlayLevel.Start("R1 R1 Y2");
        var c = level.C;
        level.WaitReady();
        var loaded = c.LoadedBubble;
        level.Press(level.Aim(60));
        // The pointer moves below the aiming area while still held down, so the line must vanish
        // before the release.
        level.Host.PointerMove(level.Screen(new Vector3(0, -6.2f, 0)));
        level.Step();
        Assert.False(c.ShowsAimLine);
        level.Release();
        level.Step(30);
        Assert.Same(loaded, c.LoadedBubble);
        Assert.False(c.IsShooting);
        // At rest the arrow points straight up again, not at the last aim of 60 degrees.
        Assert.Equal(90, c.ShootArrow!.Transform.LocalEulerAngles.Z, 3);
        Assert.False(c.ShootArrow.PartsContainer.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_press_on_the_loaded_bubble_picks_it_up_and_a_drag_into_the_aiming_area_fires_it(bool drag, bool fires)
    {
        using var level = PlayLevel.Start("R1 R1 Y2");
        var c = level.C;
        level.WaitReady();
        var loaded = c.LoadedBubble;
        // The press is a little off the centre, so the whole bubble and not just its midpoint has
        // to react.
        level.Press(c.LoadedPosition.Position + new Vector3(0.1f, -0.2f, 0));
        Assert.False(c.ShowsAimLine);
        if (drag)
        {
            level.Host.PointerMove(level.Screen(level.Aim(60)));
            level.Step();
            Assert.True(c.ShowsAimLine);
        }
        level.Release();
        level.Step(30);

        // After a shot another bubble is loaded, so a changed reference means it fired. Without a
        // drag the same bubble must stay, and the press must not start a swap either.
        Assert.Equal(fires, !ReferenceEquals(loaded, c.LoadedBubble));
        Assert.False(c.IsSwapping);
    }

    [Fact]
    public void A_click_on_an_advertisements_card_over_the_level_fires_nothing()
    {
        using var level = PlayLevel.Start("R1 R1 Y2");
        var c = level.C;
        var ads = LoadedInterstitial.Ready(level.Host);
        ads.ShowInterstitial();
        level.WaitReady();
        var loaded = c.LoadedBubble;

        level.Press(level.Aim(60));
        level.Release();
        level.Step(30);

        // The card must still be open here, which shows that it covered the level during the
        // click.
        Assert.True(ads.Ads.InterstitialView.Owner.ActiveSelf);
        Assert.Same(loaded, c.LoadedBubble);
        Assert.False(c.IsShooting);
    }

    private static float FlightAngle(Bubble shot) => MathF.Atan2(shot.Velocity.Y, shot.Velocity.X) * 180f / MathF.PI;

    [Fact]
    public void The_latest_release_made_while_the_next_bubble_comes_in_is_thrown_where_it_was_aimed_once_it_is_ready()
    {
        using var level = PlayLevel.Start("R1 R1 Y2 .. .. .. .. .. .. B3 B3");
        var c = level.C;
        level.WaitReady();
        level.Press(level.Aim(90));
        level.Release();
        // Waits for the moment when the next bubble is loaded but still moving into place, so it
        // can't be thrown yet.
        Assert.True(level.StepUntil(() => c.LoadedBubble is { IsMoving: true }));
        var next = c.LoadedBubble!;
        level.Press(level.Aim(70));
        level.Release();
        level.Press(level.Aim(120));
        level.Release();
        Assert.DoesNotContain(next, c.FlyingBubbles);

        Assert.True(level.StepUntil(() => c.FlyingBubbles.Contains(next)));
        // Of the two releases, at 70 and 120 degrees, the later one counts.
        Assert.Equal(120f, FlightAngle(next), 1);
        level.WaitReady();
        // The release at 70 must be dropped, not queued: the bubble after this one stays loaded
        // for 60 more steps.
        var after = c.LoadedBubble;
        level.Step(60);
        Assert.Same(after, c.LoadedBubble);
    }

    [Fact]
    public void Firing_is_refused_while_a_swap_runs()
    {
        using var level = PlayLevel.Start("R1 R1 Y2");
        var c = level.C;
        level.WaitReady();
        var loaded = c.LoadedBubble!;
        level.Press(c.WaitingPosition.Position);
        level.Release();
        Assert.True(c.IsSwapping);
        // Unlike a release made while the next bubble comes in, one made during a swap isn't
        // thrown within the 20 steps that follow.
        level.Press(level.Aim(70));
        level.Release();
        level.Step(20);
        Assert.Empty(c.FlyingBubbles);
        Assert.False(c.IsShooting);
        Assert.NotSame(loaded, c.LoadedBubble);
    }

    [Fact]
    public void Pausing_ends_an_aim_so_no_line_stays_and_the_release_fires_nothing()
    {
        using var level = PlayLevel.Start("R1 R1 Y2");
        var c = level.C;
        level.WaitReady();
        var loaded = c.LoadedBubble;
        level.Press(level.Aim(60));
        Assert.True(c.ShowsAimLine);
        c.GameSceneController!.PauseGame();
        // The release comes between the two PauseGame calls. The 30 steps afterwards give a shot
        // that was wrongly kept time to show itself.
        level.Release();
        c.GameSceneController.PauseGame();
        level.Step(30);

        Assert.False(c.IsAiming);
        Assert.False(c.ShowsAimLine);
        Assert.False(c.ShootArrow!.PartsContainer.ActiveSelf);
        Assert.Same(loaded, c.LoadedBubble);
        Assert.False(c.IsShooting);
    }

    [Fact]
    public void A_shot_bounces_off_the_side_wall_and_stays_between_the_walls()
    {
        using var level = PlayLevel.Start("R1");
        var c = level.C;
        level.WaitReady();
        var shot = c.LoadedBubble!;
        level.Press(level.Aim(15));
        level.Release();
        Assert.True(level.StepUntil(() => c.FlyingBubbles.Contains(shot)));
        // The centre of the shot turns half a BubbleRadius inside the wall. The walls lie evenly
        // around x 0, so the same value serves both sides.
        var edge = LevelParts.Get<GameplayController>().RightWall - PlayfieldMetrics.Standard.BubbleRadius / 2;
        var bounced = false;
        while (c.FlyingBubbles.Contains(shot))
        {
            level.Step();
            Assert.InRange(shot.BubbleTransform.Position.X, -edge - 1e-4f, edge + 1e-4f);
            // At 15 degrees the shot starts to the right, so a negative X velocity means it has
            // met the right wall.
            bounced |= shot.Velocity.X < 0;
        }
        Assert.True(bounced);
        Assert.True(shot.IsInBoard);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(30f)]
    [InlineData(150f)]
    public void The_flight_step_is_a_quarter_unit_along_the_aim(float angle)
    {
        var v = ShotInput.GetVelocity(angle, 4f);
        Assert.Equal(0.25f, new Vector2(v.X, v.Y).Length(), 4);
        Assert.Equal(angle, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void A_shot_after_a_bomb_flies_where_the_same_shot_flies_after_a_plain_one()
    {
        // Straight up at 90 degrees is the boundary between two cells under the metal row.
        const string MetalRow = "R1 ME ME ME ME ME ME ME ME ME R1";
        (int, int)? SecondShotAfter(int booster)
        {
            // Each call plays its own level with the same reds, and only the booster of the first
            // shot differs. A different cell for the second shot would mean that the bomb had left
            // something behind that changes the next flight.
            using var level = PlayLevel.Start(MetalRow, colours: new[] { 1, 1, 1, 1 });
            level.Fire(30, booster: booster);
            return level.Fire(90).Attached;
        }

        Assert.Equal(SecondShotAfter(0), SecondShotAfter(GameConstants.BombBall));
    }

    [Fact]
    public void A_booster_shot_costs_no_shot()
    {
        using var level = PlayLevel.Start("R1 R1 Y2 Y2 B3");
        var report = level.Fire(90, booster: GameConstants.BombBall);
        var before = report.ShotsLeft;
        var plain = level.Fire(90);
        Assert.Equal(level.Sim.Controller.Queue.ShotsLeft, plain.ShotsLeft);
        Assert.Equal(before - 1, plain.ShotsLeft);
        // The count is still 25 after the bomb and drops to 24 after the plain shot.
        Assert.Equal(25, before);
    }
}
