using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Frontend.Ads;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Frontend.Shop;

/// <summary>
/// The coin shop of a scene (the map and the level each have one): the store, the not-enough-coins popup
/// with its video offer, the free-coins popup, the extra-shots offer, the single-item offer and the map's
/// daily gift, which slide in and out over one shared backdrop. The backdrop is the shop's open state: while
/// it shows, the level takes no touches on the play field and the defeat sequence waits. Closing a popup returns to the panel
/// it replaced, as remembered in <see cref="NotEnoughCoinsReplaced"/> and <see cref="FreeCoinsReplaced"/>.
/// Lifecycle: its scene's builder offers it among the scene's services; Start fills the coin, price and
/// stock labels; the buttons and the booster bar call the operations; it dies with its scene.
/// </summary>
public sealed class CoinShop : Behaviour, IBoosterShop
{
    public SceneObject? StorePopup { get; private set; }
    public SceneObject? GetFreeCoinPopup { get; private set; }
    public SceneObject? NotEnoughPopup { get; private set; }
    public SceneObject? ExtraShotsPopup { get; private set; }
    public SceneObject? BuyBoosterPopup { get; private set; }
    public SceneObject? DailyGiftPopup { get; private set; }

    /// <summary>Every label that shows the coin balance: the popups' own and any the scene adds.</summary>
    public IReadOnlyList<UiText> CoinNumbers => _coinDisplays;

    /// <summary>Price labels by <see cref="BoosterItem"/> value; none for an item the store does not show.</summary>
    public IReadOnlyList<UiText?> ItemPrices { get; private set; } = Array.Empty<UiText?>();
    public BoosterTextCount? BoosterTextCount { get; private set; }

    public UiText? ExtraShotsPriceLabel { get; private set; }

    /// <summary>How many coins the extra shots want beyond the balance; empty when the balance reaches.</summary>
    public UiText? ExtraShotsShortfall { get; private set; }

    /// <summary>A buy button the balance does not reach is drawn in this shade.</summary>
    public static readonly Color UnaffordableTint = new(120, 120, 120);

    /// <summary>The not-enough popup's hint, shown when no video is on offer.</summary>
    public SceneObject? NoVideoLabel { get; private set; }

    /// <summary>The item the single-item offer shows.</summary>
    public BoosterItem Item { get; private set; }
    public UiImage? Icon { get; private set; }
    public UiText? Price { get; private set; }
    public UiText? Desc { get; private set; }

    /// <summary>The single-item offer's count of the item already in stock.</summary>
    public UiText? OfferStock { get; private set; }

    public UiText? GiftText { get; private set; }

    /// <summary>Where the extra-shots offer's buttons sit alone; side by side they move apart and shrink.</summary>
    public static readonly Vector2 OfferButtonPlace = new(0, -84);
    public const float OfferPairOffset = 88f;
    public const float OfferPairScale = 0.85f;

    // Where the popups slide from, rest and slide to: at the camera's height.
    private static readonly Vector3 PopupIn = new(-5f, GameConstants.CamPosY, 0f);
    private static readonly Vector3 PopupOut = new(5f, GameConstants.CamPosY, 0f);
    private static readonly Vector3 PopupCentre = new(0f, GameConstants.CamPosY, 0f);

    // The backdrop behind every popup: while it shows, the shop is open.
    private SceneObject? _background;
    private readonly List<UiText> _coinDisplays = new();

    private SceneObject? _buyShots, _watchForShots;
    private SceneObject? _watchForCoins, _videoText, _closeWarning;
    private SceneObject? _watchForFreeCoins, _noVideoForFreeCoins;
    private UiImage? _giftPicture;

    /// <summary>The daily gift's pictures by <see cref="BoosterItem"/> value; the last one, the coins'.</summary>
    private Sprite?[] _giftPictures = Array.Empty<Sprite?>();

    private int _giftCoins;
    private BoosterManager? _booster;

    /// <summary>What the not-enough-coins popup replaced: the store, an offer or the map's play dialog.</summary>
    public ShopReturn NotEnoughCoinsReplaced { get; private set; }

    /// <summary>What the free-coins popup replaced: the store or the map's play dialog.</summary>
    public ShopReturn FreeCoinsReplaced { get; private set; }

    /// <summary>Whether the single-item offer stands in for the map's play dialog.</summary>
    public bool BoosterOfferReplacedDialog { get; private set; }

