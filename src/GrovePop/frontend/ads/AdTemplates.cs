/*
 * Builds the object trees of the advertising service and its banner, interstitial and video views.
 * MakeKeptService creates the service; HouseAds then instantiates each view template under the
 * service's object when that view is first needed, deactivates it and reuses it. A template only
 * lays out parts and hands them to its view component, which fills in the changing texts and
 * answers the buttons. Labels with one fixed key go through Keyed, while those a view rewrites
 * stay unkeyed.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Display;
using GrovePop.Texts;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// The advertising service and the house provider's three views, drawn on the service's own canvas
/// above everything else.
/// </summary>
public static class AdTemplates
{
    public const int CanvasOrder = 100;

    /// <summary>Makes the game's service, kept across scenes: its views stay up while the scene under them changes.</summary>
    public static AdService MakeKeptService()
    {
        var obj = Service().Instantiate();
        SceneObject.KeepAcrossScenes(obj);
        return obj.GetComponent<AdService>()!;
    }

    // These views are made once and kept: their words follow a change of language.
    private static void Keyed(UiText label, string key) => label.Owner.AddComponent<KeyedLabel>().Use(label, key);

    /// <summary>
    /// Needs a button with a text among its children: without one the lookup gives null and the
    /// other overload fails on it.
    /// </summary>
    private static void Keyed(Button button, string key) => Keyed(button.Owner.GetComponentInChildren<UiText>()!, key);

    public static ObjectTemplate Service() => new("AdService", () =>
    {
        var obj = new SceneObject("AdService");
        var canvas = obj.AddComponent<UiCanvas>();
        // The views are all children of this one canvas, so sibling order decides which covers
        // which; HouseAds moves the banner to index 0 for that reason.
        canvas.SortingLayer = SortingLayers.EffectUi;
        canvas.SortingOrder = CanvasOrder;
        obj.AddComponent<AdService>();
        return obj;
    });

    public static ObjectTemplate Banner() => new("HouseBanner", () =>
    {
        var size = new Vector2(UiCanvas.Width, HouseBannerView.Height);
        var root = UiKit.Rect("HouseBanner", null, size, Vector2.Zero);
        var rect = root.GetComponent<UiRect>()!;
        // Pivot and anchor both at bottom centre make position zero rest the strip's lower edge on
        // the screen's.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        var view = root.AddComponent<HouseBannerView>();
        var background = root.AddComponent<UiImage>();
        background.Color = HouseBannerView.DefaultBackground;
        // Tap calls the handler stored by the latest Present, so this single listener also serves
        // banners created later.
        root.AddComponent<Button>().OnClick.AddListener(view.Tap);
        // With a height of 40, 40 / 2 - 1 = 19 centres the 2-high line flush with the strip's top
        // edge.
        UiKit.Image("Shine", root, null, new Vector2(UiCanvas.Width, 2), new Vector2(0, size.Y / 2 - 1), new Color(255, 255, 255, 90));
        // Every line of the strip is the game's own tip: no advertiser stands behind it.
        UiKit.Image("TipTag", root, null, new Vector2(34, 20), new Vector2(-214, 0), MenuStyle.Gold);
        Keyed(UiKit.Label("TipText", root, "", 14, new Vector2(34, 20), new Vector2(-214, 0), MenuStyle.TitleOutline), HouseBannerView.TagKey);
        UiKit.Image("Icon", root, SpriteNames.Heart, new Vector2(28, 28), new Vector2(-178, 0));
        // The message starts empty and unkeyed because the view's ShowLine writes it, on each turn
        // and after a language change.
        view.UseParts(background, UiKit.Label("Message", root, "", 17, new Vector2(380, size.Y), new Vector2(32, 0), Color.White, MenuStyle.TitleOutline));
        return root;
    });

    public static ObjectTemplate Interstitial() => new("HouseInterstitial", () =>
    {
        var root = UiKit.Rect("HouseInterstitial", null, new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        var view = root.AddComponent<HouseInterstitialView>();
        UiKit.Blocker("Dim", root, null, new Color(0, 0, 0, 190));
        var card = UiKit.Image("Card", root, SpriteNames.SingleItemPanel, MenuStyle.ShortPanel, new Vector2(0, 20)).Owner;
        // Distance from the card's centre to its top edge; the title and close button are placed
        // down from it.
        var top = MenuStyle.ShortPanel.Y / 2;
        var title = UiKit.Label("Title", card, "", MenuStyle.TitleSize, new Vector2(280, 44), new Vector2(0, top - MenuStyle.RibbonBelowTop), Color.White, MenuStyle.TitleOutline);
        // Present sets both texts from the next promotion at each showing, so neither has a key of
        // its own.
        view.UseTexts(title, UiKit.Label("Body", card, "", MenuStyle.SmallSize, new Vector2(330, 110), new Vector2(0, 10), MenuStyle.Ink));
        Keyed(UiKit.LabelledButton("Action", card, SpriteNames.ButtonGreen, Wording.Of("ad.card.action"), MenuStyle.WideButton, new Vector2(0, -82), view.Act), "ad.card.action");
        UiKit.Button("Close", card, SpriteNames.ButtonClose, MenuStyle.CloseButton, new Vector2(170, top - 40), view.Close);
        Keyed(UiKit.Label("Caption", root, "", MenuStyle.SmallSize, new Vector2(300, 30), new Vector2(0, -200), new Color(255, 255, 255, 200)), "ad.caption");
        return root;
    });

    public static ObjectTemplate VideoPlayer() => new("HouseVideo", () =>
    {
        var root = UiKit.Rect("HouseVideo", null, new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        var view = root.AddComponent<HouseVideoView>();
        UiKit.Blocker("Screen", root, null, new Color(0x1C, 0x2B, 0x3A));
        UiKit.Label("Brand", root, "GrovePop", 64, new Vector2(440, 80), new Vector2(0, 230), MenuStyle.Gold, MenuStyle.TitleOutline);
        var bobbers = new Transform[5];
        // Offsets of (i - 2) * 76 give x = -152, -76, 0, 76 and 152: a centred row with gaps of 14
        // between bubbles 62 wide.
        for (var i = 0; i < bobbers.Length; i++)
            bobbers[i] = UiKit.Image("Bubble" + (i + 1), root, SpriteNames.Bubble(i + 1), new Vector2(62, 62), new Vector2((i - 2) * 76, 100)).Transform;
        var line = UiKit.Label("Line", root, "", MenuStyle.BodySize, new Vector2(440, 40), new Vector2(0, -10), Color.White);
        UiKit.Image("BarBack", root, SpriteNames.StarBarBack, new Vector2(360, 34), new Vector2(0, -110));
        // Smaller than its back by 16 by 12, which leaves a rim of 8 at the sides and 6 above and
        // below; the view drives its FillAmount from 0 to 1.
        var progress = UiKit.Image("BarFill", root, SpriteNames.StarBarFill, new Vector2(344, 22), new Vector2(0, -110));
        var countdown = UiKit.Label("Countdown", root, "", MenuStyle.SmallSize, new Vector2(360, 30), new Vector2(0, -150), new Color(255, 255, 255, 220));
        Keyed(UiKit.LabelledButton("LearnMore", root, SpriteNames.ButtonBlue, Wording.Of("ad.video.learn_more"), MenuStyle.WideButton * 0.8f, new Vector2(0, -250), view.LearnMore), "ad.video.learn_more");
        // Not keyed, since the view itself swaps this label from skip to close once the video has
        // been watched.
        var leave = UiKit.LabelledButton("Leave", root, SpriteNames.ButtonOrange, Wording.Of(HouseVideoView.SkipKey), MenuStyle.WideButton * 0.62f, new Vector2(160, 370), view.Leave);
        // The bubbles must be handed over before the view's Awake, which records their resting
        // heights; otherwise Bob would index an empty array. GetChild(0) relies on the label being
        // the button's first child.
        view.UseParts(bobbers, line, progress, countdown, leave.Owner.Transform.GetChild(0).Owner.GetComponent<UiText>()!);
        return root;
    });
}
