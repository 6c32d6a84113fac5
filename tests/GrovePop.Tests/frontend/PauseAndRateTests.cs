using System.Collections;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Menus;
using GrovePop.Level;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend;

public class PauseAndRateTests : IDisposable
{
    private readonly FrontendStage _stage = new();
    private readonly List<string> _calls = new();

    public PauseAndRateTests()
    {
        _stage.Level.Resume = () => _calls.Add("resume");
        _stage.Level.Restart = () => _calls.Add("restart");
        _stage.Level.ToMap = () => _calls.Add("map");
    }

    public void Dispose() => _stage.Dispose();

    private PauseController Pause()
    {
        var menu = _stage.Make(MenuTemplates.PauseMenu()).GetComponent<PauseController>()!;
        // Hidden first, so that a test sees ShowPausePopup itself switch the menu on.
        menu.Owner.SetActive(false);
        return menu;
    }

    private static float ScaleOf(SceneObject? obj) => obj!.Transform.LocalScale.X;

    [Fact]
    public void ThePauseMenusRowsGrowOneAfterAnotherAndTheTitleFadesIn()
    {
        var menu = Pause();
        menu.ShowPausePopup();
        Assert.True(menu.Bg!.ActiveSelf && menu.Owner.ActiveSelf);
        Assert.Equal(0f, menu.Title!.GetComponent<OpacityGroup>()!.Opacity);
        _stage.Step(6);
        // Rows start 6 ticks (0.1 s) apart: at tick 6 the first has begun and the second is still
        // at zero, and at tick 12 the second has begun and the map row has not.
        Assert.Equal((true, 0f), (ScaleOf(menu.BtnResume) > 0f, ScaleOf(menu.BtnReplay)));
        _stage.Step(6);
        Assert.Equal((true, 0f), (ScaleOf(menu.ReplayLabel) > 0f, ScaleOf(menu.BtnMap)));
        _stage.Step(6);
        Assert.Equal(0f, ScaleOf(menu.BtnSound));
        // The sound and music row is still at zero on tick 18 and begins on tick 19, so one tick
        // either way would fail here.
        _stage.Step(1);
        Assert.True(ScaleOf(menu.BtnMusic) > 0f);
        _stage.Seconds(0.4f);
        Assert.All(new[] { menu.BtnResume, menu.BtnReplay, menu.BtnMap, menu.BtnSound, menu.BtnMusic, menu.ResumeLabel, menu.ReplayLabel, menu.MapLabel },
            b => Assert.Equal(1f, ScaleOf(b)));
        Assert.Equal(1f, menu.Title.GetComponent<OpacityGroup>()!.Opacity);
    }

    [Fact]
    public void EveryChoiceSwitchAndCaptionOfThePauseMenuHasItsOwnPlaceOnTheCard()
    {
        var menu = Pause();
        menu.ShowPausePopup();
        _stage.Seconds(1f);
        var parts = MenuLayout.Parts(menu.Owner);
        // The exact count keeps the overlap check from passing merely because a part was not
        // collected.
        Assert.Equal(10, parts.Count);
        MenuLayout.AssertNoneOverlap(parts);
        MenuLayout.AssertOnTheCard(menu.Owner.Transform.Find("Panel")!.Owner, parts);
    }

    [Fact]
    public void ThePauseMenuHidesWhenTheSoundButtonHasShrunk()
    {
        var menu = Pause();
        menu.ShowPausePopup();
        _stage.Seconds(1f);
        menu.HidePausePopup();
        // Hiding takes 24 ticks, 0.4 s at 60 ticks a second: after 23 the menu and backdrop are
        // still up, and the next tick turns both off.
        _stage.Step(23);
        Assert.True(menu.Owner.ActiveSelf && menu.Bg!.ActiveSelf);
        _stage.Step(1);
        Assert.False(menu.Owner.ActiveSelf);
        Assert.False(menu.Bg.ActiveSelf);
        Assert.Equal(0f, menu.Title!.GetComponent<OpacityGroup>()!.Opacity);
    }

    [Fact]
    public void PausingAgainWhileTheMenuShrinksKeepsItUp()
    {
        var menu = Pause();
        menu.ShowPausePopup();
        _stage.Seconds(1f);
        menu.HidePausePopup();
        _stage.Step(5);
        // Five ticks into the 24-tick shrink, so the hide is still pending; if showing did not
        // cancel it, the menu would vanish within the second that follows.
        menu.ShowPausePopup();
        _stage.Seconds(1f);
        Assert.True(menu.Owner.ActiveSelf && menu.Bg!.ActiveSelf);
        Assert.Equal(1f, ScaleOf(menu.BtnSound));
    }