    /// <summary>The shop of the scene on screen, for what lives outside it (the advertising service); null where it has none.</summary>
    public static CoinShop? OnScreen(SceneManager scenes) => scenes.ActiveScene.Services.Find<CoinShop>();

    private SavedProgress Progress => Services.Get<SavedProgress>();

    public bool IsInternetConnection() => Services.Get<AppServices>().IsNetworkReachable;

    public bool IsShown(SceneObject? popup) => popup != null && popup.ActiveSelf;

    public bool IsOpen => IsShown(_background);

    /// <summary>The template's wiring: the backdrop, the six popups and the coin displays on them.</summary>
    public void UsePopups(SceneObject backdrop, SceneObject store, SceneObject notEnough, SceneObject freeCoins, SceneObject extraShots,
        SceneObject singleItem, SceneObject dailyGift, IEnumerable<UiText> coinDisplays)
    {
        _background = backdrop;
        StorePopup = store;
        NotEnoughPopup = notEnough;
        GetFreeCoinPopup = freeCoins;
        ExtraShotsPopup = extraShots;
        BuyBoosterPopup = singleItem;
        DailyGiftPopup = dailyGift;
        _coinDisplays.AddRange(coinDisplays);
    }

    /// <summary>A label of the scene's own that shows the balance too, as the map's header does.</summary>
    public void AddCoinDisplay(UiText label) => _coinDisplays.Add(label);

    public void UseStore(BoosterTextCount stocks, UiText?[] prices) => (BoosterTextCount, ItemPrices) = (stocks, prices);

    /// <param name="videoText">the video offer's words, with <paramref name="watch"/> its button; null without the advertising service</param>
    /// <param name="close">the button that only closes the popup: alone in the middle, or beside the video's</param>
    public void UseNotEnough(SceneObject noVideoText, SceneObject? videoText, SceneObject? watch, SceneObject close) =>
        (NoVideoLabel, _videoText, _watchForCoins, _closeWarning) = (noVideoText, videoText, watch, close);

    public void UseFreeCoins(SceneObject? watch, SceneObject noVideoText) => (_watchForFreeCoins, _noVideoForFreeCoins) = (watch, noVideoText);

    public void UseExtraShots(SceneObject buy, UiText price, UiText shortfall, SceneObject? watch) =>
        (_buyShots, ExtraShotsPriceLabel, ExtraShotsShortfall, _watchForShots) = (buy, price, shortfall, watch);

    public void UseSingleItem(UiImage icon, UiText stock, UiText description, UiText price) =>
        (Icon, OfferStock, Desc, Price) = (icon, stock, description, price);

    public void UseDailyGift(UiImage picture, UiText text, Sprite?[] pictures) => (_giftPicture, GiftText, _giftPictures) = (picture, text, pictures);

    protected override void Start()
    {
        _booster = Services.Find<BoosterManager>();
        SetcoinNumber(Progress.Coins);
        for (var i = 0; i < Math.Min(ItemPrices.Count, ShopItems.BoosterPrices.Length); i++)
            SetText(ItemPrices[i], ShopItems.BoosterPrices[i]);
        SetTextItem();
    }

    /// <summary>Opens the store with the stocks and balance as they are now: a level start may have given boosters since.</summary>
    public void OpenStorePopup()
    {
        SetcoinNumber(Progress.Coins);
        SetTextItem();
        _background?.SetActive(true);
        SlideIn(StorePopup);
    }

    public void CloseStorePopup() => SlideOut(StorePopup, HideBackground);

    public void BuyBomb() => BuyItem(BoosterItem.Bomb);
    public void BuyRainbow() => BuyItem(BoosterItem.Rainbow);
    public void BuyDragon() => BuyItem(BoosterItem.DragonEgg);
    public void BuyExtraShots() => BuyItem(BoosterItem.ExtraShots);
    public void BuySuperAim() => BuyItem(BoosterItem.SuperAim);

    /// <summary>The single-item offer's buy button.</summary>
    public void BuyOfferedItem() => BuyItem(Item);

    public void BuyItem(BoosterItem boosterItem)
    {
        if (!BuyChecker(ShopItems.PriceOf(boosterItem), ShopItems.KeyOf(boosterItem))) return;
        if (boosterItem == BoosterItem.ExtraShots)
        {
            GiveExtraShots(ShopItems.ExtraShots);
            CloseAddExtraBubble();
        }
        else CloseBuyBoosterPopup();
    }

