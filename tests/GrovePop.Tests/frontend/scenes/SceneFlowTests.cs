/*
 * Walks through the game's screens as a player would, by taps and the back key, and checks which
 * scenes open, in which order and with what state. FrontendHost runs the game step by step and
 * records the visited scenes, the saved progress and the quit requests. Waits are bounded by a
 * number of steps, and popups get time to settle before they are tapped, since taps and dialogs
 * take effect over several steps.
 */
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend.Scenes;

public sealed class SceneFlowTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Throws with the name when the object is missing, so a failed lookup tells which one it was.
    /// </summary>
    private SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    /// <summary>
    /// Looks the prompt up afresh on each call, because a newly loaded home scene brings its own.
    /// </summary>
    private QuitPrompt QuitPrompt() => Find("HomeScene").GetComponent<HomeScene>()!.QuitPrompt!;

    [Fact]
    public void AStartThroughTheLoadingScreenOpensHomeAndAFreshPlayerGoesStraightIntoLevelOne()
    {
        _run.Open(SceneNames.Loading);
        _run.StepUntilScene(SceneNames.Home);

        _run.Tap(Find("PlayButton"));
        _run.StepUntilScene(SceneNames.Loading);
        Assert.True(Find("LoadingGraphic").ActiveSelf);
        _run.StepUntilScene(SceneNames.Game);

        // Loading appears twice: once for the start and once on the way into the level.
        Assert.Equal(new[] { SceneNames.Loading, SceneNames.Home, SceneNames.Loading, SceneNames.Game }, _run.Visited);
        Assert.Equal(1, _run.Catalogue.CurrentLevel);
        Assert.NotNull(LevelParts.Find<GameSceneController>());
        Assert.Equal(1, _run.Visit.LastVisit);
    }

    [Fact]
    public void OnceLevelOneIsWonTheHomePlayButtonOpensTheMapDirectly()
    {
        // With level one won, Play goes to the map, and the visited list shows no loading screen
        // between.
        _run.RecordWins(1, 3);
        _run.Open(SceneNames.Home);

        _run.Tap(Find("PlayButton"));
        _run.StepUntilScene(SceneNames.LevelSelect);

        Assert.Equal(new[] { SceneNames.Home, SceneNames.LevelSelect }, _run.Visited);
    }

    [Fact]
    public void NextAfterAWinHopsTheSquirrelToTheNewLevelAndThenOpensItsDialogByItself()
    {
        _run.Open(SceneNames.Home);
        _run.Tap(Find("PlayButton"));
        _run.StepUntilScene(SceneNames.Game);

        _run.WinAndPressNext(1, 2);
        _run.StepUntilScene(SceneNames.LevelSelect);
        var map = _run.Map;
        var squirrel = map.SquirrelIcon.Transform;
        var loader = map.MapLoader;
        // The squirrel must start on level 1, the level just won, or there would be no hop to see.
        FrontendHost.AssertNear(loader.GetButtonObject(1, false, false).Transform.Position + LevelSelectController.IconOffset, squirrel.Position);

        Assert.True(_run.Host.StepUntil(() => !map.FinishedMoveSquirrelIcon, 300), "the squirrel never hopped");
        // The dialog must still be closed when the hop begins; it opens only afterwards.
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 120), "the dialog never opened");

        var levelTwo = loader.GetButtonObject(2, false, false);
        FrontendHost.AssertNear(levelTwo.Transform.Position + LevelSelectController.IconOffset, squirrel.Position);
        Assert.Equal("Level 2", map.LevelText.Text);
        Assert.Equal(2, _run.Visit.LastVisit);
        // Level 2 has not been won yet, so its dialog shows no stars.
        Assert.Equal(new[] { false, false, false }, map.HighestStars.Select(s => s.ActiveSelf));
        // CurrentIcon[0] marks the current level; level 1, now left behind, wears CurrentIcon[1].
        Assert.Same(loader.CurrentIcon[0], levelTwo.Face.Sprite);
        Assert.Same(loader.CurrentIcon[1], loader.GetButtonObject(1, false, false).Face.Sprite);
    }

    [Fact]
    public void TheNextLevelsDialogWaitsUntilAnInterstitialOnTheWayToTheMapIsClosed()
    {
        _run.RecordWins(1, 3);
        _run.Open(SceneNames.Home);
        var ads = LoadedInterstitial.Ready(_run.Host);
        // The advertisement is already up when the dialog is queued and the map is loaded.
        ads.ShowInterstitial();
        _run.Visit.QueuePlayDialog(2);

        _run.Scenes.LoadScene(SceneNames.LevelSelect);
        var map = _run.StepUntilMapSettled();
        // These 60 steps equal the time allowed for the dialog to open after the close tap, so a
        // dialog that ignored the advertisement would have shown by now.
        _run.Host.Step(60);
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);

        _run.Tap(FrontendStage.Child(ads.Ads.InterstitialView.Owner, "Card/Close"));
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60), "the dialog never opened");
        Assert.Equal("Level 2", map.LevelText.Text);
    }

    [Fact]
    public void PlayInTheDialogStartsItsLevelThroughTheLoadingScreen()
    {
        _run.RecordWins(5, 1);
        _run.Open(SceneNames.LevelSelect);
        var map = _run.StepUntilMapSettled();

        _run.Tap(map.MapLoader.GetButtonObject(4, false, false).Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));
        // The dialog is active before it is ready for taps, so the popup delay is waited out
        // first.
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);
        _run.Tap(map.PlayButton.Owner);
        _run.StepUntilScene(SceneNames.Game);

        Assert.Equal(4, _run.Catalogue.CurrentLevel);
        Assert.NotNull(LevelParts.Find<GameSceneController>());
        // Read by its literal key, so renaming the saved setting breaks this test.
        Assert.Equal(4, _run.Store.GetInt("LastVisitedLevel", 0));
        Assert.Equal(new[] { SceneNames.LevelSelect, SceneNames.Loading, SceneNames.Game }, _run.Visited);
        Assert.True(_run.Route.ShowsGraphic);
    }

    [Fact]
    public void BackFromTheLevelOpensTheMapOnTheLevelJustPlayed()
    {
        // Wins reach level 39, which is on piece 2, while level 7 is on piece 0. A map that opened
        // at the furthest progress would therefore fail here.
        _run.RecordWins(39, 2);
        _run.Visit.Visit(7);
        _run.Catalogue.CurrentLevel = 7;

        _run.Route.Open(SceneNames.LevelSelect, true);
        var map = _run.StepUntilMapSettled();

        var seven = map.MapLoader.GetButtonObject(7, false, false);
        Assert.Equal(7, seven.ID);
        Assert.Equal(7, _run.Visit.CurrentLevel);
        Assert.Same(map.MapLoader.CurrentIcon[0], seven.Face.Sprite);
        FrontendHost.AssertNear(seven.Transform.Position + LevelSelectController.IconOffset, map.SquirrelIcon.Transform.Position);
        var view = map.ScrollRect.ViewRect.GetCanvasRect();
        // The icon and squirrel checks would pass even with the map scrolled elsewhere; this one
        // makes sure that the button is in the visible area.
        Assert.True(view.Contains(seven.GetComponent<UiRect>()!.GetCanvasRect().Center), "level 7 is out of view");
    }

    [Fact]
    public void NextAfterTheLastLevelOpensTheDialogOfTheLastLevel()
    {
        _run.RecordWins(359, 1);
        _run.Visit.Visit(360);
        // There is no level 361 to move on to, so the dialog shows level 360 again, now with the
        // three stars just won.
        _run.WinAndPressNext(360, 3);
        var map = _run.StepUntilMapSettled();

        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 120));
        Assert.Equal("Level 360", map.LevelText.Text);
        Assert.Equal(new[] { true, true, true }, map.HighestStars.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void OnTheHomeScreenTheBackKeyAsksBeforeQuittingAndTheLoadingScreenWaitsItOut()
    {
        _run.Open(SceneNames.Home);
        var prompt = QuitPrompt();
        Assert.False(prompt.IsOpen);

        _run.Host.PressBack();
        _run.Host.Step();
        Assert.True(prompt.IsOpen);
        Assert.Equal(0, _run.App.QuitCount);
        // A second press closes the prompt and does not count as a yes.
        _run.Host.PressBack();
        _run.Host.Step();
        Assert.False(prompt.IsOpen);

        _run.Host.PressBack();
        _run.Host.Step(30);
        _run.Tap(Find("No"));
        Assert.False(prompt.IsOpen);
        Assert.Equal(0, _run.App.QuitCount);

        _run.Host.PressBack();
        // The prompt gets 30 steps to open fully before its buttons are tapped.
        _run.Host.Step(30);
        _run.Tap(Find("Yes"));
        // The test's app only counts the request, so the run goes on and can use the loading
        // screen next.
        Assert.Equal(1, _run.App.QuitCount);

        _run.Route.Open(SceneNames.Home, false);
        _run.StepUntilScene(SceneNames.Loading);
        _run.Host.Step();
        // Opened with false, the loading screen comes without its graphic.
        Assert.Null(SceneObject.Find("LoadingGraphic"));
        _run.Host.PressBack();
        _run.StepUntilScene(SceneNames.Home);
        // The count is still 1 and the new home scene's prompt is closed, so the press made during
        // loading neither quit nor carried over.
        Assert.Equal(1, _run.App.QuitCount);
        Assert.False(QuitPrompt().IsOpen);
    }

    [Fact]
    public void WhileTheQuitPromptIsUpTheScreenBehindItTakesNoTaps()
    {
        _run.Open(SceneNames.Home);
        _run.Host.PressBack();
        _run.Host.Step(30);

        _run.Tap(Find("PlayButton"));
        // A tap that got through would start leaving the home scene within these steps.
        _run.Host.Step(30);

        Assert.Equal(SceneNames.Home, _run.ActiveScene);
        Assert.True(QuitPrompt().IsOpen);
    }

    [Fact]
    public void OnTheHomeScreenTheBackKeyFirstClosesAnInterstitialThenAsksToQuit()
    {
        _run.Open(SceneNames.Home);
        var ads = LoadedInterstitial.Ready(_run.Host);
        ads.ShowInterstitial();
        Assert.True(ads.CoversScreen);

        _run.Host.PressBack();
        _run.Host.Step(2);
        Assert.False(ads.CoversScreen);
        // One press does one thing: it closes the advertisement and must not also open the prompt
        // underneath.
        Assert.False(QuitPrompt().IsOpen);

        _run.Host.PressBack();
        _run.Host.Step();
        Assert.True(QuitPrompt().IsOpen);
        Assert.Equal(0, _run.App.QuitCount);
    }

    [Fact]
    public void OnTheMapTheBackKeyFirstClosesTheDialogThenGoesHome()
    {
        _run.Open(SceneNames.LevelSelect);
        var map = _run.StepUntilMapSettled();
        _run.Tap(map.MapLoader.GetButtonObject(1, false, false).Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));
        // The map cannot be scrolled while the dialog is open, and closing the dialog must give
        // scrolling back.
        Assert.False(map.ScrollRect.Enabled);

        _run.Host.PressBack();
        Assert.True(_run.Host.StepUntil(() => !map.ConfirmPlayMenu.ActiveSelf, 60), "the dialog stayed open");
        Assert.Equal(SceneNames.LevelSelect, _run.ActiveScene);
        Assert.True(map.ScrollRect.Enabled);

        _run.Host.PressBack();
        // The back key leaves in a single step, without the delay of the home button.
        _run.Host.Step();
        Assert.Equal(SceneNames.Home, _run.ActiveScene);
        Assert.Equal(new[] { SceneNames.LevelSelect, SceneNames.Home }, _run.Visited);
    }

    [Fact]
    public void TheHomeButtonGoesHomeAfterItsDelay()
    {
        _run.Open(SceneNames.LevelSelect);
        _run.StepUntilMapSettled();
        _run.Tap(Find("HomeButton"));
        // Stops two steps short of the delay, where the map must still be showing; the two steps
        // that follow complete it. This pins the delay from both sides.
        _run.Host.StepSeconds(LevelSelectController.HomeDelay - 2 * Time.DeltaTime);
        Assert.Equal(SceneNames.LevelSelect, _run.ActiveScene);
        _run.Host.Step(2);
        Assert.Equal(SceneNames.Home, _run.ActiveScene);
    }
}
