/*
 * Drives a level by keyboard and gamepad through the host's input and checks aiming, firing,
 * boosters and pausing. The tests read the aim from the launcher's arrow and compare it with the
 * direction in which the bubble really flies. Both are in degrees, with 90 straight up, larger
 * angles to the left and smaller ones to the right. Most tests first wait for the level to be
 * ready, then step tick by tick, because a fire, a reload and a resume each take some time to
 * happen.
 */
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Simulation;

namespace GrovePop.Tests.Play;

public sealed class KeysAndPadTests
{
    private const string Board = "R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1\nY2 B3 G4 P5 R1 Y2 B3 G4 P5 R1";

    // Past the tutorial's levels, so nothing waits for a tap.
    private const int Level = 50;

    /// <summary>
    /// Reads the aim off the arrow as it is turned on screen, so the tests check what the player
    /// sees.
    /// </summary>
    private static float ArrowAngle(GameplayController c) => c.ShootArrow!.Transform.LocalEulerAngles.Z;

    /// <summary>
    /// Sends all the keys before the one step, so they arrive in the same tick. That is how Shift
    /// and Right together make a fine step.
    /// </summary>
    private static void Tap(PlayLevel level, params Key[] keys)
    {
        foreach (var key in keys) level.Host.TapKey(key);
        level.Step();
    }

    [Fact]
    public void Taps_turn_the_aim_a_step_the_line_shows_as_for_a_drag_and_Space_fires_along_it()
    {
        using var level = PlayLevel.Start(Board, level: Level);
        var c = level.C;
        level.WaitReady();

        for (var i = 0; i < 5; i++) Tap(level, Key.Left);
        Tap(level, Key.Shift, Key.Right);
        // Five steps of 1 degree to the left and one fine step of 0.25 back give 90 + 5 - 0.25 =
        // 94.75.
        Assert.Equal(90 + 5 * PlayControls.AimStep - PlayControls.FineAimStep, ArrowAngle(c), 3);
        Assert.True(c.IsAiming && c.ShowsAimLine);
        Assert.True(c.ShootArrow!.PartsContainer.ActiveSelf);
        Assert.Contains(c.ShootArrow.ArrowParts, d => d.Visible);

        var shot = c.LoadedBubble!;
        Tap(level, Key.Space);
        // The bubble does not move in the tick of the press, so its velocity can be read only
        // after this wait.
        Assert.True(level.StepUntil(() => shot.IsMoving, 30));
        var flown = MathF.Atan2(shot.Velocity.Y, shot.Velocity.X) * 180 / MathF.PI;
        Assert.Equal(94.75f, flown, 2);
        Assert.True(level.StepUntil(() => !c.ShootArrow.PartsContainer.ActiveSelf, 60));

        // Loaded again, the launcher shows the line where the keys left it.
        Assert.True(level.StepUntil(() => AutoplayPlayer.IsAimable(c) && c.ShootArrow.PartsContainer.ActiveSelf));
        Assert.Equal(94.75f, ArrowAngle(c), 3);
    }

    [Fact]
    public void A_fire_from_rest_shows_its_line_in_the_tick_of_the_press_and_the_line_goes_with_the_bubble()
    {
        using var level = PlayLevel.Start(Board, level: Level);
        var c = level.C;
        level.WaitReady();
        // The line counts as hidden if its container is off or if none of its parts is visible, so
        // both are looked at together.
        Assert.False(c.ShootArrow!.PartsContainer.ActiveSelf && c.ShootArrow.ArrowParts.Any(d => d.Visible));

        var shot = c.LoadedBubble!;
        Tap(level, Key.Space);
        // The line is already there while the bubble still rests in the launcher; it goes once the
        // bubble moves.
        Assert.False(shot.IsMoving);
        Assert.True(c.ShowsAimLine);
        Assert.True(c.ShootArrow.PartsContainer.ActiveSelf);
        Assert.Contains(c.ShootArrow.ArrowParts, d => d.Visible);

        Assert.True(level.StepUntil(() => shot.IsMoving, 30));
        Assert.False(c.ShowsAimLine);
        level.Step();
        Assert.False(c.ShootArrow.PartsContainer.ActiveSelf && c.ShootArrow.ArrowParts.Any(d => d.Visible));
    }

    /// <summary>
    /// A fire pressed too early is kept together with its angle. Later turns move the arrow but not
    /// the waiting shot.
    /// </summary>
    [Fact]
    public void Fires_pressed_during_a_shot_wait_their_turn_and_each_goes_where_the_aim_was_when_pressed()
    {
        using var level = PlayLevel.Start(Board, level: Level);
        var c = level.C;
        level.WaitReady();
        Tap(level, Key.Space);
        Assert.True(level.StepUntil(() => c.IsShooting, 30));

        // Ten steps left bring the aim to 100, where the fire is pressed; twenty steps right then
        // bring it to 80. The second bubble must fly at 100 while the arrow ends at 80.
        for (var i = 0; i < 10; i++) Tap(level, Key.Left);
        Tap(level, Key.Space);
        for (var i = 0; i < 20; i++) Tap(level, Key.Right);
        // Depending on how far the reload has come, the next bubble is in the launcher or still in
        // the waiting slot.
        var second = c.LoadedBubble ?? c.WaitingBubble!;
        Assert.False(second.IsMoving && c.FlyingBubbles.Contains(second));
        Assert.True(level.StepUntil(() => c.FlyingBubbles.Contains(second), 600), "the early fire was lost");
        Assert.Equal(100f, MathF.Atan2(second.Velocity.Y, second.Velocity.X) * 180 / MathF.PI, 2);

        Assert.True(level.StepUntil(() => AutoplayPlayer.IsAimable(c) && c.ShootArrow!.PartsContainer.ActiveSelf, 600));
        Assert.Equal(80f, ArrowAngle(c), 3);
    }

