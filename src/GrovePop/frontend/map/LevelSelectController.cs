using System.Collections;
using GrovePop.Features.Boosters;
using GrovePop.Features.Goals;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Frontend.Map;

/// <summary>
/// The level map screen. Before its first frame it finds the current level, focuses the view on it, puts
/// the squirrel and the shine there and asks for the first window of pieces. Its frame tick then runs, in
/// order, the entry fade, the squirrel's hop to a newly unlocked level, the back key, the daily gift and a
/// queued play dialog. The scroll view calls <see cref="OnScrolled"/>; the dialog's buttons and the home
/// button call <see cref="PlayGame"/>, <see cref="ClosePlayDialog"/>, <see cref="OfferBooster"/> and <see cref="BackToHomeScene"/>.
/// </summary>
public sealed class LevelSelectController : Behaviour, IPlayDialog
{
    public const float PopupDelayTime = 0.34f;
    public const float HopSeconds = 0.8f;
    public const float HopSettleSeconds = 0.2f;
    public const float HomeDelay = 0.3f;

    /// <summary>Content units per piece number, as the scroll position is read.</summary>
    public const float MapNumberStep = 1000;

    public static readonly Vector3 ShineOffset = new(0, 0.015f, 0);
    // The dialog slides at the camera's height, where every popup of the game is centred.
    public static readonly Vector3 PopupIn = new(-5, GameConstants.CamPosY, 0);
    public static readonly Vector3 PopupCentre = new(0, GameConstants.CamPosY, 0);
    public static readonly Vector3 PopupOut = new(5, GameConstants.CamPosY, 0);

    /// <summary>Dims the play button of a level that cannot be played.</summary>
    public static readonly Color UnplayableButtonTint = new(160, 160, 160, 255);

    /// <summary>Where the squirrel marker sits above the button of its level.</summary>
    public static readonly Vector3 IconOffset = new(0, 0.65f, 0);

    public CoinShop? Shop { get; private set; }
    public ScrollView ScrollRect { get; private set; } = null!;
    public SceneObject ConfirmPlayMenu { get; private set; } = null!;
    public SceneObject ConfirmPlayPopup { get; private set; } = null!;
    public UiText LevelText { get; private set; } = null!;
    public UiText PlayDialogCoinText { get; private set; } = null!;
    public IReadOnlyList<SceneObject> HighestStars { get; private set; } = Array.Empty<SceneObject>();

    /// <summary>The goal pictures of the level types bfly, fish and bigAnimal.</summary>
    public IReadOnlyList<SceneObject> TargetIcons { get; private set; } = Array.Empty<SceneObject>();

    /// <summary>The goal picture of a level that asks only to clear the board.</summary>
    public SceneObject? ClearAllIcon { get; private set; }
    public UiText TargetText { get; private set; } = null!;
    public Button PlayButton { get; private set; } = null!;

    /// <summary>The dialog's row of boosters, each offered for coins on a tap.</summary>
    public IReadOnlyList<DialogBooster> DialogBoosters { get; private set; } = Array.Empty<DialogBooster>();

    public SceneObject SquirrelIcon { get; private set; } = null!;
    public MapPieceLayout MapLoader { get; private set; } = null!;

    /// <summary>The squirrel's picture under <see cref="SquirrelIcon"/>, which bobs while the icon hops.</summary>
    public SceneObject? SquirrelBody { get; private set; }

    /// <summary>The scrolled content holding the pieces, the buttons and the markers.</summary>
    public UiRect Content { get; private set; } = null!;
    public SceneObject Shine { get; private set; } = null!;
    public UiText? StarCounterDisplay { get; private set; }

    /// <summary>The entry cover, faded away once the first window is laid out; it blocks taps until then.</summary>
    public SceneObject FadeInScene { get; private set; } = null!;

    public bool FinishedMoveSquirrelIcon { get; private set; } = true;
    public bool FinishFadeIn { get; private set; } = true;

    private bool _giftLookedFor;
    private OpacityGroup _entryCoverGroup = null!;

    // The squirrel's hop after a win: from the won level's button to the one it unlocked.
    private int _hopFrom = MapVisit.None;
    private int _hopTo = MapVisit.None;

