/*
 * Checks that a board has a listener for its events, and that missing wiring fails early with a
 * message naming what is absent. One test uses the complete fixture; the others build a bare host
 * by hand to leave a piece out.
 */
using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Progress;

namespace GrovePop.Tests.Board;

public class BoardWiringTests
{
    [Fact]
    public void TheLevelSceneWiresItsBoardToTheLevelsReactions()
    {
        using var f = BoardFixture.Start("R1 R1 R1");
        Assert.IsType<LevelReactions>(f.Board.Listener);
    }

    [Fact]
    public void ALevelSceneWithoutAnAudioPlayerFailsAtWiringNotAtTheFirstPop()
    {
        using var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        host.Loop.Services.Add(new SavedProgress(new MemorySettingsStore()));
        var catalogue = host.Loop.Services.Get<LevelCatalogue>();
        // The level must be in the catalogue and current before the scene loads, so that the audio
        // player is the only thing missing.
        catalogue.Put(BoardFixture.TestLevel, BoardText.Parse("R1 R1 R1"));
        catalogue.CurrentLevel = BoardFixture.TestLevel;
        GameSceneBuilder.Register(host.Scenes);

        var error = Assert.Throws<InvalidOperationException>(() => host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName));
        Assert.Contains("AudioClipManager", error.Message);
    }

    [Fact]
    public void ABoardNobodyListensToSaysSoAtItsFirstEvent()
    {
        using var host = new HeadlessHost();
        var board = new SceneObject("board").AddComponent<BubbleBoard>();
        var error = Assert.Throws<InvalidOperationException>(() => board.Listener);
        Assert.Contains("listener", error.Message);
    }
}
