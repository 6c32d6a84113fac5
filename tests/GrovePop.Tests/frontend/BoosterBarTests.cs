/*
 * Drives the booster bar by tapping its buttons and checks stock, badges, the shop and what
 * reaches the level. The level is replaced by small functions over three fields: whether it is
 * busy, which effect is loaded and how often super aim was asked for. A tap goes through the bar
 * to those functions and to the store, and the shop opens when stock is lacking. The constructor
 * sets the functions first, then builds the shop and the bar, joins them and moves the bar into
 * view.
 */
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Shop;
using GrovePop.Level;

namespace GrovePop.Tests.Frontend;

public class BoosterBarTests : IDisposable
{
    private readonly FrontendStage _stage = new();
    private readonly List<int> _attached = new();
    private readonly BoosterManager _bar;
    private readonly CoinShop _shop;
    /// <summary>
    /// Zero is a plain loaded bubble, null means nothing is loaded, and another value is the effect
    /// the bubble carries.
    /// </summary>
    private int? _loadedEffect = 0;
    private bool _busy;
    private int _superAims;

    public BoosterBarTests()
    {
        var level = _stage.Level;
        level.Refuses = () => _busy;
        level.Loaded = () => _loadedEffect;
        // Loading also updates the field that Loaded reports, so a second tap on the same button
        // finds its own booster in place.
        level.Load = effect =>
        {
            _attached.Add(effect);
            _loadedEffect = effect;
        };
        // Counts each request and accepts only the first, as the level allows one super aim.
        level.SuperAim = () => ++_superAims == 1;
        level.Unload = () => _loadedEffect = 0;
        _shop = _stage.MakeShop();
        _bar = GameLoop.Current.Scenes.ActiveScene.Services.Add(BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!);
        _bar.UseShop(_shop);
        // The bar needs this frame to note its laid-out position and drop below the screen; the
        // next statement reads that noted position.
        _stage.Step();
        // The level controller slides the bar in from below the screen at the start of play.
        _bar.Transform.Position = _bar.OrgPosition;
    }

    public void Dispose() => _stage.Dispose();

    private SceneObject Button(string name) => FrontendStage.Child(_bar.Owner, name);

    /// <summary>
    /// Child 0 of the badge is the count and child 1 the marker for an empty stock. Returning the
    /// three values together lets a test compare the whole badge at once, so a count and a marker
    /// showing together would fail.
    /// </summary>
    private static (bool CountShown, string Count, bool MarkerShown) Badge(SceneObject button)
    {
        var badge = button.Transform.GetChild(BoosterManager.BadgeIndex);
        var count = badge.GetChild(0).Owner;
        return (count.ActiveSelf, count.GetComponent<TextRenderer>()!.Text, badge.GetChild(1).Owner.ActiveSelf);
    }

    [Fact]
    public void TheBarWaitsBelowTheScreenUntilTheLevelSlidesItIn()
    {
        // A second bar is made because the constructor has already moved the shared one into view.
        var fresh = BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!;
        _stage.Step();
        Assert.Equal(BoosterTemplates.LaidOutPosition, fresh.OrgPosition);
        Assert.Equal(BoosterManager.HiddenY, fresh.Transform.Position.Y);
        Assert.Equal(BoosterTemplates.LaidOutPosition.X, fresh.Transform.Position.X);
    }

    [Fact]
    public void TheFirstLevelStartGivesOneOfEachOnceAndEveryBadgeShowsIt()
    {
        _bar.ShowBooster();
        // The second call must give nothing: the flags stored by the first hold each stock at 1.
        _bar.ShowBooster();

        foreach (var key in new[] { "RAINBOW", "DRAGONEGG", "BOMB" }) Assert.Equal(1, _stage.Store.GetInt(key, -1));
        foreach (var flag in new[] { "Promo_Rainbow", "Promo_DragonEgg", "Promo_Bomb" }) Assert.Equal(1, _stage.Store.GetInt(flag, -1));
        foreach (var name in new[] { "RainbowBubble", "DragonEgg", "BombBubble" }) Assert.Equal((true, "1", false), Badge(Button(name)));
    }