    /// <summary>The level of the play dialog last opened.</summary>
    private int _dialogLevel;

    public int DialogLevel => _dialogLevel;

    private MapVisit Visit => Services.Get<MapVisit>();

    private LevelCatalogue Catalogue => Services.Get<LevelCatalogue>();

    /// <summary>The builder's wiring of the scrolling map: its layout, view, content, the shine and the squirrel marker with its picture.</summary>
    public void UseMap(MapPieceLayout layout, ScrollView view, UiRect content, SceneObject shine, SceneObject squirrel, SceneObject? squirrelBody)
    {
        MapLoader = layout;
        ScrollRect = view;
        Content = content;
        Shine = shine;
        SquirrelIcon = squirrel;
        SquirrelBody = squirrelBody;
    }

    public void UseStarTotal(UiText starTotal) => StarCounterDisplay = starTotal;

    public void UseEntryCover(SceneObject cover, OpacityGroup group) => (FadeInScene, _entryCoverGroup) = (cover, group);

    public void UseShop(CoinShop shop) => Shop = shop;

    /// <summary>The builder's wiring of the play dialog: backdrop and panel, its labels, stars, goal pictures, boosters and play button.</summary>
    public void UseDialog(SceneObject backdrop, SceneObject panel, UiText level, UiText coins, IReadOnlyList<SceneObject> stars,
        IReadOnlyList<SceneObject> goalIcons, SceneObject clearAllIcon, UiText goalText, IReadOnlyList<DialogBooster> boosters, Button play)
    {
        ConfirmPlayMenu = backdrop;
        ConfirmPlayPopup = panel;
        LevelText = level;
        PlayDialogCoinText = coins;
        HighestStars = stars;
        TargetIcons = goalIcons;
        ClearAllIcon = clearAllIcon;
        TargetText = goalText;
        DialogBoosters = boosters;
        PlayButton = play;
    }

    protected override void Start()
    {
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        Services.Get<AudioClipManager>().ResetToHomeMusic();
        var visit = Visit;
        var highest = MapLoader.HighestUnlockedButton();
        if (visit.UnlockedLevel != MapVisit.None) (_hopFrom, _hopTo) = (visit.UnlockedLevel - 1, visit.UnlockedLevel);
        if (visit.LastVisit == MapVisit.None) visit.MarkCurrent(highest.ID);
        ShowStarTotal();
        if (visit.UnlockedLevel != MapVisit.None)
        {
            var won = MapLoader.GetButtonObject(visit.LastVisit, true, true);
            FocusViewToCurrentObject(won);
            Shine.Transform.Position = won.Transform.Position;
            SquirrelIcon.Transform.Position = won.Transform.Position + IconOffset;
            LoadMap(true);
            return;
        }
        var current = visit.LastVisit == MapVisit.None ? highest : MapLoader.GetButtonObject(visit.LastVisit, true, true);
        current.ShowAsCurrent(true);
        visit.MarkCurrent(current.ID);
        ShowMarkersOn(current);
        FocusViewToCurrentObject(current);
        LoadMap(true);
    }

    protected override void Update()
    {
        if (!MapLoader.FinishedSetup) return;
        if (MapLoader.TakeEntryFade()) StartRoutine(PlayEntryFade());
        if (!FinishFadeIn) return;
        if (Visit.TakeHop())
        {
            FinishedMoveSquirrelIcon = false;
            HopSquirrel();
        }
        if (Input.BackPressed && Services.Find<AdService>() is not { CoversScreen: true })
        {
            if (Shop is { IsOpen: true }) Shop.CloseShownPopup();
            else if (ConfirmPlayMenu.ActiveSelf) ClosePlayDialog();
            else GameLoop.Current.Scenes.LoadScene(SceneNames.Home);
        }
        var settled = FinishedMoveSquirrelIcon && Services.Find<AdService>() is not { CoversScreen: true };
        if (settled && !_giftLookedFor && Shop is not { IsOpen: true }) OfferDailyGift();
        // The next level's dialog waits for an advertisement on the way here, and for the daily gift, to be closed.
        if (Visit.QueuedDialog != MapVisit.None && settled && Shop is not { IsOpen: true }) OpenPlayDialog();
    }

