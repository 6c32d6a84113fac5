using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Shop;
using GrovePop.Level;

namespace GrovePop.Tests.Frontend;

public class ResultMenuTests : IDisposable
{
    /// <summary>
    /// Length of the slide into place: 18 ticks are 0.3 s at 60 ticks a second.
    /// </summary>
    private const int SlideTicks = 18;

    private readonly FrontendStage _stage = new();
    private readonly List<int> _actions = new();

    public ResultMenuTests()
    {
        _stage.Level.Choice = _actions.Add;
        _stage.Level.PlayScore = 4321;
        _stage.Host.Loop.Services.Get<LevelCatalogue>().CurrentLevel = 12;
        _stage.Store.SetInt("coin", 7);
        // Replaces the stage's player with one whose bank has three named tally clips, which the
        // star test compares by name.
        _stage.MakeAudioPlayer();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>Made hidden under the hud, as the victory and defeat sequences make the menus.</summary>
    private T Menu<T>(ObjectTemplate template) where T : Component
    {
        var menu = _stage.Make(template);
        menu.SetActive(false);
        return menu.GetComponent<T>()!;
    }

    private static float ScaleOf(SceneObject? obj) => obj!.Transform.LocalScale.X;

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 1.1f)]
    public void TheWinMenuTalliesItsStarsThenGrowsItsButtons(int stars, float buttonsAfter)
    {
        var menu = Menu<WinMenuController>(MenuTemplates.WinMenu());
        menu.ShowWinMenu(stars, 0);
        Assert.Equal(("Level 12", "Score: 4,321", "7"), (menu.LevelLabel!.Text, menu.ScoreLabel!.Text, menu.CoinNumber!.Text));
        Assert.Equal(GameConstants.Back, menu.Owner.Transform.Position);

        _stage.Step(SlideTicks);
        Assert.Equal(new Vector3(0f, GameConstants.CamPosY, 0f), menu.Owner.Transform.Position);
        // Gives 42, 54 or 66 ticks for one, two or three stars, each star adding 0.2 s. Rounding
        // matters, because a bare cast would cut a product just below a whole number down by a
        // tick.
        var delay = (int)Math.Round(buttonsAfter * 60);
        _stage.Step(delay);
        Assert.All(new[] { menu.BtnNext, menu.BtnReplay, menu.NextLabel, menu.ReplayLabel }, b => Assert.Equal(0f, ScaleOf(b)));
        // The buttons are still at zero after the whole delay and start on the very next tick.
        _stage.Step(1);
        Assert.True(ScaleOf(menu.BtnNext) > 0f);
        _stage.Seconds(0.4f);
        Assert.All(new[] { menu.BtnNext, menu.BtnReplay, menu.NextLabel, menu.ReplayLabel }, b => Assert.Equal(1f, ScaleOf(b)));

        Assert.Equal(stars, menu.StarDisplay.Count(s => s.ActiveSelf));
        Assert.All(menu.StarDisplay.Where(s => s.ActiveSelf), s => Assert.Equal(1f, ScaleOf(s)));
        // The clips must play in star order: two stars give tally0, then tally1.
        Assert.Equal(Enumerable.Range(0, stars).Select(i => "tally" + i), _stage.Audio.OneShots.Select(c => c.Name));
        // A gain of zero leaves both the label and the stored balance at 7; the default of -1
        // would expose a missing key.
        Assert.Equal(("7", 7), (menu.CoinNumber.Text, _stage.Store.GetInt("coin", -1)));
    }

    [Fact]
    public void AStarIsShownEveryFifthOfASecondWithItsBurst()
    {
        var menu = Menu<WinMenuController>(MenuTemplates.WinMenu());
        menu.ShowWinMenu(3, 0);
        _stage.Step(SlideTicks);
        Assert.Equal(1, menu.StarDisplay.Count(s => s.ActiveSelf));
        // The first star is already up when the slide ends, and 12 ticks (0.2 s) bring each
        // further one.
        _stage.Step(12);
        Assert.Equal(2, menu.StarDisplay.Count(s => s.ActiveSelf));
        _stage.Step(12);
        Assert.Equal(3, menu.StarDisplay.Count(s => s.ActiveSelf));
        Assert.Equal(3, Bursts(menu));
        _stage.Seconds(StarBurst.Seconds + 0.05f);
        Assert.Equal(0, Bursts(menu));
    }

    /// <summary>
    /// Skips bursts already marked destroyed, so the count covers those still running.
    /// </summary>
    private static int Bursts(WinMenuController menu)
    {
        var bursts = new List<StarBurst>();
        menu.Owner.GetComponentsInChildren(bursts);
        return bursts.Count(b => !b.IsDestroyed);
    }

    [Fact]
    public void TheCoinsAWinPaidCountUpIntoTheMenusCoinDisplay()
    {
        // The stored 12 already includes the 5 coins won, so the menu starts its label at 12 - 5 =
        // 7 and counts up without paying again.
        _stage.Store.SetInt("coin", 12);
        var menu = Menu<WinMenuController>(MenuTemplates.WinMenu());
        menu.ShowWinMenu(2, 5);
        Assert.Equal("7", menu.CoinNumber!.Text);
        _stage.Step(SlideTicks);
        Assert.Equal("+5", menu.CoinGain!.Text);
        _stage.Seconds(CoinCountUp.PauseSeconds);
        Assert.Equal("8", menu.CoinNumber.Text);
        // SecondsFor gives the whole count with its opening pause, and that pause has already been
        // stepped.
        _stage.Seconds(CoinCountUp.SecondsFor(5) - CoinCountUp.PauseSeconds);
        Assert.Equal("12", menu.CoinNumber.Text);
        Assert.Equal(12, _stage.Store.GetInt("coin", 0));
    }

    [Fact]
    public void TheWinMenusButtonsLeadToTheNextLevelAndAReplay()
    {
        var menu = Menu<WinMenuController>(MenuTemplates.WinMenu());
        menu.ShowWinMenu(1, 0);
        _stage.Seconds(1.5f);
        _stage.Tap(menu.BtnNext!);
        _stage.Tap(menu.BtnReplay!);
        Assert.Equal(new[] { 0, 1 }, _actions);
    }

    [Fact]
    public void TheLoseMenuShowsTheLevelAndBalanceAndItsButtonsWorkOnArrival()
    {
        var menu = Menu<LoseUIController>(MenuTemplates.LoseMenu());
        menu.ShowLoseMenu();
        Assert.Equal(("Level 12", "7"), (menu.LevelLabel!.Text, menu.CoinNumber!.Text));
        _stage.Step(SlideTicks);
        // No wait for growing buttons here, unlike the win menu. Replay sends 1 from both menus,
        // while Map sends 2.
        _stage.Tap(FrontendStage.Child(menu.Owner, "Map"));
        _stage.Tap(FrontendStage.Child(menu.Owner, "Replay"));
        Assert.Equal(new[] { 2, 1 }, _actions);
    }
}
