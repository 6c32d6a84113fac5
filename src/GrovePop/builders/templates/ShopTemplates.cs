/*
 * Builds the coin shop as one tree: a backdrop and six popups, each made by its own method and
 * wired to a single CoinShop component. Each popup method creates its panel through Popup, fills
 * it, and passes the parts that change later to the cart by a Use call. Three of them also add
 * their coin counter to a shared list, which the cart receives together with the panels once all
 * are built. The videos flag decides which buttons exist at all, so the cart gets null for a video
 * part that was not made. Texts are read when the template's function runs, not when the template
 * is created.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Shop;
using GrovePop.Texts;

namespace GrovePop.Builders.Templates;

/// <summary>
/// The coin shop of a scene: its backdrop and six popups, all hidden, under one object to place on the
/// scene's canvas. Every button plays the release sound and calls its shop operation. Without the
/// advertising service no popup offers a video or free coins: each says how play earns coins instead.
/// </summary>
public static class ShopTemplates
{
    /// <summary>
    /// The title label's box, shared by all popups; only its height on the panel depends on the
    /// panel's size.
    /// </summary>
    private static readonly Vector2 Ribbon = new(300, 46);

    /// <param name="videos">whether an advertising service runs, with videos to offer</param>
    public static ObjectTemplate Shop(bool videos) => new("Shop", () =>
    {
        // Made without a parent, so whoever creates the shop from the template has to place it on
        // a canvas.
        var root = UiKit.Rect("Shop", null, new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        var cart = root.AddComponent<CoinShop>();
        var backdrop = UiKit.Backdrop("Backdrop", root).Owner;
        // Filled by Store, NotEnough and ExtraShots as they run, so these must come before
        // UsePopups.
        var coins = new List<UiText>();
        var store = Store(root, cart, coins, videos);
        var notEnough = NotEnough(root, cart, coins, videos);
        var freeCoins = FreeCoins(root, cart, videos);
        var extraShots = ExtraShots(root, cart, coins, videos);
        var singleItem = SingleItem(root, cart);
        var dailyGift = DailyGift(root, cart);
        // The seven objects share one type, so swapping two arguments would still compile and open
        // the wrong popup.
        cart.UsePopups(backdrop, store, notEnough, freeCoins, extraShots, singleItem, dailyGift, coins);
        // Hidden only now, after every part is built and handed over; the root itself stays
        // active, and with it the CoinShop component.
        foreach (var obj in new[] { backdrop, store, notEnough, freeCoins, extraShots, singleItem, dailyGift })
            obj.SetActive(false);
        return root;
    });

    /// <summary>
    /// The main shop panel: a row of four boosters with stock and price, and below it either the
    /// way to free coins or a hint on earning them.
    /// </summary>
    private static SceneObject Store(SceneObject root, CoinShop cart, List<UiText> coins, bool videos)
    {
        var size = MenuStyle.TallPanel;
        var panel = Popup(root, "StorePopup", SpriteNames.StorePanel, size, Wording.Of("shop.title"), cart.CloseStorePopup);
        coins.Add(MenuTemplates.CoinCounter(panel, new Vector2(0, 120)));
        var counts = panel.AddComponent<BoosterTextCount>();
        // Indexed by the BoosterItem value, not by place in the row. Each Item call fills one slot
        // through its out parameter, so every item sold here needs a value below the length of
        // BoosterPrices.
        var prices = new UiText?[ShopItems.BoosterPrices.Length];
        var rainbow = Item(panel, -1.5f, SpriteNames.BoosterRainbow, "Rainbow", Wording.Of("booster.rainbow"), cart.BuyRainbow, out prices[(int)BoosterItem.Rainbow]);
        var dragonEgg = Item(panel, -0.5f, SpriteNames.BoosterDragonEgg, "DragonEgg", Wording.Of("booster.dragon_egg"), cart.BuyDragon, out prices[(int)BoosterItem.DragonEgg]);
        var bomb = Item(panel, 0.5f, SpriteNames.BoosterBomb, "Bomb", Wording.Of("booster.bomb"), cart.BuyBomb, out prices[(int)BoosterItem.Bomb]);
        var superAim = Item(panel, 1.5f, SpriteNames.BoosterSuperAim, "SuperAim", Wording.Of("booster.super_aim"), cart.BuySuperAim, out prices[(int)BoosterItem.SuperAim]);
        // The labels go in as bomb, rainbow, dragon egg, super aim, which is not the order on
        // screen. All four have the same type, so a mix-up would show one booster's stock on
        // another without an error.
        counts.UseLabels(bomb, rainbow, dragonEgg, superAim);
        cart.UseStore(counts, prices);
        UiKit.Label("Hint", panel, Wording.Of("shop.hint"), 18, new Vector2(340, 26), new Vector2(0, -112), MenuStyle.SoftInk);
        // Button and hint take the same place, so exactly one of them is built.
        if (videos) LabelledButton(panel, "FreeCoins", SpriteNames.ButtonOrange, Wording.Of("shop.free_coins"), new Vector2(0, -166), cart.OpenFreeCoinPopup);
        else UiKit.Label("EarnHint", panel, CoinHints.EarnByPlay(Wording.Texts), 20, new Vector2(360, 56), new Vector2(0, -166), MenuStyle.Ink);
        return panel;
    }

    /// <summary>Four items fit across the store's card at this scale of the slot art.</summary>
    public const float ItemScale = 0.73f;
    /// <summary>
    /// Distance between slot centres: places -1.5, -0.5, 0.5 and 1.5 become x = -129, -43, 43 and
    /// 129. Names are as wide as this step, so neighbours meet without overlapping.
    /// </summary>
    public const float ItemSpacing = 86f;

    /// <summary>An item's name under its picture: the smallest size a player still reads, as wide as the item's place.</summary>
    public const float ItemNameSize = 18f;

    /// <summary>Room for a name of two words to take two lines.</summary>
    public const float ItemNameHeight = 44f;

    /// <summary>One item for sale: its picture and stock on a slot, its price on the buy tag below.</summary>
    /// <param name="place">slots from the middle of the row, -1.5 to 1.5</param>
    private static UiText Item(SceneObject panel, float place, string sprite, string name, string caption, Action buy, out UiText? priceLabel)
    {
        // Scales the slot, picture and name only. The badge, buy tag and price have sizes and
        // offsets of their own, so a change of ItemScale means checking those by hand.
        const float s = ItemScale;
        var x = place * ItemSpacing;
        var slot = UiKit.Image(name, panel, SpriteNames.ShopItemSlot, UiKit.ArtSize(126, 144) * s, new Vector2(x, 22)).Owner;
        UiKit.Image("Picture", slot, sprite, UiKit.ArtSize(76) * s, new Vector2(0, 16 * s));
        UiKit.Label("Name", slot, caption, ItemNameSize, new Vector2(ItemSpacing, ItemNameHeight), new Vector2(0, -40 * s), MenuStyle.Ink);
        var badge = UiKit.Image("Stock", slot, SpriteNames.BoosterBadge, new Vector2(32, 32), new Vector2(30, 34)).Owner;
        var stock = UiKit.Label("Count", badge, "0", 18, new Vector2(32, 32), new Vector2(0, 1), Color.White, MenuStyle.TitleOutline);
        // The tag hangs on the panel rather than on the slot, so it needs the slot's x again to
        // stand under it.
        var tag = UiKit.Button("Buy" + name, panel, SpriteNames.PriceTag, UiKit.ArtSize(100, 40) * 1.15f * 0.8f, new Vector2(x, -46), () => MenuTemplates.Clicked(panel, buy)).Owner;
        UiKit.Image("Coin", tag, SpriteNames.Coin, new Vector2(22, 22), new Vector2(-20, 2));
        // The zero only fills the label until a real price is set; the caller gets the label
        // through the out parameter, and the stock label as the return value.
        priceLabel = UiKit.Label("Price", tag, "0", 20, new Vector2(44, 28), new Vector2(11, 2), Color.White, MenuStyle.ButtonOutline);
        return stock;
    }

    /// <summary>
    /// Shown when coins run short. It holds both a plain message with an OK button and, with
    /// videos, an offer text with a watch button.
    /// </summary>
    private static SceneObject NotEnough(SceneObject root, CoinShop cart, List<UiText> coins, bool videos)
    {
        var panel = Popup(root, "NotEnoughPopup", SpriteNames.NotEnoughPanel, MenuStyle.ShortPanel, Wording.Of("shop.not_enough.title"), cart.CloseWarning);
        coins.Add(MenuTemplates.CoinCounter(panel, new Vector2(0, 38), 0.9f));
        // With videos running this text covers the case that none is ready; without them it
        // explains earning coins by play.
        var hint = videos ? Wording.Of("shop.no_video_now") : CoinHints.EarnByPlay(Wording.Texts);
        var noVideo = UiKit.Label("NoVideoText", panel, hint, 20, new Vector2(360, 54), new Vector2(0, -18), MenuStyle.Ink).Owner;
        // One way out and, where videos run, one way to coins: two buttons that cannot be read as one.
        var ok = LabelledButton(panel, "Ok", SpriteNames.ButtonGreen, Wording.Of("common.ok"), CoinShop.OfferButtonPlace, cart.CloseWarning);
        if (!videos)
        {
            // The two nulls stand for the video text and the video button, which do not exist in
            // this case.
            cart.UseNotEnough(noVideo, null, null, ok);
            return panel;
        }
        var video = UiKit.Label("VideoText", panel, Wording.Format("shop.video_offer", ("coins", ShopItems.VideoRewardCoins)), 20, new Vector2(350, 30), new Vector2(0, -12), MenuStyle.Ink).Owner;
        // The watch button has the same place as OK, and the offer text nearly covers the no-video
        // text, so only one pair may be visible at a time. Both are built here, and the cart holds
        // all four to switch between them.
        cart.UseNotEnough(noVideo, video, VideoButton(panel, CoinShop.OfferButtonPlace, Wording.Format("shop.plus_coins", ("coins", ShopItems.VideoRewardCoins)), cart.PlayVideo, MenuStyle.WideButton), ok);
        return panel;
    }

    /// <summary>
    /// Offers coins for a video on the left and the rating button on the right, at x = -88 and 88.
    /// </summary>
    private static SceneObject FreeCoins(SceneObject root, CoinShop cart, bool videos)
    {
        var panel = Popup(root, "GetFreeCoinPopup", SpriteNames.FreeCoinsPanel, MenuStyle.ShortPanel, Wording.Of("shop.free_coins"), cart.CloseFreeCoinPopup);
        UiKit.Image("CoinPile", panel, SpriteNames.CoinPile, UiKit.ArtSize(116) * 0.8f, new Vector2(-110, 24));
        UiKit.Label("Offer", panel, videos ? Wording.Format("shop.watch_video", ("coins", ShopItems.VideoRewardCoins)) : CoinHints.EarnByPlay(Wording.Texts), 24, new Vector2(210, 70), new Vector2(54, 24), MenuStyle.Ink);
        // Null without videos, and then only the text below fills this place.
        var watch = videos ? VideoButton(panel, new Vector2(-88, -82), Wording.Format("shop.plus_coins", ("coins", ShopItems.VideoRewardCoins)), cart.PlayVideo) : null;
        // Lies exactly where the watch button is, so the two must not show together; its wording
        // tells a missing video from a service that is off.
        var noVideo = UiKit.Label("NoVideoText", panel, Wording.Of(videos ? "shop.no_video" : "shop.videos_off"), 19, new Vector2(160, 56), new Vector2(-88, -82), MenuStyle.SoftInk).Owner;
        cart.UseFreeCoins(watch, noVideo);
        SmallButton(panel, "Rate", SpriteNames.ButtonRed, Wording.Of("shop.rate_us"), new Vector2(88, -82), cart.GetRewardRateApp);
        return panel;
    }

    /// <summary>
    /// Sells extra shots after a lost level, for coins or, where videos run, for watching one.
    /// </summary>
    private static SceneObject ExtraShots(SceneObject root, CoinShop cart, List<UiText> coins, bool videos)
    {
        var panel = Popup(root, "ExtraShotsPopup", SpriteNames.ExtraShotsPanel, MenuStyle.ShortPanel, Wording.Of("lose.heading"), cart.CloseAddExtraBubble);
        UiKit.Image("Shots", panel, SpriteNames.ExtraShots, UiKit.ArtSize(116) * 0.8f, new Vector2(-96, 34));
        UiKit.Label("Offer", panel, Wording.Count("shop.extra_shots", ShopItems.ExtraShots), 34, new Vector2(190, 44), new Vector2(60, 44), MenuStyle.Ink);
        coins.Add(MenuTemplates.CoinCounter(panel, new Vector2(60, 2), 0.75f));
        var buy = UiKit.Button("Buy", panel, SpriteNames.ButtonGreen, MenuStyle.WideButton, CoinShop.OfferButtonPlace, () => MenuTemplates.Clicked(panel, cart.BuyExtraShots)).Owner;
        UiKit.Image("Coin", buy, SpriteNames.Coin, new Vector2(34, 34), new Vector2(-28, 3));
        // This price is a constant of the shop, so it is written at build time, unlike the store's
        // prices, which start as zero.
        var price = UiKit.Label("Price", buy, Wording.Texts.Number(ShopItems.ExtraShotsCost), 30, new Vector2(70, 40), new Vector2(20, 3), Color.White, MenuStyle.ButtonOutline);
        // Starts empty and is handed to the cart, which owns its text from then on.
        var shortfall = UiKit.Label("Shortfall", panel, "", 18, new Vector2(240, 24), new Vector2(60, -30), MenuStyle.Ink);
        // Has the buy button's place and size, so it is an alternative to that button and not an
        // addition.
        var watch = videos ? VideoButton(panel, CoinShop.OfferButtonPlace, Wording.Of("shop.free"), cart.PlayVideo, MenuStyle.WideButton) : null;
        cart.UseExtraShots(buy, price, shortfall, watch);
        return panel;
    }

    /// <summary>
    /// One popup serves whichever booster is on offer: picture, stock, description and price start
    /// blank or zero and are passed to the cart to fill.
    /// </summary>
    private static SceneObject SingleItem(SceneObject root, CoinShop cart)
    {
        var panel = Popup(root, "BuyBoosterPopup", SpriteNames.SingleItemPanel, MenuStyle.ShortPanel, Wording.Of("shop.stock_up"), cart.CloseBuyBoosterPopup);
        // Between the ribbon and the buy button; the badge is the stock, as on the store's items.
        var icon = UiKit.Image("Icon", panel, null, UiKit.ArtSize(96), new Vector2(-104, 6));
        // A child of the icon, so it moves and hides with the picture.
        var badge = UiKit.Image("Stock", icon.Owner, SpriteNames.BoosterBadge, new Vector2(38, 38), new Vector2(32, 30)).Owner;
        var stock = UiKit.Label("Count", badge, "0", 20, new Vector2(38, 38), new Vector2(0, 1), Color.White, MenuStyle.TitleOutline);
        var description = UiKit.Label("Description", panel, "", 20, new Vector2(210, 80), new Vector2(52, 6), MenuStyle.Ink);
        // The button names no item; the purchase depends on the cart knowing which one it offers,
        // so that must be set before the popup opens.
        var buy = UiKit.Button("Buy", panel, SpriteNames.ButtonGreen, MenuStyle.WideButton, new Vector2(0, -84), () => MenuTemplates.Clicked(panel, cart.BuyOfferedItem)).Owner;
        UiKit.Image("Coin", buy, SpriteNames.Coin, new Vector2(34, 34), new Vector2(-28, 3));
        var price = UiKit.Label("Price", buy, "0", 30, new Vector2(70, 40), new Vector2(20, 3), Color.White, MenuStyle.ButtonOutline);
        cart.UseSingleItem(icon, stock, description, price);
        return panel;
    }

    /// <summary>The gift of the day on the map: its picture, what it is, and a button to take it.</summary>
    private static SceneObject DailyGift(SceneObject root, CoinShop cart)
    {
        // Borrows the panel art of the free-coins popup; only title and content differ.
        var panel = Popup(root, "DailyGiftPopup", SpriteNames.FreeCoinsPanel, MenuStyle.ShortPanel, Wording.Of("gift.title"), cart.CloseDailyGift);
        var picture = UiKit.Image("Picture", panel, SpriteNames.CoinPile, UiKit.ArtSize(96), new Vector2(-104, 14));
        var text = UiKit.Label("Gift", panel, "", 28, new Vector2(210, 40), new Vector2(52, 36), MenuStyle.Ink);
        UiKit.Label("Tomorrow", panel, Wording.Of("gift.tomorrow"), 18, new Vector2(210, 46), new Vector2(52, -8), MenuStyle.SoftInk);
        // Runs the same operation as the corner's close button, so either way out of the popup has
        // the same effect on the gift.
        LabelledButton(panel, "Collect", SpriteNames.ButtonGreen, Wording.Of("gift.collect"), new Vector2(0, -84), cart.CloseDailyGift);
        // The cart gets these pictures without names, so position is their only key: 0 bomb, 1
        // rainbow, 2 dragon egg, 3 coins. A new gift picture must keep the existing positions.
        cart.UseDailyGift(picture, text, new[] { SpriteNames.BoosterBomb, SpriteNames.BoosterRainbow, SpriteNames.BoosterDragonEgg, SpriteNames.CoinPile }
            .Select(GameSprites.Sprite).ToArray());
        return panel;
    }

    /// <summary>A hidden popup panel with its title on the ribbon and its close button at the top right.</summary>
    private static SceneObject Popup(SceneObject root, string name, string sprite, Vector2 size, string title, Action close)
    {
        // The panel is still active when returned; Shop hides it after the cart has its parts.
        var image = UiKit.Image(name, root, sprite, size, Vector2.Zero);
        // Makes the panel's bare areas catch taps, so they do not fall through to what lies
        // behind.
        image.RaycastTarget = true;
        var panel = image.Owner;
        UiKit.Group(panel);
        // A title of 13 characters or more drops to size 28 to fit the ribbon; one of 12 keeps the
        // normal title size. The count is of characters, not of measured width, so a translation
        // can change the size.
        UiKit.Label("Title", panel, title, title.Length > 12 ? 28 : MenuStyle.TitleSize, Ribbon, new Vector2(0, size.Y / 2 - MenuStyle.RibbonBelowTop), Color.White, MenuStyle.TitleOutline);
        // The button's centre lies 26 in from the right edge and 44 below the top, whatever the
        // panel's size.
        UiKit.Button("Close", panel, SpriteNames.ButtonClose, MenuStyle.CloseButton, new Vector2(size.X / 2 - 26, size.Y / 2 - 44), () => MenuTemplates.Clicked(panel, close));
        return panel;
    }

    /// <summary>A video's button: the video picture and what watching it gives.</summary>
    private static SceneObject VideoButton(SceneObject panel, Vector2 at, string gives, Action play, Vector2? size = null)
    {
        // Icon and label are laid out as shares of the face, so they follow any size. On a face of
        // 200 x 50 the icon is 30 square around x = -60, and the label is 120 wide around x = 24,
        // from -36 to 84, clear of the icon.
        var face = size ?? MenuStyle.WideButton * 0.85f;
        var button = UiKit.Button("Watch", panel, SpriteNames.ButtonBlue, face, at, () => MenuTemplates.Clicked(panel, play)).Owner;
        UiKit.Image("Video", button, SpriteNames.VideoIcon, new Vector2(face.Y * 0.6f, face.Y * 0.6f), new Vector2(-face.X * 0.3f, 3));
        var labelSize = new Vector2(face.X * 0.6f, face.Y);
        // The font is 0.4 of the face's height at most, and smaller when a long text would not fit
        // the label's box.
        UiKit.Label("Label", button, gives, Math.Min(face.Y * 0.4f, UiKit.FittingSize(gives, labelSize)), labelSize, new Vector2(face.X * 0.12f, 3),
            Color.White, MenuStyle.ButtonOutline);
        return button;
    }

    /// <summary>
    /// The 0.85 matches VideoButton's default size, so the two line up side by side in the
    /// free-coins popup.
    /// </summary>
    private static SceneObject SmallButton(SceneObject panel, string name, string sprite, string label, Vector2 at, Action onClick) =>
        LabelledButton(panel, name, sprite, label, at, onClick, MenuStyle.WideButton * 0.85f);

    /// <summary>
    /// Sends the click through MenuTemplates.Clicked, as the other shop buttons do; a button wired
    /// straight to its operation would lose the release sound.
    /// </summary>
    private static SceneObject LabelledButton(SceneObject panel, string name, string sprite, string label, Vector2 at, Action onClick, Vector2? size = null) =>
        UiKit.LabelledButton(name, panel, sprite, label, size ?? MenuStyle.WideButton, at, () => MenuTemplates.Clicked(panel, onClick)).Owner;
}
