/*
 * Plays the versus screen from the outside, with taps, keys and gamepads sent to a headless game,
 * and checks the screen's phase and the match behind it. Tests either come in from home or put a
 * VersusSetup in the session before opening the scene, which skips the choice. Input takes effect
 * when the host steps, so each press is followed by at least one step before anything is checked.
 * The phases covered run from Choosing through Playing, Paused and ScoreLine to Result.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Versus;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus;

/// <summary>The versus screen in a headless run of the game: picked from home, played with the keys, paused, ended and left.</summary>
public sealed class VersusScreenTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up on every use, since opening a scene changes which one is active.
    /// </summary>
    private VersusScreen Screen => _run.Scenes.ActiveScene.Services.Get<VersusScreen>();

    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    private void OpenFromHome()
    {
        _run.Open(SceneNames.Home);
        _run.Tap(Find("VersusButton"));
        _run.StepUntilScene(VersusSceneBuilder.SceneName);
        // The versus scene turns the game to landscape, and the engine's screen width has to
        // follow.
        Assert.True(_run.Scenes.ActiveScene.Landscape);
        Assert.Equal(Engine.Screen.LandscapeWidth, Engine.Screen.Width);
    }

    [Fact]
    public void Picked_from_home_against_the_computer_the_player_fires_with_the_keys_and_the_computer_plays_back()
    {
        // Gives a known balance to compare with after the round.
        _run.Progress.AddCoins(40);
        OpenFromHome();
        Assert.Equal(VersusPhase.Choosing, Screen.Now);
        _run.Tap(Find("ComputerEasy"));
        Assert.Equal(VersusPhase.Playing, Screen.Now);
        var match = Screen.Match!;

        _run.Host.KeyDown(Key.Left);
        _run.Host.Step(30);
        _run.Host.KeyUp(Key.Left);
        // Aims are angles that grow towards the left, so holding Left raises the aim above
        // RestAim.
        Assert.True(match.Left.Aim > VersusSide.RestAim + 5, $"the aim stayed at {match.Left.Aim}");
        _run.Host.TapKey(Key.Space);
        _run.Host.Step();
        Assert.True(match.Left.Flying, "Space should fire");
        Assert.True(_run.Host.StepUntil(() => match.Right.Shots >= 2, 600), "the computer never played");
        // The computer has fired at least twice while the player fired once, so the sides do not
        // take turns.
        Assert.Equal(1, match.Left.Shots);

        // Straight up, shot after shot, the player's column soon reaches the launcher line.
        Assert.True(_run.Host.StepUntil(() =>
        {
            // Tapped only when the launcher is ready. Against the computer W fires as well as
            // Space.
            if (Screen.Now == VersusPhase.Playing && match.Left.Ready) _run.Host.TapKey(Key.W);
            return Screen.Now != VersusPhase.Playing;
        }, 60 * 60 * 4), "the round never ended");
        Assert.Equal(VersusPhase.ScoreLine, Screen.Now);
        Assert.True(Find("ScoreLine").ActiveSelf);
        // A versus round pays no coins and gives no stars in the level progress.
        Assert.Equal(40, _run.Progress.Coins);
        Assert.Equal(0, _run.Progress.GetStars(1));
    }

    [Fact]
    public void A_pause_stops_both_boards_until_the_player_resumes()
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.TwoPlayers;
        _run.Open(VersusSceneBuilder.SceneName);
        var match = Screen.Match!;
        // Both keys go down before the one step, so the two boards fire in the same tick.
        _run.Host.TapKey(Key.W);
        _run.Host.TapKey(Key.Up);
        _run.Host.Step();
        Assert.True(match.Left.Flying && match.Right.Flying, "W and Up fire the two boards");

        _run.Host.TapKey(Key.P);
        _run.Host.Step();
        Assert.Equal(VersusPhase.Paused, Screen.Now);
        Assert.True(Find("PauseMenu").ActiveSelf);
        // With both shots in the air, their flight ticks show whether time runs on either board.
        var (left, right) = (match.Left.FlightTick, match.Right.FlightTick);
        _run.Host.Step(60);
        Assert.Equal((left, right), (match.Left.FlightTick, match.Right.FlightTick));

        _run.Host.TapKey(Key.P);
        _run.Host.Step(2);
        Assert.Equal(VersusPhase.Playing, Screen.Now);
        // After the resume the shot has either flown on or already landed; both show that the
        // match is moving again.
        Assert.True(match.Left.FlightTick > left || !match.Left.Flying);
    }

    /// <summary>
    /// Against the computer the list names Space as a key, and with two players it has a part for
    /// Player 2.
    /// </summary>
    [Theory]
    [InlineData(false, "Space")]
    [InlineData(true, "Player 2")]
    public void The_pause_menu_lists_the_keys_of_the_match_and_switches_the_sound_and_music(bool twoPlayers, string mentioned)
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = twoPlayers ? VersusSetup.TwoPlayers : VersusSetup.Against(ComputerStrength.Easy);
        _run.Open(VersusSceneBuilder.SceneName);
        _run.Host.TapKey(Key.P);
        _run.Host.Step();
        Assert.Contains(mentioned, Find("Controls").GetComponent<UiText>()!.Text);

        // The saved settings are read first, so the test holds whichever way the switches start.
        var (sound, music) = (_run.Progress.IsAudioEnabled, _run.Progress.IsMusicEnabled);
        _run.Tap(Find("Sound"));
        _run.Tap(Find("Music"));
        Assert.Equal((!sound, !music), (_run.Progress.IsAudioEnabled, _run.Progress.IsMusicEnabled));
        // Using the switches must not close the menu or resume the match.
        Assert.Equal(VersusPhase.Paused, Screen.Now);
    }

    [Fact]
    public void Two_players_each_have_their_own_keys()
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.TwoPlayers;
        _run.Open(VersusSceneBuilder.SceneName);
        var match = Screen.Match!;
        var (leftLoaded, leftWaiting) = (match.Left.Loaded, match.Left.Waiting);

        // D belongs to the left player and the Left arrow to the right one. Against the computer
        // the same arrow turns the left board.
        _run.Host.KeyDown(Key.D);
        _run.Host.KeyDown(Key.Left);
        _run.Host.Step(40);
        _run.Host.KeyUp(Key.D);
        _run.Host.KeyUp(Key.Left);
        _run.Host.TapKey(Key.S);
        _run.Host.Step();

        Assert.True(match.Left.Aim < VersusSide.RestAim - 5, $"D should turn the left aim right, it is {match.Left.Aim}");
        Assert.True(match.Right.Aim > VersusSide.RestAim + 5, $"Left should turn the right aim left, it is {match.Right.Aim}");
        // S exchanges the left side's loaded and waiting bubbles, and the next line checks that no
        // shot left with it.
        Assert.Equal((leftWaiting, leftLoaded), (match.Left.Loaded, match.Left.Waiting));
        Assert.False(match.Left.Flying || match.Right.Flying);
    }

    [Fact]
    public void The_result_offers_a_rematch_and_the_way_home_and_the_menus_answer_the_keys()
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.Against(ComputerStrength.Hard);
        // A single round decides the match, so the score line is followed by the result.
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Rounds = 1;
        _run.Open(VersusSceneBuilder.SceneName);
        Assert.True(_run.Host.StepUntil(() =>
        {
            // Up is one more fire key for the left board when the opponent is the computer. The
            // shots go straight up, and it does not matter who wins the round.
            if (Screen.Now == VersusPhase.Playing && Screen.Match!.Left.Ready) _run.Host.TapKey(Key.Up);
            return Screen.Now == VersusPhase.ScoreLine;
        }, 60 * 60 * 4), "the round never ended");
        // The fire still being hammered as the round ends goes nowhere; a press after that goes on.
        _run.Host.TapKey(Key.Space);
        // A press within the first CalmTicks of a new phase is dropped, and stepping that long
        // also lets the calm time run out.
        _run.Host.Step(VersusScreen.CalmTicks);
        Assert.Equal(VersusPhase.ScoreLine, Screen.Now);
        _run.Host.TapKey(Key.Enter);
        _run.Host.Step(2);
        Assert.Equal(VersusPhase.Result, Screen.Now);
        // The result has a calm time of its own, so this press must not choose anything.
        _run.Host.TapKey(Key.Space);
        _run.Host.Step(VersusScreen.CalmTicks);
        Assert.Equal(VersusPhase.Result, Screen.Now);
        Assert.True(Find("ResultMenu").ActiveSelf);
        var first = Screen.Match;

        // Enter shows the ring on Rematch; a second Enter presses it.
        _run.Host.TapKey(Key.Enter);
        _run.Host.Step();
        // Space presses the ringed button just as Enter does.
        _run.Host.TapKey(Key.Space);
        _run.Host.Step();
        Assert.Equal(VersusPhase.Playing, Screen.Now);
        // A rematch is a new match object that starts again at round 1, so the old reference must
        // not be used after it.
        Assert.NotSame(first, Screen.Match);
        Assert.Equal(1, Screen.Match!.Round);

        _run.Host.PressBack();
        _run.Host.Step();
        Assert.Equal(VersusPhase.Paused, Screen.Now);
        // In a menu S moves the ring down instead of swapping bubbles. Two presses, each with a
        // step of its own, bring it to the entry that leads home.
        _run.Host.TapKey(Key.S);
        _run.Host.Step();
        _run.Host.TapKey(Key.S);
        _run.Host.Step();
        _run.Host.TapKey(Key.Enter);
        _run.StepUntilScene(SceneNames.Home);
        // Leaving the versus screen has to turn the game back to portrait.
        Assert.Equal(Engine.Screen.PortraitWidth, Engine.Screen.Width);
    }

    [Fact]
    public void Each_of_two_players_may_play_on_a_gamepad_of_their_own_and_work_the_menus_with_it()
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.TwoPlayers;
        _run.Open(VersusSceneBuilder.SceneName);
        var match = Screen.Match!;

        // Pressed for one step and then let go, so that the button does not stay held into the
        // checks that follow.
        _run.Host.SetSecondPad(new PadSample { Connected = true, Buttons = PadButton.A });
        _run.Host.Step();
        _run.Host.SetSecondPad(new PadSample { Connected = true });
        // The second gamepad works the right board, even though it is the first to be used.
        Assert.True(match.Right.Flying && !match.Left.Flying, "the second gamepad's A fires the right board only");
        _run.Host.SetPad(new PadSample { Connected = true, Buttons = PadButton.A });
        _run.Host.Step();
        _run.Host.SetPad(new PadSample { Connected = true });
        Assert.True(match.Left.Flying, "the first gamepad's A fires the left board");

        _run.Host.SetSecondPad(new PadSample { Connected = true, Buttons = PadButton.Start });
        _run.Host.Step();
        Assert.Equal(VersusPhase.Paused, Screen.Now);
        // The None entries let the button go, so that the second DPadDown counts as a new press.
        // As with the keys, two moves down and a press lead home.
        foreach (var button in new[] { PadButton.DPadDown, PadButton.None, PadButton.DPadDown, PadButton.None, PadButton.A })
        {
            _run.Host.SetSecondPad(new PadSample { Connected = true, Buttons = button });
            _run.Host.Step();
        }
        _run.StepUntilScene(SceneNames.Home);
    }

    [Theory]
    [InlineData(PadButton.B)]
    [InlineData(PadButton.Back)]
    public void The_second_gamepads_back_buttons_pause_and_resume_as_the_first_ones_do(PadButton back)
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.TwoPlayers;
        _run.Open(VersusSceneBuilder.SceneName);

        // The same button pauses on the first pass and resumes on the second. The released step
        // between them makes the second press a new one.
        foreach (var after in new[] { VersusPhase.Paused, VersusPhase.Playing })
        {
            _run.Host.SetSecondPad(new PadSample { Connected = true, Buttons = back });
            _run.Host.Step();
            _run.Host.SetSecondPad(new PadSample { Connected = true });
            _run.Host.Step();
            Assert.Equal(after, Screen.Now);
        }
    }
}