    [Fact]
    public void A_held_key_turns_slowly_at_first_then_smoothly_faster_and_stops_at_the_edge()
    {
        using var level = PlayLevel.Start(Board, level: Level);
        var c = level.C;
        level.WaitReady();
        // The key is never released, so the aim keeps turning through the rest of the test.
        level.Host.KeyDown(Key.Right);
        var angles = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            level.Step();
            angles.Add(ArrowAngle(c));
        }
        // The turn made in each tick, positive because the angle falls when the aim goes right.
        var turns = angles.Zip(angles.Skip(1), (a, b) => a - b).ToList();
        Assert.All(turns, t => Assert.True(t >= -1e-4f, "the aim turned back"));
        // Never a jump: each tick turns at most a little more than the one before.
        for (var i = 20; i < turns.Count; i++) Assert.True(turns[i] <= turns[i - 1] * 1.5f + 0.05f, $"tick {i} jumped");
        // Compares the last tick with an early one, from when the key had been held for about a
        // quarter of a second.
        Assert.True(turns[^1] > 3 * turns[15], "holding did not speed the aim up");

        // Long enough to reach the lowest angle allowed, where the aim must stay although the key
        // is still down.
        level.Step(240);
        Assert.Equal(PlannedShot.MinAngle, ArrowAngle(c), 3);
    }

    [Fact]
    public void After_a_pointer_shot_the_keys_turn_on_from_where_the_pointer_aimed()
    {
        using var level = PlayLevel.Start(Board, level: Level);
        var c = level.C;
        level.WaitReady();
        level.Press(level.Aim(60));
        level.Release();
        Assert.True(level.StepUntil(() => c.IsShooting, 60));
        Assert.True(level.StepUntil(() => AutoplayPlayer.IsAimable(c)));

        // The pointer shot left the aim at 60, so one step left gives 61; starting over from rest
        // would give 91.
        Tap(level, Key.Left);
        Assert.Equal(61, ArrowAngle(c), 3);
    }

    /// <summary>
    /// Each case holds a description, the state of the pad and the condition it must bring about.
    /// The aim starts at 90, so one step left is 91, and the stick must turn it by more than 5
    /// degrees to pass.
    /// </summary>
    public static TheoryData<string, PadSample, Func<GameplayController, bool>> PadCases => new()
    {
        { "stick right turns the aim right", Pad(stick: new Vector2(1, 0)), c => ArrowAngle(c) < 85 },
        { "the d-pad turns it a step", Pad(PadButton.DPadLeft), c => MathF.Abs(ArrowAngle(c) - 91) < 1e-3f },
        { "A fires", Pad(PadButton.A), c => c.IsThrowing || c.IsShooting },
        { "X swaps", Pad(PadButton.X), c => c.IsSwapping },
        { "LB loads the rainbow", Pad(PadButton.LeftShoulder), c => c.LoadedBubble?.EffectID == GameConstants.Rainbow },
        { "RB loads the dragon egg", Pad(PadButton.RightShoulder), c => c.LoadedBubble?.EffectID == GameConstants.Fireball },
        { "Y loads the bomb", Pad(PadButton.Y), c => c.LoadedBubble?.EffectID == GameConstants.BombBall },
        { "d-pad up asks for super aim, with none in stock the shop", Pad(PadButton.DPadUp), c => c.Owner.Scene.Services.Find<CoinShop>() is { IsOpen: true } },
        { "Start pauses", Pad(PadButton.Start), c => c.GamePaused },
        { "B is back, which pauses a level", Pad(PadButton.B), c => c.GamePaused },
    };

    [Theory]
    [MemberData(nameof(PadCases))]
    public void A_gamepad_plays_through_the_engines_input(string what, PadSample pad, Func<GameplayController, bool> done)
    {
        using var level = PlayLevel.Start(Board, level: Level);
        level.WaitReady();
        level.Host.SetPad(pad);
        // The description serves as the failure message, which tells the cases apart.
        Assert.True(level.StepUntil(() => done(level.C), 20), what);
    }

    [Fact]
    public void P_pauses_and_resumes_and_losing_the_window_focus_pauses()
    {
        using var level = PlayLevel.Start(Board, level: Level);
        var c = level.C;
        level.WaitReady();

        Tap(level, Key.P);
        Assert.True(c.GamePaused);
        // A turn key pressed during the pause must not move the aim, so the arrow still stands at
        // its rest angle.
        Tap(level, Key.Left);
        Assert.Equal(ShotInput.RestAngle, ArrowAngle(c), 3);
        Tap(level, Key.P);
        // Resuming takes PauseDelay seconds, so the game counts as paused until that time is over.
        level.Host.StepSeconds(GameSceneController.PauseDelay + 0.1f);
        Assert.False(c.GamePaused);

        level.Host.LoseFocus();
        level.Step();
        Assert.True(c.GamePaused);
    }

    /// <summary>
    /// With no arguments this is a connected pad with nothing pressed and the stick at rest.
    /// </summary>
    private static PadSample Pad(PadButton buttons = PadButton.None, Vector2 stick = default) =>
        new() { Connected = true, Buttons = buttons, LeftStick = stick };
}