    [Fact]
    public void AGiftAlreadyGivenIsNotGivenAgainAndAnEmptyStockShowsTheMarker()
    {
        // Only the bomb is marked as given, so it stays at none and shows the marker, while the
        // rainbow goes from 4 to 5.
        _stage.Store.SetInt("Promo_Bomb", 1);
        _stage.Store.SetInt("RAINBOW", 4);
        _bar.ShowBooster();
        Assert.Equal(0, _stage.Store.GetInt("BOMB", 0));
        Assert.Equal(5, _stage.Store.GetInt("RAINBOW", 0));
        Assert.Equal((false, "", true), Badge(Button("BombBubble")));
        Assert.Equal((true, "5", false), Badge(Button("RainbowBubble")));
    }

    [Theory]
    [InlineData("RainbowBubble", "RAINBOW", GameConstants.Rainbow)]
    [InlineData("DragonEgg", "DRAGONEGG", GameConstants.Fireball)]
    [InlineData("BombBubble", "BOMB", GameConstants.BombBall)]
    public void ATapWithStockLoadsTheBoosterAndSpendsOne(string button, string key, int effect)
    {
        _stage.Store.SetInt(key, 3);
        _stage.Tap(Button(button));
        Assert.Equal(new[] { effect }, _attached);
        Assert.Equal(2, _stage.Store.GetInt(key, 0));
        Assert.Equal((true, "2", false), Badge(Button(button)));
        // The shop's own count has to follow the spending too, not just the badge on the bar.
        Assert.Equal("2", StoreCount(key).Text);
        Assert.False(_shop.IsOpen);
    }

    [Fact]
    public void UsingTheLastOneLeavesNoneAndTheMarker()
    {
        _stage.Store.SetInt("DRAGONEGG", 1);
        _stage.Tap(Button("DragonEgg"));
        // The default of -1 shows that a zero was really stored.
        Assert.Equal(0, _stage.Store.GetInt("DRAGONEGG", -1));
        Assert.Equal((false, "", true), Badge(Button("DragonEgg")));
    }

    [Fact]
    public void ASecondTapOnTheLoadedBoostersButtonTakesItOffAndPutsItBackInsteadOfOpeningTheStore()
    {
        _stage.Store.SetInt("BOMB", 1);
        _stage.Tap(Button("BombBubble"));
        Assert.Equal(GameConstants.BombBall, _loadedEffect);
        Assert.Equal(0, _stage.Store.GetInt("BOMB", -1));

        // The stock is now 0, so a check of stock alone would open the store. The loaded booster
        // has to be noticed first: it comes off and the stock returns to 1.
        _stage.Tap(Button("BombBubble"));
        _stage.Seconds(0.4f);

        Assert.Equal(0, _loadedEffect);
        Assert.Equal(1, _stage.Store.GetInt("BOMB", -1));
        Assert.Equal((true, "1", false), Badge(Button("BombBubble")));
        Assert.False(_shop.IsOpen);
    }

    [Fact]
    public void ATapWithNoStockOpensTheStoreAndChangesNothingElse()
    {
        _stage.Tap(Button("BombBubble"));
        // Gives the store popup time to open before it is checked.
        _stage.Seconds(0.4f);
        Assert.True(_shop.IsOpen);
        Assert.True(_shop.StorePopup!.ActiveSelf);
        Assert.Empty(_attached);
        // A refused tap must not even write a zero for the booster.
        Assert.False(_stage.Store.HasKey("BOMB"));
    }

