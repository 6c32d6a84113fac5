using System.Collections;

namespace GrovePop;

/// <summary>
/// The level map screen. Before its first frame it finds the current level, focuses the view on it, puts
/// the squirrel and the shine there and asks for the first window of pieces. Its frame tick then runs, in
/// order, the entry fade, the squirrel's hop to a newly unlocked level, the back key, the daily gift and a
/// queued play dialog. The scroll view calls <see cref="OnValueChage"/>; the dialog's buttons and the home
/// button call <see cref="PlayGame"/>, <see cref="ClosePlayDialog"/>, <see cref="OfferBooster"/> and <see cref="BackToHomeScene"/>.
/// </summary>
public sealed class LevelSelectController : Behaviour
{
    public const float POPUP_DELAY_TIME = 0.34f;
    public const float HOP_SECONDS = 0.8f;
    public const float HOP_SETTLE_SECONDS = 0.2f;
    public const float HOME_DELAY = 0.3f;

    /// <summary>Content units per piece number, as the scroll position is read.</summary>
    public const float MAP_NUMBER_STEP = 1000;

    public static readonly Vector3 SHINE_OFFSET = new(0, 0.015f, 0);
    // The dialog slides at the camera's height, where every popup of the game is centred.
    public static readonly Vector3 POPUP_IN = new(-5, GameConstants.camPosY, 0);
    public static readonly Vector3 POPUP_CENTRE = new(0, GameConstants.camPosY, 0);
    public static readonly Vector3 POPUP_OUT = new(5, GameConstants.camPosY, 0);

    /// <summary>Dims the play button of a level that cannot be played.</summary>
    public static readonly Color UnplayableButtonTint = new(160, 160, 160, 255);

    public static LevelSelectController? _instance;

    // The map's memory for the whole run: what was chosen, what was just won and what to show next.
    public static bool FinishedSetup;
    public static int QueuedLevel;
    public static int QueuedStar;
    public static bool needShowPlayDialog;
    public static SelectLevel? HighestButton;
    public static int LastButtonID = -1;
    public static int newButtonID = -1;
    public static int NewUnlockedLevel = -1;
    public static bool needUpdateMoveSquirrelIcon;
    public static bool needPlayFadeIn;
    public static int LastVisit = -1;
    public static int CurrentID = -1;

    public CoinShop? shop;
    public OpacityGroup gui = null!;
    public ScrollView scrollRect = null!;
    public UiRect rt = null!;
    public SceneObject FadeInScene = null!;
    public SceneObject ConfirmPlayMenu = null!;
    public SceneObject ConfirmPlayPopup = null!;
    public UiText LevelText = null!;
    public UiText PlayDialogRemailCoinText = null!;
    public SceneObject[] HighestStars = new SceneObject[3];
    public SceneObject[] targetIcons = new SceneObject[3];

    /// <summary>The goal picture of a level that asks only to clear the board.</summary>
    public SceneObject? clearAllIcon;
    public UiText targetText = null!;
    public Button PlayButton = null!;

    /// <summary>The dialog's row of boosters, each offered for coins on a tap.</summary>
    public DialogBooster[] DialogBoosters = Array.Empty<DialogBooster>();

    public SceneObject SquirrelIcon = null!;

    /// <summary>The squirrel's picture under <see cref="SquirrelIcon"/>, which bobs while the icon hops.</summary>
    public SceneObject? SquirrelBody;

    public SceneObject Shine = null!;
    public UiText? StarCounterDisplay;
    public MapPieceLayout mapLoader = null!;
    public bool FinishedMoveSquirrelIcon = true;
    public bool FinishFadeIn = true;
    public Vector3 ICON_OFFSET = new(0, 0.65f, 0);