    /// <summary>Extra shots bought or paid by a video go to the level this shop is open in; the map's shop has none.</summary>
    public void GiveExtraShots(int count) => Services.Find<IExtraShots>()?.AddExtraShots(count);

    /// <summary>Pays <paramref name="cost"/> and adds one to <paramref name="key"/>, or opens the not-enough popup.</summary>
    public bool BuyChecker(int cost, string key)
    {
        var coins = Progress.Coins;
        if (!Progress.TryPay(cost))
        {
            SetcoinNumber(coins);
            Warning();
            return false;
        }
        SetcoinNumber(coins - cost);
        Progress.AddStock(key, 1);
        SetTextItem();
        return true;
    }

    public void SetcoinNumber(int coins)
    {
        var text = Services.Get<GameTexts>().Number(coins);
        foreach (var label in _coinDisplays) label.Text = text;
        PlayDialog?.ShowCoins();
    }

    public void SetTextItem()
    {
        var bomb = Progress.GetStock(ShopItems.KeyOf(BoosterItem.Bomb));
        var rainbow = Progress.GetStock(ShopItems.KeyOf(BoosterItem.Rainbow));
        var dragonEgg = Progress.GetStock(ShopItems.KeyOf(BoosterItem.DragonEgg));
        var superAim = Progress.GetStock(ShopItems.KeyOf(BoosterItem.SuperAim));
        BoosterTextCount?.Show(bomb, rainbow, dragonEgg, superAim);
        PlayDialog?.ShowBoosterStocks();
        if (_booster == null || _booster.IsDestroyed) return;
        _booster.UpdateBoosterItem(_booster.RainbowButton, rainbow);
        _booster.UpdateBoosterItem(_booster.BombButton, bomb);
        _booster.UpdateBoosterItem(_booster.DragonEggButton, dragonEgg);
        _booster.UpdateBoosterItem(_booster.SuperAimButton, superAim);
    }

    /// <summary>Not enough coins: the not-enough popup, with a video offer when one is ready, replaces the open panel.</summary>
    public void Warning()
    {
        var video = IsVideoReady();
        _watchForCoins?.SetActive(video);
        _videoText?.SetActive(video);
        NoVideoLabel?.SetActive(!video);
        PlaceOfferButton(_watchForCoins, -1);
        PlaceOfferButton(_closeWarning, video ? 1 : 0);
        _background?.SetActive(true);
        SceneObject? replaced;
        if (IsShown(StorePopup)) (NotEnoughCoinsReplaced, replaced) = (ShopReturn.Store, StorePopup);
        else if (IsShown(ExtraShotsPopup)) (NotEnoughCoinsReplaced, replaced) = (ShopReturn.ExtraShotsOffer, ExtraShotsPopup);
        else if (IsShown(BuyBoosterPopup)) (NotEnoughCoinsReplaced, replaced) = (ShopReturn.BoosterOffer, BuyBoosterPopup);
        else if (PlayDialog is { } dialog) (NotEnoughCoinsReplaced, replaced) = (ShopReturn.PlayDialog, dialog.Panel);
        else (NotEnoughCoinsReplaced, replaced) = (ShopReturn.Store, StorePopup);
        if (NotEnoughCoinsReplaced == ShopReturn.PlayDialog) SlideDialogOut(() => SlideIn(NotEnoughPopup));
        else SlideOut(replaced, () => SlideIn(NotEnoughPopup));
    }

    public void CloseWarning() => SlideOut(NotEnoughPopup, () =>
    {
        switch (NotEnoughCoinsReplaced)
        {
            case ShopReturn.Store: SlideIn(StorePopup); break;
            case ShopReturn.BoosterOffer: ReopenBuyBoosterPopup(); break;
            case ShopReturn.PlayDialog: BringPlayDialogBack(); break;
            default: HideBackground(); break;
        }
        NotEnoughCoinsReplaced = ShopReturn.Nothing;
    });

