/*
 * Checks what surrounds the play in a level: the size of the field, the back key, the ways out
 * through the loading screen, boosters returned to stock, and the full-screen ads. Most tests
 * start a ready-made level and act through its controller or through ILevelScreen, whose DoAction
 * takes the number of a result menu choice. Leaving a level needs the scenes it leads to, so these
 * are registered before the choice is made. A scene change replaces the level's parts, so they are
 * looked up again afterwards.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Tests.Board;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Play;

public sealed class LevelShellTests
{
    private const string Rows = "R1 R1 Y2 Y2 B3 B3";

    [Fact]
    public void The_play_field_is_eleven_bubbles_across_the_view_between_walls_just_inside_it()
    {
        using var level = PlayLevel.Start(Rows);
        // The camera's size is half the height of the view; times the aspect ratio it gives half
        // the width.
        var halfWidth = (float)Screen.Width / Screen.Height * Camera.Main!.OrthographicSize;
        Assert.Equal(halfWidth - 0.05f, LevelParts.Get<GameplayController>().RightWall, 4);
        Assert.Equal(-LevelParts.Get<GameplayController>().RightWall, LevelParts.Get<GameplayController>().LeftWall, 4);
        // BubbleRadius is a full eleventh of the view's width, so it spans a whole bubble and not
        // half of one.
        Assert.Equal(2 * halfWidth / 11, LevelParts.Get<GameplayController>().Metrics.BubbleRadius, 4);
        // The lower limit lies seven rows below the top.
        Assert.Equal(GameplayController.TopLimit - 7 * LevelParts.Get<GameplayController>().Metrics.RowHeight, LevelParts.Get<GameplayController>().BotLimit, 4);
    }

    [Fact]
    public void The_back_key_pauses_only_in_play_and_closes_the_pause_menu_again()
    {
        var map = BoardText.Parse(Rows);
        map.Moves = 30;
        // A level with no hint, which would hold the pause while it waits for the player.
        using var sim = LevelSimulation.Start(map, 300, Array.Empty<int>(), 5);
        var c = sim.Controller;
        var shell = c.GameSceneController!;
        Assert.True(c.GameStarted);
        sim.Host.PressBack();
        sim.Host.Step();
        Assert.True(c.GamePaused);
        Assert.True(shell.PauseMenu!.ActiveSelf);
        // The pause button is locked while the menu is open and freed again when play goes on.
        Assert.False(shell.PauseButton!.Interactable);
        sim.Host.PressBack();
        // The second press only starts the resume; the delay is turned into ticks, with one more
        // to get past its end.
        sim.Host.Step((int)RoutineScheduler.TicksFor(GameSceneController.PauseDelay) + 1);
        Assert.False(c.GamePaused);
        Assert.True(shell.PauseButton.Interactable);
    }

    /// <summary>
    /// Builds the scene by hand so that the key can be pressed a few ticks after loading, before
    /// the level has started.
    /// </summary>
    [Fact]
    public void The_back_key_in_the_ready_phase_does_nothing()
    {
        var map = BoardText.Parse(Rows);
        map.Moves = 30;
        using var host = new HeadlessHost();
        // The order matters: the catalogue comes from the services, and the map must be in it and
        // made current before the scene is loaded and looks for its level.
        GameStartup.AddServices(host.Loop);
        var progress = host.Loop.Services.Add(new SavedProgress(LevelSimulation.FreshStore()));
        host.Loop.Services.Add(AudioClipManager.Silent(progress));
        var catalogue = host.Loop.Services.Get<LevelCatalogue>();
        catalogue.Put(PlayLevel.Level, map);
        catalogue.CurrentLevel = PlayLevel.Level;
        GameSceneBuilder.Register(host.Scenes);
        host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        host.Step(5);
        host.PressBack();
        host.Step(30);
        var c = LevelParts.Get<GameplayController>();
        Assert.False(c.GameStarted);
        Assert.False(c.GamePaused);
        // The menu was not even created, so the press was ignored and not just undone.
        Assert.Null(c.GameSceneController!.PauseMenu);
    }

    // The loading screen and the map, where a result menu's choices lead.
    private static SceneManager WithTheScenesBeyond(PlayLevel level)
    {
        // The level starts without these two scenes, and a choice that leads to them needs their
        // builders registered under these names.
        var scenes = level.Host.Scenes;
        scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        scenes.Register(SceneNames.LevelSelect, LevelSelectBuilder.Build);
        return scenes;
    }

    /// <summary>
    /// Choices 0 and 2 lead to the map, 1 back into the game. Only 0 is also checked for queuing
    /// the next level's dialog on the map.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.LevelSelect)]
    [InlineData(1, SceneNames.Game)]
    [InlineData(2, SceneNames.LevelSelect)]
    public void A_result_menu_choice_goes_through_the_loading_screen(int choice, string scene)
    {
        using var level = PlayLevel.Start(Rows);
        var scenes = WithTheScenesBeyond(level);
        LevelParts.Get<ILevelScreen>().DoAction(choice);
        // One step is enough to make the loading screen active; the scene behind it follows some
        // ticks later.
        level.Step();
        Assert.Equal(SceneNames.Loading, scenes.ActiveScene.Name);
        Assert.True(level.StepUntil(() => scenes.ActiveScene.Name == scene, 120));
        if (choice == 0) Assert.Equal(PlayLevel.Level + 1, level.Host.Loop.Services.Get<MapVisit>().QueuedDialog);
    }

    /// <summary>
    /// A booster is paid for when it is loaded, not when it is fired, so leaving with it still in
    /// the launcher has to give it back.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.Game)]
    [InlineData(2, SceneNames.LevelSelect)]
    public void Leaving_the_level_puts_an_unfired_booster_back_into_its_stock(int choice, string scene)
    {
        using var level = PlayLevel.Start(Rows);
        var scenes = WithTheScenesBeyond(level);
        level.WaitReady();
        var stock = level.Progress.Store.GetInt("BOMB", 0);
        // Loading the bomb takes one from the stock at once; the two assertions after this prove
        // it, so the final check cannot pass merely because nothing was spent.
        level.C.Booster!.UseBooster(level.C.Booster.BombButton!);
        Assert.Equal(GameConstants.BombBall, level.C.LoadedBubble!.EffectID);
        Assert.Equal(stock - 1, level.Progress.Store.GetInt("BOMB", 0));

        LevelParts.Get<ILevelScreen>().DoAction(choice);
        level.Step();
        Assert.Equal(SceneNames.Loading, scenes.ActiveScene.Name);
        Assert.True(level.StepUntil(() => scenes.ActiveScene.Name == scene, 120));

        Assert.Equal(stock, level.Progress.Store.GetInt("BOMB", 0));
    }

    [Fact]
    public void Closing_the_game_in_a_level_puts_an_unfired_booster_back_into_its_stock()
    {
        using var level = PlayLevel.Start(Rows);
        level.WaitReady();
        var stock = level.Progress.Store.GetInt("BOMB", 0);
        level.C.Booster!.UseBooster(level.C.Booster.BombButton!);
        Assert.Equal(stock - 1, level.Progress.Store.GetInt("BOMB", 0));

        // Unloads the scene without any menu choice, so the return must hang on the scene's end
        // and not on DoAction.
        level.Host.Scenes.UnloadActiveScene();

        Assert.Equal(stock, level.Progress.Store.GetInt("BOMB", 0));
    }

    /// <summary>
    /// The two cases restart with the same loaded ad; only the rated mark differs, and it must keep
    /// the ad away.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_restart_shows_a_loaded_interstitial_over_the_new_level_unless_the_player_rated_the_game(bool rated, bool shown)
    {
        using var level = PlayLevel.Start(Rows);
        var scenes = level.Host.Scenes;
        scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        var ads = LoadedInterstitial.Ready(level.Host);
        if (rated) level.C.MarkRated();

        // Choice 1 restarts the level by way of the loading screen.
        LevelParts.Get<ILevelScreen>().DoAction(1);
        Assert.True(level.StepUntil(() => scenes.ActiveScene.Name == SceneNames.Game, 120));
        level.Step(2);
        Assert.Equal(shown, ads.Ads.InterstitialView.Owner.ActiveSelf);
        if (!shown) return;

        // The new level waits under the card and begins once it is closed.
        level.Step(120);
        // After 120 more ticks loading is still not done, so the new level is held back by the
        // card and does not run on unseen.
        Assert.False(LevelParts.Get<GameplayController>().AllLoadingDone);
        ads.Ads.InterstitialView.Close();
        Assert.True(level.StepUntil(() => LevelParts.Get<GameplayController>().GameStarted, 1200));
    }

    [Fact]
    public void No_interstitial_shows_over_the_rating_prompt()
    {
        using var level = PlayLevel.Start(Rows);
        var ads = LoadedInterstitial.Ready(level.Host);
        var shell = level.C.GameSceneController!;
        shell.ShowRateMenu(Enumerable.Empty<object>().GetEnumerator());
        // The ad is loaded and asked for twice. It stays hidden while the prompt is open and shows
        // once the prompt is gone, so the first refusal was due to the prompt and not to a missing
        // ad.
        ads.ShowInterstitial();
        Assert.False(ads.Ads.InterstitialView.Owner.ActiveSelf);

        shell.HideRateMenu();
        ads.ShowInterstitial();
        Assert.True(ads.Ads.InterstitialView.Owner.ActiveSelf);
    }
}