    private bool _giftLookedFor;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        if (AdService.Instance is { IsDestroyed: false } ads) ads.HideBanner();
        AudioClipManager.instance?.ResetToHomeMusic();
        mapLoader.SetLastPos();
        ShowStarTotal();
        if (NewUnlockedLevel != -1)
        {
            var won = mapLoader.GetButtonObject(LastVisit, true, true);
            focusViewToCurrentObject(won);
            Shine.Transform.Position = won.Transform.Position;
            SquirrelIcon.Transform.Position = won.Transform.Position + ICON_OFFSET;
            LoadMap(true);
            return;
        }
        var current = LastVisit == -1 ? HighestButton! : mapLoader.GetButtonObject(LastVisit, true, true);
        current.face.Sprite = mapLoader.CurrentIcon[0];
        CurrentID = current.ID;
        ShowMarkersOn(current);
        focusViewToCurrentObject(current);
        LoadMap(true);
    }

    protected override void Update()
    {
        if (!FinishedSetup) return;
        if (needPlayFadeIn)
        {
            needPlayFadeIn = false;
            StartRoutine(PlayEntryFade());
        }
        if (!FinishFadeIn) return;
        if (needUpdateMoveSquirrelIcon)
        {
            FinishedMoveSquirrelIcon = false;
            needUpdateMoveSquirrelIcon = false;
            HopSquirrel();
        }
        if (Input.BackPressed && !AdService.CoversScreen)
        {
            if (shop is { IsOpen: true }) shop.CloseShownPopup();
            else if (ConfirmPlayMenu.ActiveSelf) ClosePlayDialog();
            else GameLoop.Current.Scenes.LoadScene(SceneNames.Home);
        }
        var settled = FinishedMoveSquirrelIcon && !AdService.CoversScreen;
        if (settled && !_giftLookedFor && shop is not { IsOpen: true }) OfferDailyGift();
        // The next level's dialog waits for an advertisement on the way here, and for the daily gift, to be closed.
        if (needShowPlayDialog && settled && shop is not { IsOpen: true }) OpenPlayDialog();
    }

    /// <summary>The first settled frame of each visit looks for the day's gift; the shop announces it.</summary>
    private void OfferDailyGift()
    {
        _giftLookedFor = true;
        if (shop == null) return;
        if (DailyGift.Claim(AppServices.Today) is not { } gift) return;
        Log.Info("Daily gift: " + gift.Description);
        shop.ShowDailyGift(gift);
    }

    /// <summary>Queues the play dialog of <paramref name="level"/>; the map's frame tick opens it when it may.</summary>
    public static void ShowPlayDialog(int level)
    {
        AudioClipManager.instance?.PopupApprear();
        needShowPlayDialog = true;
        QueuedLevel = Math.Min(level, MapPieceLayout.MaxLevel);
        QueuedStar = SavedProgress.GetStars(QueuedLevel);
    }

    public void SetRemainCoin() => PlayDialogRemailCoinText.Text = SavedProgress.Coins.ToString();

    public void OnValueChage() => LoadMap(false);

    /// <summary>The dialog's boosters show the stocks as stored now; the shop calls it after a purchase.</summary>
    public void ShowBoosterStocks()
    {
        foreach (var booster in DialogBoosters) booster.ShowStock(SavedProgress.GetStock(CoinManager.KeyOf(booster.item)));
    }

    /// <summary>A booster of the dialog was tapped: the shop's single-item offer takes the dialog's place.</summary>
    public void OfferBooster(DialogBooster booster)
    {
        AudioClipManager.instance?.ReleaseButton();
        shop?.ShowBuyBoosterPopup(booster.item, CoinManager.PriceOf(booster.item), booster.picture.Sprite, booster.description);
    }

    public void PlayGame()
    {
        if (LevelCatalogue.FaultOf(QueuedLevel) != null) return;
        AudioClipManager.instance?.ReleaseButton();
        PlayButton.Interactable = false;
        AudioClipManager.instance?.PlayGame();
        LevelCatalogue.Mode = GameMode.PUZZLE_MODE;
        LevelCatalogue.SetCurrentLevel(QueuedLevel);
        CurrentID = QueuedLevel;
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    public void ClosePlayDialog()
    {
        AudioClipManager.instance?.ReleaseButton();
        Tweener.Cancel(ConfirmPlayPopup);
        Tweener.Move(ConfirmPlayPopup, POPUP_OUT, POPUP_DELAY_TIME).SetEase(Ease.EaseInBack).OnComplete(() =>
        {
            ConfirmPlayMenu.SetActive(false);
            scrollRect.Enabled = true;
        });
    }

    public void BackToHomeScene()
    {
        AudioClipManager.instance?.ReleaseButton();
        Invoke(() => GameLoop.Current.Scenes.LoadScene(SceneNames.Home), HOME_DELAY);
    }

    /// <summary>Gives the button of level <paramref name="id"/> the face <paramref name="index"/>, if that level is laid out.</summary>
    public void ResetImage(int id, int index)
    {
        var button = mapLoader.FindShownButton(id);
        if (button != null) button.face.Sprite = mapLoader.CurrentIcon[index];
    }

    /// <summary>Asks for the window around the piece in view: the piece number is |content y| / 1000, halves to even.</summary>
    public void LoadMap(bool needCheckFadein)
    {
        var curMap = (int)Math.Round(MathF.Abs(rt.AnchoredPosition.Y) / MAP_NUMBER_STEP, MidpointRounding.ToEven);
        mapLoader.StartLayout(curMap, needCheckFadein);
    }

    /// <summary>Scrolls the content so the button sits where the content's resting place puts it, within the map's ends.</summary>
    public void focusViewToCurrentObject(SelectLevel button)
    {
        var group = button.Transform.Parent!.Owner.GetComponent<UiRect>()!;
        var y = rt.AnchoredPosition.Y - (button.GetComponent<UiRect>()!.AnchoredPosition.Y + group.AnchoredPosition.Y);
        y = Math.Min(y, 0);
        var lowest = scrollRect.ViewRect.Height - rt.Height;
        if (y < lowest) y = lowest;
        rt.AnchoredPosition = new Vector2(0, y);
    }

    private IEnumerator PlayEntryFade()
    {
        FinishFadeIn = false;
        gui.BlocksRaycasts = false;
        Tweener.Fade(FadeInScene, 0, MapAnimations.EntryFadeSeconds).OnComplete(() => FadeInScene.SetActive(false));
        FinishFadeIn = true;
        yield return null;
    }

    private void OpenPlayDialog()
    {
        needShowPlayDialog = false;
        ResetImage(CurrentID, 1);
        if (LastVisit != -1) ResetImage(LastVisit, 1);
        var button = mapLoader.GetButtonObject(QueuedLevel, false, false);
        button.face.Sprite = mapLoader.CurrentIcon[0];
        LastVisit = CurrentID = QueuedLevel;
        ShowMarkersOn(button);
        LevelText.Text = "Level " + QueuedLevel;
        SetRemainCoin();
        ShowBoosterStocks();
        ShowGoalInfo();
        for (var i = 0; i < HighestStars.Length; i++) HighestStars[i].SetActive(i < QueuedStar);
        Tweener.Cancel(ConfirmPlayPopup);
        ConfirmPlayPopup.Transform.Position = POPUP_IN;
        ConfirmPlayMenu.SetActive(true);
        Tweener.Move(ConfirmPlayPopup, POPUP_CENTRE, POPUP_DELAY_TIME).SetEase(Ease.EaseOutBack);
    }

    private void ShowGoalInfo()
    {
        var fault = LevelCatalogue.FaultOf(QueuedLevel);
        PlayButton.Interactable = fault == null;
        if (PlayButton.GetComponent<UiImage>() is { } face) face.Color = fault == null ? Color.White : UnplayableButtonTint;
        if (fault != null)
        {
            targetText.Text = "This level cannot be played: " + fault.Reason;
            foreach (var icon in targetIcons) icon.SetActive(false);
            clearAllIcon?.SetActive(false);
            return;
        }
        var type = LevelCatalogue.Levels.TryGetValue(QueuedLevel, out var level) ? level.type : LevelType.all;
        targetText.Text = type switch
        {
            LevelType.bfly => "Clear the top!",
            LevelType.fish => "Collect the Gold Gloves !",
            LevelType.bigAnimal => "Collect the Gold Cup!",
            _ => "Clear all bubbles!",
        };
        for (var i = 0; i < targetIcons.Length; i++) targetIcons[i].SetActive((int)type == i + 1);
        clearAllIcon?.SetActive(type == LevelType.all);
    }

    private void ShowMarkersOn(SelectLevel button)
    {
        Shine.SetActive(true);
        Shine.Transform.Position = button.Transform.Position + SHINE_OFFSET;
        SquirrelIcon.Transform.Position = button.Transform.Position + ICON_OFFSET;
    }

    private void HopSquirrel()
    {
        var from = mapLoader.GetButtonObject(LastButtonID, false, false);
        var to = mapLoader.GetButtonObject(newButtonID, false, false);
        SquirrelIcon.Transform.Position = from.Transform.Position + ICON_OFFSET;
        scrollRect.Enabled = false;
        if (SquirrelBody != null) MapAnimations.Bob(SquirrelBody, HOP_SECONDS);
        Tweener.Move(SquirrelIcon, to.Transform.Position + ICON_OFFSET, HOP_SECONDS).OnComplete(() =>
            Invoke(() =>
            {
                Shine.Transform.Position = to.Transform.Position;
                Shine.SetActive(true);
                FinishedMoveSquirrelIcon = true;
                scrollRect.Enabled = true;
            }, HOP_SETTLE_SECONDS));
    }

    /// <summary>Every star the player has earned, as stored.</summary>
    private void ShowStarTotal()
    {
        if (StarCounterDisplay == null) return;
        var total = 0;
        for (var n = 1; n <= MapPieceLayout.MaxLevel; n++) total += SavedProgress.GetStars(n);
        StarCounterDisplay.Text = total.ToString();
    }
}