    [Fact]
    public void ThePauseButtonsLeadOnAndTheSoundToggleIsStored()
    {
        var menu = Pause();
        menu.ShowPausePopup();
        _stage.Seconds(1f);
        _stage.Tap(menu.BtnResume!);
        _stage.Tap(menu.BtnReplay!);
        _stage.Tap(menu.BtnMap!);
        Assert.Equal(new[] { "resume", "restart", "map" }, _calls);

        _stage.Tap(menu.BtnSound!);
        // The default of 1 means a toggle that stored nothing would read as on and fail.
        Assert.Equal(0, _stage.Store.GetInt("AudioEnable", 1));
        Assert.False(FrontendStage.Child(menu.BtnSound!, "On").ActiveSelf);
        Assert.True(FrontendStage.Child(menu.BtnSound!, "Off").ActiveSelf);
    }

    /// <summary>
    /// The last row shows a win that is not counted once the game is rated: 14 wins stay 14, where
    /// the unrated second row reaches 15 and prompts.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, false)]
    [InlineData(14, false, 15, true)]
    [InlineData(15, false, 16, false)]
    [InlineData(29, false, 30, true)]
    [InlineData(14, true, 14, false)]
    public void EveryFifteenthWinOfARunPromptsWhileNotRated(int before, bool rated, int after, bool prompts)
    {
        var streak = new WinStreak();
        for (var i = 0; i < before; i++) streak.CountWin(_stage.Progress);
        // The mark is set after the earlier wins, so they are counted as unrated and just the last
        // call meets it.
        if (rated) _stage.Store.SetInt("Rated", 3);
        Assert.Equal(prompts, streak.CountWin(_stage.Progress));
        Assert.Equal(after, streak.Wins);
    }

    private int _winMenus;

    /// <summary>
    /// An iterator's body does not run when the method is called but when it is first advanced, so
    /// the counter tells how often the prompt ran the routine, not that it was handed over.
    /// </summary>
    private IEnumerator ShowWinMenu()
    {
        _winMenus++;
        yield break;
    }

    /// <summary>
    /// Leaves the backdrop hidden, so that Show has to reveal it, and returns a list that gains an
    /// entry when the prompt calls its rated callback.
    /// </summary>
    private (RatePrompt Prompt, SceneObject Backdrop, List<string> Rated) MakePrompt()
    {
        var runner = new SceneObject("GameSceneController").AddComponent<SettingController>();
        var backdrop = UiKit.Backdrop("PopupBackground", _stage.Hud).Owner;
        backdrop.SetActive(false);
        var rated = new List<string>();
        return (new RatePrompt(runner, _stage.Hud.Transform, backdrop, MenuTemplates.RateMenu(), () => rated.Add("isRated")), backdrop, rated);
    }

    [Fact]
    public void ClosingThePromptLetsTheWinMenuFollowOnceAndLeavesTheGameUnrated()
    {
        var (prompt, backdrop, rated) = MakePrompt();
        prompt.Show(ShowWinMenu());
        Assert.True(backdrop.ActiveSelf);
        _stage.Seconds(GameConstants.PopupMovingTime);
        Assert.Equal(new Vector3(0f, GameConstants.CamPosY, 0f), prompt.RateMenu!.Transform.Position);
        Assert.Equal(0, _winMenus);

        _stage.Tap(FrontendStage.Child(prompt.RateMenu, "Close"));
        _stage.Step();
        Assert.False(prompt.IsShown);
        Assert.Equal(1, _winMenus);
        // A second Hide must not run the routine again, or a second win menu would follow.
        prompt.Hide();
        Assert.Equal(1, _winMenus);
        Assert.False(_stage.Store.HasKey("Rated"));
        Assert.Empty(rated);
    }

    [Fact]
    public void RatingOpensTheStorePageEndsThePromptsAndShowsTheWinMenu()
    {
        var (prompt, _, rated) = MakePrompt();
        prompt.Show(ShowWinMenu());
        _stage.Seconds(GameConstants.PopupMovingTime);
        _stage.Tap(FrontendStage.Child(prompt.RateMenu!, "Rate"));
        Assert.Equal(new[] { "market://details?id=com.grovepop.bubbles" }, _stage.App.OpenedUrls);
        Assert.Equal(1, _stage.Store.GetInt("Rated", 0));
        Assert.Equal(new[] { "isRated" }, rated);
        Assert.Equal(1, _winMenus);
        var streak = new WinStreak();
        // Fourteen wins and then a fifteenth would prompt an unrated player; the stored mark of 1
        // stops it.
        for (var i = 0; i < 14; i++) streak.CountWin(_stage.Progress);
        Assert.False(streak.CountWin(_stage.Progress));
    }
}
