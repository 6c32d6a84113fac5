using System.Collections;

namespace GrovePop;

/// <summary>
/// The scripted hints of a level: at chosen moments it points arrows at things, shows a few words on a
/// panel, holds the player's input for a moment and then waits for what dismisses the hint. While it
/// waits, the level's touch handling, the swap of the queued bubbles and the pause control read its
/// flags and refuse what the hint is not about.
/// Lifecycle: Awake registers it as <see cref="instance"/>; the level controller calls
/// <see cref="ShowTutorial"/> when play begins and when the first throw ends (LanternFill, then
/// AfterFirstThrow); the touch handling, the swap and the shop lower the waiting flags; a wait routine
/// and the hide routine end each hint. Everything ends with the level scene.
/// </summary>
public sealed class TutorialController : Behaviour
{
    /// <summary>How long touches and booster presses are ignored once a hint is up.</summary>
    public const float InputHoldSeconds = 0.8f;

    public const float TimerSeconds = 6f;

    /// <summary>An arrow stands this far below the place its script gives.</summary>
    public const float ArrowDrop = 0.4f;

    /// <summary>An arrow at a booster button stands this far above the button's centre.</summary>
    public const float AboveButton = 0.5f;

    public const string RainbowTarget = "RainbowBubble";
    public const string DragonEggTarget = "DragonBubble";

    public static TutorialController? instance;

    public BoosterManager? booster;

    /// <summary>The tutorial script.</summary>
    public List<TutorialItem> list = new();

    /// <summary>The level's pause button, held while a hint waits for the player.</summary>
    public Button? PauseButton;

    /// <summary>A copy of the hint being shown.</summary>
    public TutorialItem? ItemShowing;

    /// <summary>The words on <see cref="helpContent"/>.</summary>
    public UiText? txt;

    /// <summary>The hint's panel, hidden on dismissal.</summary>
    public SceneObject? helpContent;

    /// <summary>The first arrow; it must be the first child of its parent, where the extra arrows go.</summary>
    public SceneObject arrow = null!;

    /// <summary>Makes the extra arrows of a hint: copies of <see cref="arrow"/>.</summary>
    public ObjectTemplate arrowTemplate = null!;

    public GameplayController? _gamePlayController;

    /// <summary>A hint with arrows is up and its dismissal is not armed yet.</summary>
    public bool isShowingHelp;

    /// <summary>World place of a booster button for the next first arrow; zero means none.</summary>
    public Vector3 arrowPos;

    public int FillLantern;

    /// <summary>Never raised by any hint; the pause control reads it.</summary>
    public bool isWaitingTime;

    public bool isWaitingCoin;
    public bool isWaitingClick;
    public bool isWaitingSwap;

    /// <summary>0 until the shown hint is dismissed: 1 timer, 2 click, 3 swap, 4 lantern, 5 coin.</summary>
    public int waitDone;

    // Set when the hold of input, not a shot in flight, raised the level's isShooting.
    private bool _holdsShooting;

    // Set when a hint made the pause button non-interactive, until it is interactive again.
    private bool _holdsPause;

    private bool _hidePending;

    /// <summary>Aiming and throwing wait for the swap, the shop or the lantern.</summary>
    public bool RefusesAiming => isWaitingSwap || isWaitingCoin || FillLantern > 0;

    /// <summary>The swap of the queued bubbles waits for the shop or the lantern.</summary>
    public bool RefusesSwap => isWaitingCoin || FillLantern > 0;