    public void OpenFreeCoinPopup()
    {
        var video = IsVideoReady();
        _watchForFreeCoins?.SetActive(video);
        _noVideoForFreeCoins?.SetActive(!video);
        _background?.SetActive(true);
        if (IsShown(StorePopup))
        {
            FreeCoinsReplaced = ShopReturn.Store;
            SlideOut(StorePopup, () => SlideIn(GetFreeCoinPopup));
        }
        else if (IsPlayDialogOpen)
        {
            FreeCoinsReplaced = ShopReturn.PlayDialog;
            SlideDialogOut(() => SlideIn(GetFreeCoinPopup));
        }
        else
        {
            FreeCoinsReplaced = ShopReturn.Nothing;
            SlideIn(GetFreeCoinPopup);
        }
    }

    /// <summary>Closes the free-coins popup and returns to what it replaced.</summary>
    public void CloseFreeCoinPopup() => SlideOut(GetFreeCoinPopup, () =>
    {
        if (FreeCoinsReplaced == ShopReturn.Store) SlideIn(StorePopup);
        else if (FreeCoinsReplaced == ShopReturn.PlayDialog) BringPlayDialogBack();
        else HideBackground();
        FreeCoinsReplaced = ShopReturn.Nothing;
    });

    /// <summary>
    /// The offer of five more shots when a level runs out: always for coins, with the price, and beside it
    /// for a video when one is ready. A balance that does not reach leaves the buy button drawn refused,
    /// with what is missing under it.
    /// </summary>
    public void ShowAddExtraBubblePopup()
    {
        var video = IsVideoReady();
        var shortfall = ShopItems.ExtraShotsCost - Progress.Coins;
        _watchForShots?.SetActive(video);
        PlaceOfferButton(_watchForShots, -1);
        PlaceOfferButton(_buyShots, video ? 1 : 0);
        ShowAffordable(_buyShots, shortfall <= 0);
        if (ExtraShotsPriceLabel != null) ExtraShotsPriceLabel.Text = Services.Get<GameTexts>().Number(ShopItems.ExtraShotsCost);
        if (ExtraShotsShortfall != null) ExtraShotsShortfall.Text = shortfall > 0 ? CoinHints.Shortfall(Services.Get<GameTexts>(), shortfall) : "";
        _background?.SetActive(true);
        SlideIn(ExtraShotsPopup);
    }

    private static void ShowAffordable(SceneObject? buy, bool affordable)
    {
        if (buy?.GetComponent<Button>() is not { } button) return;
        button.Interactable = affordable;
        var images = new List<UiImage>();
        buy.GetComponentsInChildren(images, includeInactive: true);
        foreach (var image in images) image.Color = affordable ? Color.White : UnaffordableTint;
    }

    public void CloseAddExtraBubble()
    {
        // The level's defeat waits for this close: a replay closes it on the same tick.
        Services.Find<ReplayRecorder>()?.Record(ReplayAction.CloseOffer);
        SlideOut(ExtraShotsPopup, HideBackground);
    }

    /// <summary>Announces a daily gift that is stored already; its coins count up on the displays once it closes.</summary>
    public void ShowDailyGift(GiftOfTheDay gift)
    {
        Services.Get<AudioClipManager>().PopupAppear();
        _giftCoins = gift.Coins;
        if (GiftText != null) GiftText.Text = gift.ShownIn(Services.Get<GameTexts>());
        var picture = gift.Booster is { } booster ? (int)booster : _giftPictures.Length - 1;
        if (_giftPicture != null && picture >= 0 && picture < _giftPictures.Length) _giftPicture.Sprite = _giftPictures[picture];
        _background?.SetActive(true);
        SlideIn(DailyGiftPopup);
    }

    public void CloseDailyGift() => SlideOut(DailyGiftPopup, () =>
    {
        HideBackground();
        SetTextItem();
        var coins = Progress.Coins;
        StartRoutine(CoinCountUp.Run(coins - _giftCoins, _giftCoins, SetcoinNumber));
        _giftCoins = 0;
    });

    public void PlayVideo() => Services.Find<AdService>()?.PlayVideo();

    public void ShowBuyBoosterPopup(BoosterItem offered, int cost, Sprite? picture, string description)
    {
        // An offer the tutorial waited for has come: its wait for coins is over.
        Services.Find<TutorialController>()?.NoteShopOffer();
        Item = offered;
        if (Price != null) Price.Text = Services.Get<GameTexts>().Number(cost);
        if (Icon != null) Icon.Sprite = picture;
        if (Desc != null) Desc.Text = description;
        SetText(OfferStock, Progress.GetStock(ShopItems.KeyOf(offered)));
        _background?.SetActive(true);
        if (IsPlayDialogOpen)
        {
            BoosterOfferReplacedDialog = true;
            SlideDialogOut(() => SlideIn(BuyBoosterPopup));
        }
        else SlideIn(BuyBoosterPopup);
    }

