/*
 * Follows the hand-overs between the play dialog, the offer of a single booster and the warning
 * for too few coins. OpenDialog brings up the map with the dialog resting in place, and TapThrough
 * presses something and waits until one popup has left and the next has arrived. The shop
 * remembers which popup it replaced, and the tests check that closing or buying leads back along
 * the same path, with coins and stock to match. Stored values must be set before OpenDialog, as
 * the dialog's first display is checked against them.
 */
using GrovePop.Art;
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend.Map;

/// <summary>The play dialog's booster row and the single-item offer it opens, on the real map with its shop.</summary>
public sealed class DialogBoosterTests : IDisposable
{
    // Out, then in: every hand-over between the dialog and a shop popup is two slides.
    private const float HandOver = 2 * ShopItems.PopupDelayTime + 0.1f;

    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Wins for the levels before the asked one open the way to it. The dialog is queued rather
    /// than tapped, and the closing wait lets it finish its slide before anything is pressed.
    /// </summary>
    private LevelSelectController OpenDialog(int level)
    {
        _run.RecordWins(level - 1, 1);
        _run.Open(SceneNames.LevelSelect);
        var map = _run.StepUntilMapSettled();
        _run.Visit.QueuePlayDialog(level);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 10));
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);
        return map;
    }

    private void TapThrough(SceneObject target)
    {
        _run.Tap(target);
        _run.Host.StepSeconds(HandOver);
    }

    private static SceneObject Child(SceneObject popup, string name) => popup.Transform.Find(name)!.Owner;

    private static DialogBooster Booster(LevelSelectController map, BoosterItem item) => map.DialogBoosters.Single(b => b.Item == item);

    /// <summary>
    /// Visible is not enough: the popup must also rest at the centre, which catches a slide that
    /// was started but left unfinished, and the shop must be closed.
    /// </summary>
    private static void AssertDialogBackInPlace(LevelSelectController map, CoinShop shop)
    {
        Assert.True(map.ConfirmPlayMenu.ActiveSelf && map.ConfirmPlayPopup.ActiveSelf);
        FrontendHost.AssertNear(LevelSelectController.PopupCentre, map.ConfirmPlayPopup.Transform.Position);
        Assert.False(shop.IsOpen);
    }

    /// <param name="stored">The stock in the store; null for none yet, and a negative one counts as none.</param>
    [Theory]
    [InlineData(BoosterItem.Rainbow, SpriteNames.BoosterRainbow, 15, null)]
    [InlineData(BoosterItem.DragonEgg, SpriteNames.BoosterDragonEgg, 20, -3)]
    [InlineData(BoosterItem.Bomb, SpriteNames.BoosterBomb, 15, 2)]
    public void ATappedBoosterIsOfferedAndBuyingItBringsTheDialogBackWithTheNewStock(BoosterItem item, string sprite, int price, int? stored)
    {
        _run.Store.SetInt("coin", 50);
        // With null the key is left unwritten, so the row with no stock yet differs from one with
        // a stored number.
        if (stored is { } value) _run.Store.SetInt(ShopItems.KeyOf(item), value);
        var map = OpenDialog(4);
        var shop = map.Shop!;
        var booster = Booster(map, item);
        // The expected stock follows the clamp: null gives 0, -3 gives 0 and 2 stays 2.
        var stockBefore = Math.Max(0, stored ?? 0);
        // An empty stock shows the GetMore mark and a blank count, never the digit 0.
        Assert.Equal(stockBefore == 0, booster.GetMore.ActiveSelf);
        Assert.Equal(stockBefore > 0 ? stockBefore.ToString() : "", booster.Count.Text);

        TapThrough(booster.Owner);
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);
        Assert.True(shop.IsShown(shop.BuyBoosterPopup));
        FrontendHost.AssertNear(LevelSelectController.PopupCentre, shop.BuyBoosterPopup!.Transform.Position);
        Assert.Equal((item, price.ToString(), stockBefore.ToString(), true), (shop.Item, shop.Price!.Text, shop.OfferStock!.Text, shop.BoosterOfferReplacedDialog));
        Assert.Same(GameSprites.Sprite(sprite), shop.Icon!.Sprite);
        // Two nulls would pass the check for the same sprite, so the icon must also exist.
        Assert.NotNull(shop.Icon.Sprite);
        Assert.Contains(item == BoosterItem.DragonEgg ? "dragon egg" : item.ToString().ToLowerInvariant(), shop.Desc!.Text);

        TapThrough(Child(shop.BuyBoosterPopup, "Buy"));
        // Reading with -1 as the default tells a missing key from a balance. The dragon egg leaves
        // 50 - 20 = 30, the other two 35.
        Assert.Equal(50 - price, _run.Store.GetInt("coin", -1));
        // A purchase counts from the clamped stock: -3 becomes 1, not -2.
        Assert.Equal(stockBefore + 1, _run.Store.GetInt(ShopItems.KeyOf(item), 0));
        AssertDialogBackInPlace(map, shop);
        // The row behind the offer must refresh itself, as the map was not opened again.
        Assert.Equal((stockBefore + 1).ToString(), booster.Count.Text);
        Assert.True(booster.CountBadge.ActiveSelf);
        Assert.False(booster.GetMore.ActiveSelf);
        Assert.Equal((50 - price).ToString(), map.PlayDialogCoinText.Text);
        Assert.Equal((50 - price).ToString(), SceneObject.Find("CoinText")!.GetComponent<UiText>()!.Text);
        Assert.Equal("Level 4", map.LevelText.Text);
    }

    [Fact]
    public void TooFewCoinsGoThroughTheWarningBackToTheOfferAndTheBackKeyReturnsToTheDialog()
    {
        // One coin short of the dragon egg's price of 20, the closest balance that must be
        // refused.
        _run.Store.SetInt("coin", 19);
        _run.Store.SetInt("DRAGONEGG", 1);
        var map = OpenDialog(2);
        var shop = map.Shop!;

        TapThrough(Booster(map, BoosterItem.DragonEgg).Owner);
        TapThrough(Child(shop.BuyBoosterPopup!, "Buy"));
        Assert.True(shop.IsShown(shop.NotEnoughPopup));
        Assert.False(shop.IsShown(shop.BuyBoosterPopup) || map.ConfirmPlayMenu.ActiveSelf);
        // This record is what lets Close return to the offer instead of the play dialog.
        Assert.Equal(ShopReturn.BoosterOffer, shop.NotEnoughCoinsReplaced);

        TapThrough(Child(shop.NotEnoughPopup!, "Close"));
        Assert.True(shop.IsShown(shop.BuyBoosterPopup));
        Assert.False(shop.IsShown(shop.NotEnoughPopup) || map.ConfirmPlayMenu.ActiveSelf);
        // The offer must come back for the same item and price, not blank or reset.
        Assert.Equal((BoosterItem.DragonEgg, "20"), (shop.Item, shop.Price!.Text));

        _run.Host.PressBack();
        _run.Host.StepSeconds(HandOver);
        // The back key closes the offer and must not also leave the map.
        Assert.Equal(SceneNames.LevelSelect, _run.ActiveScene);
        AssertDialogBackInPlace(map, shop);
        Assert.Equal((19, 1), (_run.Store.GetInt("coin", -1), _run.Store.GetInt("DRAGONEGG", -1)));
        Assert.Equal("1", Booster(map, BoosterItem.DragonEgg).Count.Text);
        // Once back at the dialog, both records of a replaced popup are cleared.
        Assert.Equal((ShopReturn.Nothing, false), (shop.NotEnoughCoinsReplaced, shop.BoosterOfferReplacedDialog));
    }
}
