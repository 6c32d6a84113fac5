/*
 * Builds a small stand-alone scene around one menu, popup or advertisement, without starting a
 * level. PreviewScene.Start adds the services, seeds the saved values, then makes the camera,
 * background, canvas, shop and booster bar. It hands these to a Show behaviour, whose Start opens
 * the panel that the environment variable names. PreviewScreen stands in for the level, so the
 * menus have a score to read and somewhere to send their choices.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Builders;
using GrovePop.Builders.Templates;
using GrovePop.Desktop;
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Progress;

namespace GrovePop.MenuPreview;

/// <summary>
/// Shows one menu, popup, advertisement or the booster bar over a level background, for looking at their
/// layout in the real window: GROVEPOP_PREVIEW names it (win, lose, pause, rate, store, notenough,
/// freecoins, extrashots, single, dailygift, banner, interstitial, video, boosters; GROVEPOP_PREVIEW_COINS sets the
/// balance). Run with --screenshot and --frames; with --no-ads the shop's popups are the ones a game without advertising shows.
/// </summary>
public static class PreviewScene
{
    /// <summary>
    /// The order matters: the assets and services come first, because the saved values and the
    /// scene objects below are reached through them.
    /// </summary>
    public static void Start(GameLoop loop, LaunchOptions options)
    {
        GameAssets.EnsureMade();
        GameStartup.AddServices(loop);
        GameStartup.AddHostedServices(loop, ads: !options.NoAds);
        var store = loop.Services.Get<SavedProgress>().Store;
        // A balance that is missing or not a whole number falls back to 37.
        store.SetInt("coin", int.TryParse(Environment.GetEnvironmentVariable("GROVEPOP_PREVIEW_COINS"), out var coins) ? coins : 37);
        store.SetInt("RAINBOW", 2);
        store.SetInt(SavedProgress.LevelStarPrefix + InterstitialPacing.FirstAfterLevel, 1);
        loop.Services.Get<LevelCatalogue>().CurrentLevel = 12;
        var services = loop.Scenes.ActiveScene.Services;
        // Added before Show makes any menu, so one that looks up the level screen finds this one.
        services.Add<ILevelScreen>(new PreviewScreen());

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, GameConstants.CamPosY, 0f);
        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = GameSprites.Sprite(SpriteNames.Background(1));
        background.SortingLayer = SortingLayers.Background;
        // As wide as the camera's view and centred on it, so the picture spans the window at any
        // width.
        background.Size = new Vector2(camera.HalfWidth * 2f, 10f);
        background.Transform.Position = new Vector3(0f, GameConstants.CamPosY, 0f);
        var hud = new SceneObject("hud");
        hud.AddComponent<UiCanvas>();
        var shop = services.Add(ShopTemplates.Shop(videos: !options.NoAds).Instantiate(hud.Transform).GetComponent<CoinShop>()!);
        var bar = services.Add(BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!);
        bar.UseShop(shop);
        // Find and not Get, since without advertising there may be no such service. Show therefore
        // takes a null and checks for it at each use.
        var ads = loop.Services.Find<AdService>();
        // With no name given the win menu is shown. Set runs straight away, while Start waits for
        // the loop, so Show's fields are filled in time.
        new SceneObject("Preview").AddComponent<Show>().Set(Environment.GetEnvironmentVariable("GROVEPOP_PREVIEW") ?? "win", hud, shop, bar, ads);
    }

    /// <summary>A level screen whose play scored well; its menus' choices go nowhere.</summary>
    private sealed class PreviewScreen : ILevelScreen
    {
        public int Score => 12480;
        public void DoAction(int index) { }
        public void ResumeButtonAction() { }
        public void RestartLevel() { }
        public void GoToHomeScene() { }
    }

    /// <summary>Opens the chosen panel on the first frame, once everything has started.</summary>
    private sealed class Show : Behaviour
    {
        private string _what = "";
        private SceneObject _hud = null!;
        private CoinShop _shop = null!;
        private BoosterManager _bar = null!;
        private AdService? _ads;

        public void Set(string what, SceneObject hud, CoinShop shop, BoosterManager bar, AdService? ads) =>
            (_what, _hud, _shop, _bar, _ads) = (what, hud, shop, bar, ads);

        /// <summary>
        /// A name without a case, such as "banner" or "boosters", opens no panel: what is left to
        /// see is the bar, and for "banner" the advertisement that is not hidden.
        /// </summary>
        protected override void Start()
        {
            _bar.Transform.Position = _bar.OrgPosition;
            _bar.ShowBooster();
            if (_what != "banner") _ads?.HideBanner();
            switch (_what)
            {
                case "win": Menu(MenuTemplates.WinMenu()).GetComponent<WinMenuController>()!.ShowWinMenu(3, 10); break;
                case "lose": Menu(MenuTemplates.LoseMenu()).GetComponent<LoseUIController>()!.ShowLoseMenu(); break;
                case "pause": Menu(MenuTemplates.PauseMenu()).GetComponent<PauseController>()!.ShowPausePopup(); break;
                case "rate":
                    var backdrop = UiKit.Backdrop("PopupBackground", _hud).Owner;
                    // The prompt is given an empty callback and an empty routine, so nothing
                    // follows once it has been answered.
                    new RatePrompt(this, _hud.Transform, backdrop, MenuTemplates.RateMenu(), () => { }).Show(Nothing());
                    break;
                case "store": _shop.OpenStorePopup(); break;
                case "notenough":
                    _ads?.InitVideoNetwork();
                    // The video service gets 0.6 s, 36 ticks, to become ready before the popup
                    // opens; without the service there is nothing to wait for.
                    Invoke(_shop.Warning, _ads == null ? 0f : 0.6f);
                    break;
                case "freecoins": _shop.OpenFreeCoinPopup(); break;
                case "extrashots":
                    // With the service on, the offer waits for a video, so both of its buttons show.
                    _ads?.InitVideoNetwork();
                    Invoke(_shop.ShowAddExtraBubblePopup, _ads == null ? 0f : 0.6f);
                    break;
                case "single": _shop.ShowBuyBoosterPopup(BoosterItem.Bomb, 15, GameSprites.Sprite(SpriteNames.BoosterBomb), "A bomb bubble\nblasts its neighbours."); break;
                case "dailygift": _shop.ShowDailyGift(DailyGift.For(Services.Get<AppServices>().Today)); break;
                case "interstitial":
                    _ads?.RequestInterstitial();
                    // The request needs time to load, so showing it is put off. Without the
                    // service this preview opens nothing.
                    if (_ads != null) Invoke(_ads.ShowInterstitial, 0.6f);
                    break;
                case "video":
                    _ads?.RequestRewardBasedVideo();
                    if (_ads != null) Invoke(_ads.PlayVideo, 0.6f);
                    break;
            }
        }

        /// <summary>
        /// Hands the menu back inactive, so that it is the controller's own Show method that brings
        /// it up, as the callers do right after.
        /// </summary>
        private SceneObject Menu(ObjectTemplate template)
        {
            var menu = template.Instantiate(_hud.Transform);
            menu.SetActive(false);
            return menu;
        }

        /// <summary>
        /// The yield break makes this an iterator that ends on its first step, giving the prompt a
        /// real routine and not a null.
        /// </summary>
        private static System.Collections.IEnumerator Nothing()
        {
            yield break;
        }
    }
}