    /// <summary>Closes the single-item offer, if it is up; with it the chain ends, unless it stood in for the play dialog.</summary>
    public void CloseBuyBoosterPopup()
    {
        if (!IsShown(BuyBoosterPopup)) return;
        SlideOut(BuyBoosterPopup, () =>
        {
            if (BoosterOfferReplacedDialog) BringPlayDialogBack();
            else HideBackground();
            BoosterOfferReplacedDialog = false;
        });
    }

    /// <summary>The back key: the popup in front closes as its close button would. One still sliding away is left to finish its chain.</summary>
    public void CloseShownPopup()
    {
        if (TakesTaps(DailyGiftPopup)) CloseDailyGift();
        else if (TakesTaps(NotEnoughPopup)) CloseWarning();
        else if (TakesTaps(GetFreeCoinPopup)) CloseFreeCoinPopup();
        else if (TakesTaps(BuyBoosterPopup)) CloseBuyBoosterPopup();
        else if (TakesTaps(StorePopup)) CloseStorePopup();
        else if (TakesTaps(ExtraShotsPopup)) CloseAddExtraBubble();
    }

    /// <summary>The rating button: with a network, the store page opens and the prompts end for good. It pays nothing.</summary>
    public void GetRewardRateApp()
    {
        if (!IsInternetConnection()) return;
        Services.Get<AppServices>().OpenUrl(AdSettings.RatingAddress);
        Progress.MarkRated();
    }

    /// <summary>The map's play dialog, on the map; elsewhere null.</summary>
    private IPlayDialog? PlayDialog => Services.Find<IPlayDialog>();

    private bool IsPlayDialogOpen => PlayDialog is { Backdrop.ActiveSelf: true };

    private bool TakesTaps(SceneObject? popup) => IsShown(popup) && popup!.GetComponent<OpacityGroup>() is not { Interactable: false };

    private bool IsVideoReady() => Services.Find<AdService>() is { } ads && ads.IsVideoAvailable();

    /// <param name="side">-1 left of a pair, 1 right of it, 0 alone in the middle</param>
    private static void PlaceOfferButton(SceneObject? button, int side)
    {
        if (button?.GetComponent<UiRect>() is not { } rect) return;
        rect.AnchoredPosition = OfferButtonPlace + new Vector2(side * OfferPairOffset, 0);
        var scale = side == 0 ? 1f : OfferPairScale;
        button.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void SetText(UiText? label, int value)
    {
        if (label != null) label.Text = value.ToString();
    }

    private void SlideIn(SceneObject? popup) => PopupSlide.In(popup, PopupIn, PopupCentre);

    private void SlideOut(SceneObject? popup, Action whenHidden) => PopupSlide.Out(popup, PopupOut, whenHidden);

    private void HideBackground() => _background?.SetActive(false);

    private void ReopenBuyBoosterPopup()
    {
        var cost = int.TryParse(Price?.Text, out var value) ? value : ShopItems.PriceOf(Item);
        ShowBuyBoosterPopup(Item, cost, Icon?.Sprite, Desc?.Text ?? "");
    }

    /// <summary>The map's play dialog leaves along its own height, and its backdrop goes with it.</summary>
    private void SlideDialogOut(Action whenHidden)
    {
        var panel = PlayDialog?.Panel;
        var to = panel == null ? PopupOut : new Vector3(PopupOut.X, panel.Transform.Position.Y, 0f);
        PopupSlide.Out(panel, to, () =>
        {
            PlayDialog?.Backdrop.SetActive(false);
            whenHidden();
        });
    }

    private void BringPlayDialogBack()
    {
        HideBackground();
        var panel = PlayDialog?.Panel;
        PlayDialog?.Backdrop.SetActive(true);
        if (panel == null) return;
        var y = panel.Transform.Position.Y;
        PopupSlide.In(panel, new Vector3(PopupIn.X, y, 0f), new Vector3(PopupCentre.X, y, 0f));
    }
}