    /// <summary>The first settled frame of each visit looks for the day's gift; the shop announces it.</summary>
    private void OfferDailyGift()
    {
        _giftLookedFor = true;
        if (Shop == null) return;
        if (DailyGift.Claim(Services.Get<SavedProgress>(), Services.Get<AppServices>().Today) is not { } gift) return;
        Log.Info("Daily gift: " + gift.Description);
        Shop.ShowDailyGift(gift);
    }

    public void SetRemainCoin() => PlayDialogCoinText.Text = Texts.Number(Services.Get<SavedProgress>().Coins);

    SceneObject IPlayDialog.Backdrop => ConfirmPlayMenu;
    SceneObject IPlayDialog.Panel => ConfirmPlayPopup;
    void IPlayDialog.ShowCoins() => SetRemainCoin();

    public void OnScrolled() => LoadMap(false);

    /// <summary>A level's button was chosen: the map stops under it and the shine moves there while its dialog comes.</summary>
    public void HoldOn(SelectLevel button)
    {
        ScrollRect.StopMovement();
        ScrollRect.Enabled = false;
        Shine.Transform.Position = button.Transform.Position;
    }

    /// <summary>The dialog's boosters show the stocks as stored now; the shop calls it after a purchase.</summary>
    public void ShowBoosterStocks()
    {
        foreach (var booster in DialogBoosters) booster.ShowStock(Services.Get<SavedProgress>().GetStock(ShopItems.KeyOf(booster.Item)));
    }

