/*
 * Opens a match against the computer on a recording audio backend, then calls the screen's own
 * listener by hand and checks which clip was played after each event. No board has to be played
 * out: the outcomes are made up, and the order of the calls is the order of the clips in the
 * record.
 */
using GrovePop.Board.Rules;
using GrovePop.Builders;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Versus;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus;

/// <summary>What a match sounds like: the level music as its theme, the game's own clips for junk going and coming, a round won and lost.</summary>
public sealed class VersusSoundTests : IDisposable
{
    private readonly RecordingAudioBackend _sound = new();
    private readonly FrontendHost _run;

    public VersusSoundTests() => _run = new FrontendHost(sound: _sound);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Junk_going_and_coming_and_a_round_lost_to_the_computer_sound_with_the_games_own_clips()
    {
        // The setup has to be asked for before the scene opens, because the screen's match and its
        // listener are used straight afterwards.
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.Against(ComputerStrength.Easy);
        _run.Open(VersusSceneBuilder.SceneName);
        var screen = _run.Scenes.ActiveScene.Services.Get<VersusScreen>();
        IVersusListener heard = screen.Match!.Listener!;
        var sounds = GameAssets.Sounds;
        Assert.Same(sounds.GameMusic, _sound.Calls.Last(c => c.Operation == AudioOperation.PlayMusic).Clip);

        heard.ShotLanded(screen.Match!.Left, new ShotOutcome(3, 6, 0), junk: 4);
        Assert.Contains(sounds.SfxFireBall, _sound.OneShots);
        heard.JunkArrived(screen.Match.Right, [BoardModel.Index(3, 6)]);
        Assert.Same(sounds.SfxThunder, _sound.OneShots.Last());
        // The computer plays the right side here, so a round won by Right is a loss to the player.
        heard.RoundOver(new VersusRoundResult(1, VersusSideName.Right, false, 10, 9, 0, 4, 0, 1));
        Assert.Same(sounds.SfxLose, _sound.OneShots.Last());
        heard.RoundOver(new VersusRoundResult(2, VersusSideName.Left, true, 10, 9, 0, 4, 1, 1));
        Assert.Same(sounds.SfxWin, _sound.OneShots.Last());
    }
}