    [Theory]
    [InlineData(true, 0, "a shot is on its way or the level has ended")]
    [InlineData(false, GameConstants.Rainbow, "the loaded bubble already carries a booster")]
    [InlineData(false, null, "nothing is loaded")]
    public void ATapThatCannotLoadKeepsTheStock(bool busy, int? loadedEffect, string why)
    {
        _busy = busy;
        _loadedEffect = loadedEffect;
        _stage.Store.SetInt("BOMB", 2);
        _stage.Tap(Button("BombBubble"));
        Assert.True(_attached.Count == 0, why);
        Assert.Equal(2, _stage.Store.GetInt("BOMB", 0));
        Assert.False(_shop.IsOpen);
    }

    [Fact]
    public void WhileBusyEvenAnEmptyBoosterOpensNoShopAndAStrangeButtonDoesNothing()
    {
        _busy = true;
        // Nothing is in stock here, so the store would open if the bar looked at stock before
        // asking whether the level is busy.
        _stage.Tap(Button("RainbowBubble"));
        _busy = false;
        // The level is free again, so this object is ignored because it matches no booster button.
        _bar.UseBooster(new SceneObject("SuperAim"));
        _stage.Seconds(0.4f);
        Assert.False(_shop.IsOpen);
        Assert.Empty(_attached);
    }

    [Fact]
    public void APurchaseRedrawsTheBarsBadges()
    {
        _stage.Store.SetInt("coin", 50);
        _bar.ShowBooster();
        // One gift plus one bought makes 2. The test does not ask the bar to redraw, so the
        // purchase itself has to reach it.
        _shop.BuyRainbow();
        Assert.Equal((true, "2", false), Badge(Button("RainbowBubble")));
    }

    [Fact]
    public void TheOfferOfExtraShotsIsTheShops()
    {
        _bar.ShowAddExtraBubblePopup();
        Assert.True(_shop.ExtraShotsPopup!.ActiveSelf);
        Assert.True(_shop.IsOpen);
        Assert.False(_bar.IsBubbleQueue());
    }

    [Fact]
    public void SuperAimGoesOnOnceALevelForOneFromStockAndItsBadgeFollows()
    {
        _stage.Store.SetInt("SUPERAIM", 2);
        // There is no gift of super aim, so the stock stays at 2.
        _bar.ShowBooster();
        var button = Button(BoosterTemplates.SuperAimName);
        Assert.Equal((true, "2", false), Badge(button));

        _stage.Tap(button);
        // The second tap must be dropped by the bar before it reaches the level: the request count
        // stays at 1 and only one is spent.
        _stage.Tap(button);
        Assert.Equal(1, _superAims);
        Assert.True(_bar.IsSuperAimOn);
        Assert.Equal(1, _stage.Store.GetInt("SUPERAIM", -1));
        Assert.Equal((true, "1", false), Badge(button));
        Assert.Equal("1", _shop.BoosterTextCount!.SuperAimCount!.Text);
        Assert.Empty(_attached);
        Assert.False(_shop.IsOpen);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, true, false)]
    public void SuperAimWithNoneOpensTheStoreAndWhileBusyDoesNothing(int stock, bool busy, bool opensStore)
    {
        _stage.Store.SetInt("SUPERAIM", stock);
        _busy = busy;
        _stage.Tap(Button(BoosterTemplates.SuperAimName));
        _stage.Seconds(0.4f);
        // In both rows the level is never asked and the stock is untouched; only an empty stock on
        // an idle level opens the store.
        Assert.Equal((0, false, stock), (_superAims, _bar.IsSuperAimOn, _stage.Store.GetInt("SUPERAIM", -1)));
        Assert.Equal(opensStore, _shop.IsOpen && _shop.StorePopup!.ActiveSelf);
    }

    private UiText StoreCount(string key) => key switch
    {
        "RAINBOW" => _shop.BoosterTextCount!.RainbowCount!,
        "DRAGONEGG" => _shop.BoosterTextCount!.DragoneggCount!,
        _ => _shop.BoosterTextCount!.BombCount!,
    };
}