    /// <summary>A booster of the dialog was tapped: the shop's single-item offer takes the dialog's place.</summary>
    public void OfferBooster(DialogBooster booster)
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        Shop?.ShowBuyBoosterPopup(booster.Item, ShopItems.PriceOf(booster.Item), booster.Picture.Sprite, booster.Description);
    }

    public void PlayGame()
    {
        if (Catalogue.FaultOf(_dialogLevel) != null) return;
        Services.Get<AudioClipManager>().ReleaseButton();
        PlayButton.Interactable = false;
        Services.Get<AudioClipManager>().PlayGame();
        Catalogue.CurrentLevel = _dialogLevel;
        Visit.MarkCurrent(_dialogLevel);
        Services.Get<SceneRoute>().Open(SceneNames.Game, true);
    }

    public void ClosePlayDialog()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        Tweener.Cancel(ConfirmPlayPopup);
        Tweener.Move(ConfirmPlayPopup, PopupOut, PopupDelayTime).SetEase(Ease.EaseInBack).OnComplete(() =>
        {
            ConfirmPlayMenu.SetActive(false);
            ScrollRect.Enabled = true;
        });
    }

    public void BackToHomeScene()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        Invoke(() => GameLoop.Current.Scenes.LoadScene(SceneNames.Home), HomeDelay);
    }

    /// <summary>Gives the button of level <paramref name="id"/> the face <paramref name="index"/>, if that level is laid out.</summary>
    public void ResetImage(int id, int index)
    {
        var button = MapLoader.FindShownButton(id);
        button?.ShowAsCurrent(index == 0);
    }

    /// <summary>Asks for the window around the piece in view: the piece number is |content y| / 1000, halves to even.</summary>
    public void LoadMap(bool needCheckFadein)
    {
        var curMap = (int)Math.Round(MathF.Abs(Content.AnchoredPosition.Y) / MapNumberStep, MidpointRounding.ToEven);
        MapLoader.StartLayout(curMap, needCheckFadein);
    }

    /// <summary>Scrolls the content so the button sits where the content's resting place puts it, within the map's ends.</summary>
    public void FocusViewToCurrentObject(SelectLevel button)
    {
        var group = button.Transform.Parent!.Owner.GetComponent<UiRect>()!;
        var y = Content.AnchoredPosition.Y - (button.GetComponent<UiRect>()!.AnchoredPosition.Y + group.AnchoredPosition.Y);
        y = Math.Min(y, 0);
        var lowest = ScrollRect.ViewRect.Height - Content.Height;
        if (y < lowest) y = lowest;
        Content.AnchoredPosition = new Vector2(0, y);
    }

    private IEnumerator PlayEntryFade()
    {
        FinishFadeIn = false;
        _entryCoverGroup.BlocksRaycasts = false;
        Tweener.Fade(FadeInScene, 0, MapAnimations.EntryFadeSeconds).OnComplete(() => FadeInScene.SetActive(false));
        FinishFadeIn = true;
        yield return null;
    }

    private void OpenPlayDialog()
    {
        var visit = Visit;
        _dialogLevel = visit.TakeQueuedDialog();
        ResetImage(visit.CurrentLevel, 1);
        if (visit.LastVisit != MapVisit.None) ResetImage(visit.LastVisit, 1);
        var button = MapLoader.GetButtonObject(_dialogLevel, false, false);
        button.ShowAsCurrent(true);
        visit.Visit(_dialogLevel);
        visit.MarkCurrent(_dialogLevel);
        ShowMarkersOn(button);
        LevelText.Text = Texts.Format("level.title", ("level", _dialogLevel));
        SetRemainCoin();
        ShowBoosterStocks();
        ShowGoalInfo();
        var stars = Services.Get<SavedProgress>().GetStars(_dialogLevel);
        for (var i = 0; i < HighestStars.Count; i++) HighestStars[i].SetActive(i < stars);
        Tweener.Cancel(ConfirmPlayPopup);
        ConfirmPlayPopup.Transform.Position = PopupIn;
        ConfirmPlayMenu.SetActive(true);
        Tweener.Move(ConfirmPlayPopup, PopupCentre, PopupDelayTime).SetEase(Ease.EaseOutBack);
    }

    private GameTexts Texts => Services.Get<GameTexts>();

    private void ShowGoalInfo()
    {
        var fault = Catalogue.FaultOf(_dialogLevel);
        PlayButton.Interactable = fault == null;
        if (PlayButton.GetComponent<UiImage>() is { } face) face.Color = fault == null ? Color.White : UnplayableButtonTint;
        if (fault != null)
        {
            TargetText.Text = Texts.Format("map.unplayable", ("reason", fault.Reason));
            foreach (var icon in TargetIcons) icon.SetActive(false);
            ClearAllIcon?.SetActive(false);
            return;
        }
        var type = Catalogue.TypeOf(_dialogLevel);
        TargetText.Text = Texts[GoalTexts.DialogKey(type)];
        for (var i = 0; i < TargetIcons.Count; i++) TargetIcons[i].SetActive((int)type == i + 1);
        ClearAllIcon?.SetActive(type == LevelType.ClearBoard);
    }

    private void ShowMarkersOn(SelectLevel button)
    {
        Shine.SetActive(true);
        Shine.Transform.Position = button.Transform.Position + ShineOffset;
        SquirrelIcon.Transform.Position = button.Transform.Position + IconOffset;
    }

    private void HopSquirrel()
    {
        var from = MapLoader.GetButtonObject(_hopFrom, false, false);
        var to = MapLoader.GetButtonObject(_hopTo, false, false);
        SquirrelIcon.Transform.Position = from.Transform.Position + IconOffset;
        ScrollRect.Enabled = false;
        if (SquirrelBody != null) MapAnimations.Bob(SquirrelBody, HopSeconds);
        Tweener.Move(SquirrelIcon, to.Transform.Position + IconOffset, HopSeconds).OnComplete(() =>
            Invoke(() =>
            {
                Shine.Transform.Position = to.Transform.Position;
                Shine.SetActive(true);
                FinishedMoveSquirrelIcon = true;
                ScrollRect.Enabled = true;
            }, HopSettleSeconds));
    }

    /// <summary>Every star the player has earned, as stored.</summary>
    private void ShowStarTotal()
    {
        if (StarCounterDisplay == null) return;
        var total = 0;
        for (var n = 1; n <= MapPieceLayout.MaxLevel; n++) total += Services.Get<SavedProgress>().GetStars(n);
        StarCounterDisplay.Text = Texts.Number(total);
    }
}