    /// <summary>The pause control waits for every kind of hint.</summary>
    public bool RefusesPause => isWaitingClick || isWaitingTime || isWaitingSwap || isWaitingCoin || FillLantern > 0;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A hint that is never armed (one of the first throw's lantern, or one without arrows) has no hide
    // routine to give the pause button back: it comes back once nothing holds the player any more.
    protected override void Update()
    {
        if (_holdsPause && !_hidePending && !isShowingHelp && !RefusesPause) SetPauseInteractable(true);
    }

    /// <summary>Shows every hint of the script for <paramref name="level"/> (1 to 360) at this moment.</summary>
    public void ShowTutorial(int level, TutorialAppear value)
    {
        isWaitingSwap = false;
        isWaitingCoin = false;
        isWaitingClick = false;
        FillLantern = 0;
        var display = false;
        var (world, position) = WorldAndPosition(level);
        foreach (var item in list)
        {
            if (item.world != world || item.level != position || item.tutorialAppear != value) continue;
            ItemShowing = item.Copy();
            GiveFreeBooster(item.GivenBooster);
            display |= WaitForPlayer(item);
            if (value != TutorialAppear.LanternFill && item.tutorialArrows.Count > 0 && display)
            {
                CreateTutorialArrow(item);
                isShowingHelp = true;
            }
            HoldInput();
        }
    }

    /// <summary>The world of a level and its place in that world: level 20 is world 2, place 10.</summary>
    public static (int World, int Position) WorldAndPosition(int level)
    {
        var position = level % 10;
        return ((level + 9) / 10, position == 0 ? 10 : position);
    }

    private void GiveFreeBooster(string sui)
    {
        if (sui == RainbowTarget) SetBoosterProperties(booster?.RainbowButton, BoosterButton.Rainbow);
        else if (sui == DragonEggTarget) SetBoosterProperties(booster?.DragonEggButton, BoosterButton.DragonEgg);
    }

    private void SetBoosterProperties(SceneObject? button, BoosterButton kind)
    {
        var stock = Settings.GetInt(kind.StockKey, 0);
        if (button != null) arrowPos = button.Transform.Position;
        if (SavedProgress.GiveOneTimeGift(kind.PromoFlag, kind.StockKey)) booster?.UpdateBoosterItem(button, stock + 1);
    }

    /// <summary>Raises what the hint waits for; true when the hint is one to display.</summary>
    private bool WaitForPlayer(TutorialItem item)
    {
        switch (item.dismissMethod)
        {
            case DismissMethod.AfterClick:
            case DismissMethod.AfterFiveSecondsOrClick:
                isWaitingClick = true;
                return true;
            case DismissMethod.SwapClick:
                isWaitingSwap = true;
                SetPauseInteractable(false);
                return true;
            case DismissMethod.LanternToFill:
                FillLantern += item.LanternFlagCount;
                SetPauseInteractable(false);
                return true;
            case DismissMethod.BuySomething:
                isWaitingCoin = true;
                SetPauseInteractable(false);
                return true;
            default:
                return false;
        }
    }

    private void CreateTutorialArrow(TutorialItem item)
    {
        var parent = arrow.Transform.Parent;
        for (var i = 0; i < item.tutorialArrows.Count; i++)
        {
            var spec = item.tutorialArrows[i];
            var at = NextArrowPosition(spec);
            var turn = new Vector3(0, 0, TutorialArrowItem.Angle(spec.direction));
            if (i == 0)
            {
                arrow.SetActive(true);
                arrow.Transform.Position = at;
                arrow.Transform.LocalEulerAngles = turn;
                continue;
            }
            var copy = arrowTemplate.Instantiate().Transform;
            copy.Position = at;
            copy.LocalEulerAngles = turn;
            copy.SetParent(parent, keepWorld: true);
            copy.LocalScale = Vector3.One;
        }
        ShowHelpContent(item);
    }

    private Vector3 NextArrowPosition(TutorialArrowItem spec)
    {
        if (arrowPos == Vector3.Zero) return new Vector3(spec.TipX, spec.TipY - ArrowDrop, arrow.Transform.Position.Z);
        var at = new Vector3(arrowPos.X, arrowPos.Y + AboveButton, arrowPos.Z);
        arrowPos = Vector3.Zero;
        return at;
    }

    private void ShowHelpContent(TutorialItem item)
    {
        if (helpContent == null) return;
        if (item.text.Length == 0 || txt == null)
        {
            helpContent.SetActive(false);
            return;
        }
        txt.Text = item.text;
        helpContent.Transform.Position = new Vector3(item.PanelX, item.PanelY, helpContent.Transform.Position.Z);
        helpContent.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        helpContent.SetActive(true);
        Tweener.Scale(helpContent, Vector3.One, 0.25f).SetEase(Ease.EaseOutBack);
    }

    private void HoldInput()
    {
        var level = _gamePlayController;
        if (level != null && !level.isShooting)
        {
            level.isShooting = true;
            _holdsShooting = true;
        }
        Invoke(EndInputHold, InputHoldSeconds);
    }

    private void EndInputHold()
    {
        if (_holdsShooting)
        {
            _holdsShooting = false;
            if (_gamePlayController != null) _gamePlayController.isShooting = false;
        }
        if (isShowingHelp) HideTutorial(ItemShowing!);
    }

    /// <summary>Arms the dismissal of a shown hint: its wait routine and the hide routine run side by side.</summary>
    private void HideTutorial(TutorialItem item)
    {
        isShowingHelp = false;
        waitDone = 0;
        _hidePending = true;
        StartRoutine(WaitFor(item.dismissMethod));
        StartRoutine(Hide(item));
    }

    private IEnumerator WaitFor(DismissMethod method) => method switch
    {
        DismissMethod.AfterClick or DismissMethod.AfterFiveSecondsOrClick => WaitToClick(),
        DismissMethod.SwapClick => WaitToSwap(),
        DismissMethod.LanternToFill => WaitToFillLantern(),
        DismissMethod.BuySomething => WaitToCoinTutorial(),
        _ => WaitToFinishTime(),
    };

    private IEnumerator WaitToFinishTime()
    {
        yield return Wait.Seconds(TimerSeconds);
        Done(1);
        isWaitingTime = false;
    }

    private IEnumerator WaitToClick()
    {
        while (isWaitingClick) yield return null;
        Done(2);
    }

    private IEnumerator WaitToSwap()
    {
        while (isWaitingSwap) yield return null;
        Done(3);
    }

    private IEnumerator WaitToFillLantern()
    {
        while (FillLantern > 0) yield return null;
        Done(4);
    }

    private IEnumerator WaitToCoinTutorial()
    {
        while (isWaitingCoin) yield return null;
        Done(5);
    }

    private void Done(int how)
    {
        if (waitDone == 0) waitDone = how;
    }

    private IEnumerator Hide(TutorialItem item)
    {
        while (waitDone == 0) yield return null;
        var arrows = arrow.Transform.Parent!;
        if (item.useArtPrefab.Length == 0)
        {
            helpContent?.SetActive(false);
            for (var i = 1; i < arrows.ChildCount; i++) arrows.GetChild(i).Owner.SetActive(false);
        }
        arrow.SetActive(false);
        StopAllRoutines();
        isWaitingClick = false;
        _hidePending = false;
        SetPauseInteractable(true);
    }

    private void SetPauseInteractable(bool interactable)
    {
        _holdsPause = !interactable;
        if (PauseButton != null) PauseButton.Interactable = interactable;
    }
}
