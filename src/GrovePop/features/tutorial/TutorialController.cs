using System.Collections;
using GrovePop.Features.Boosters;
using GrovePop.Play.Replays;
using GrovePop.Play;
using GrovePop.Progress;
using GrovePop.Texts;

namespace GrovePop.Features.Tutorial;

/// <summary>
/// The scripted hints of a level: at chosen moments it points arrows at things, shows a few words on a
/// panel, holds the player's input for a moment and then waits for what dismisses the hint. While it
/// waits, the level's touch handling, the swap of the queued bubbles and the pause control read its
/// flags and refuse what the hint is not about. Pausing is never refused: the hint steps aside while the
/// pause menu is up and is back, still waiting, on Resume.
/// Lifecycle: the scene builder places it among the level scene's services; the level controller calls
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


    /// <summary>The tutorial script.</summary>
    public IReadOnlyList<TutorialItem> List { get; private set; } = Array.Empty<TutorialItem>();

    /// <summary>A copy of the hint being shown.</summary>
    public TutorialItem? ItemShowing { get; private set; }

    /// <summary>The words on <see cref="HelpContent"/>.</summary>
    public UiText? Txt { get; private set; }

    /// <summary>The hint's panel, hidden on dismissal.</summary>
    public SceneObject? HelpContent { get; private set; }

    /// <summary>The first arrow; it must be the first child of its parent, where the extra arrows go.</summary>
    public SceneObject Arrow { get; private set; } = null!;

    /// <summary>A hint with arrows is up and its dismissal is not armed yet.</summary>
    public bool IsShowingHelp { get; private set; }

    /// <summary>World place of a booster button for the next first arrow; zero means none.</summary>
    public Vector3 ArrowPos { get; private set; }

    public int FillLantern { get; private set; }

    public bool IsWaitingCoin { get; private set; }
    public bool IsWaitingClick { get; private set; }
    public bool IsWaitingSwap { get; private set; }

    public HintDismissal Dismissal { get; private set; }

    // Makes the extra arrows of a hint: copies of the first.
    private ObjectTemplate _arrowTemplate = null!;
    private GameplayController? _level;
    private BoosterManager? _booster;

    // Set when the hold of input, not a shot in flight, raised the level's isShooting.
    private bool _holdsShooting;

    // The arrows' holder and the panel's canvas, put away while the level is paused.
    private SceneObject? _arrowsHolder;
    private SceneObject? _panelCanvas;

    /// <summary>Aiming and throwing wait for the swap, the shop or the lantern.</summary>
    public bool RefusesAiming => IsWaitingSwap || IsWaitingCoin || FillLantern > 0;

    /// <summary>The swap of the queued bubbles waits for the shop or the lantern.</summary>
    public bool RefusesSwap => IsWaitingCoin || FillLantern > 0;

    /// <summary>The template's wiring: the script, the first arrow and the template of the others, the panel and its words.</summary>
    public void UseParts(IReadOnlyList<TutorialItem> script, ObjectTemplate arrowTemplate, SceneObject arrow, SceneObject panel, UiText text)
    {
        List = script;
        _arrowTemplate = arrowTemplate;
        Arrow = arrow;
        HelpContent = panel;
        Txt = text;
        _arrowsHolder = arrow.Transform.Parent!.Owner;
        _panelCanvas = panel.Transform.Parent?.Owner;
    }

    /// <summary>The scene builder's wiring: the level it holds input for and its booster bar.</summary>
    public void UseLevel(GameplayController level, BoosterManager? booster)
    {
        _level = level;
        _booster = booster;
    }

    /// <summary>Another script in place of the game's.</summary>
    public void UseScript(IReadOnlyList<TutorialItem> script) => List = script;

    /// <summary>The level accepted a touch: a hint dismissed by a click goes.</summary>
    public void NoteTouch() => IsWaitingClick = false;

    /// <summary>The player swapped the launcher's bubbles.</summary>
    public void NoteSwap() => IsWaitingSwap = false;

    /// <summary>The shop made its offer of a single booster.</summary>
    public void NoteShopOffer()
    {
        // The offer comes through the shop, which a replay does not open: it gives the end of the wait itself.
        // A hint shown off a level (the map's stand-ins) has no tape.
        if (IsWaitingCoin) Services.Find<ReplayRecorder>()?.Record(ReplayAction.ShopOffer);
        IsWaitingCoin = false;
    }

    /// <summary>
    /// The player meets <paramref name="meeting"/>'s subject at <paramref name="at"/>: the first time in all
    /// play, its hint points there until a touch or the timer ends it. While another hint is up it waits for
    /// the next meeting, and it holds nothing back: play goes on under it.
    /// </summary>
    public void Meet(FirstMeeting meeting, Vector3 at)
    {
        var progress = Services.Get<SavedProgress>();
        if (progress.HasSeen(meeting.Key) || IsHintUp || _level is { GameStarted: false } or { GameEnded: true }) return;
        progress.MarkSeen(meeting.Key);
        _meeting = true;
        var item = new TutorialItem
        {
            DismissMethod = DismissMethod.AfterClick,
            PanelY = meeting.PanelY,
            Text = meeting.Text,
            KeysText = meeting.KeysText,
            PadText = meeting.PadText,
            TutorialArrows = new[] { new TutorialArrowItem { Direction = Direction.Down, TipX = at.X, TipY = at.Y + ArrowDrop } },
        };
        ItemShowing = item;
        WaitForPlayer(item);
        CreateTutorialArrow(item);
        Dismissal = HintDismissal.Pending;
        StartRoutine(WaitToClick());
        StartRoutine(WaitToFinishTime());
        StartRoutine(Hide(item));
    }

    private void EndMeeting()
    {
        StopAllRoutines();
        Arrow.SetActive(false);
        HelpContent?.SetActive(false);
        _meeting = false;
    }

    /// <summary>A hint is on screen or waits for the player.</summary>
    public bool IsHintUp => Arrow.ActiveSelf || IsShowingHelp || IsWaitingClick || RefusesAiming;

    // Set once the player has been told about the dragon egg, so play stops asking.
    private bool _eggMet;

    // A one-time hint is up; a scripted hint of the level takes its place.
    private bool _meeting;

    // The pause menu would sit under a hint's arrows: the hint waits out of sight until Resume.
    protected override void Update()
    {
        var shown = _level is not { GamePaused: true };
        ShowPart(_arrowsHolder, shown);
        ShowPart(_panelCanvas, shown);
        MeetTheEgg();
    }

    // The first egg a player holds, bought or given, is met on the booster bar.
    private void MeetTheEgg()
    {
        if (_eggMet || _booster?.DragonEggButton is not { } button || _level is not { GameStarted: true, IsShooting: false }) return;
        var progress = Services.Get<SavedProgress>();
        _eggMet = progress.HasSeen(FirstMeeting.DragonEgg.Key);
        if (_eggMet || progress.GetStock(BoosterButton.DragonEgg.StockKey) <= 0) return;
        Meet(FirstMeeting.DragonEgg, button.Transform.Position + new Vector3(0, AboveButton, 0));
    }

    private static void ShowPart(SceneObject? part, bool shown)
    {
        if (part != null && part.ActiveSelf != shown) part.SetActive(shown);
    }

    /// <summary>Shows every hint of the script for <paramref name="level"/> (1 to 360) at this moment.</summary>
    public void ShowTutorial(int level, TutorialAppear value)
    {
        if (_meeting) EndMeeting();
        IsWaitingSwap = false;
        IsWaitingCoin = false;
        IsWaitingClick = false;
        FillLantern = 0;
        var display = false;
        var (world, position) = WorldAndPosition(level);
        foreach (var item in List)
        {
            if (item.World != world || item.Level != position || item.TutorialAppear != value) continue;
            ItemShowing = item;
            GiveFreeBooster(item.GivenBooster);
            display |= WaitForPlayer(item);
            if (value != TutorialAppear.LanternFill && item.TutorialArrows.Count > 0 && display)
            {
                CreateTutorialArrow(item);
                IsShowingHelp = true;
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
        if (sui == RainbowTarget) SetBoosterProperties(_booster?.RainbowButton, BoosterButton.Rainbow);
        else if (sui == DragonEggTarget)
        {
            SetBoosterProperties(_booster?.DragonEggButton, BoosterButton.DragonEgg);
            // The script's own hint tells of the egg it gives.
            Services.Get<SavedProgress>().MarkSeen(FirstMeeting.DragonEgg.Key);
        }
    }

    private void SetBoosterProperties(SceneObject? button, BoosterButton kind)
    {
        var stock = Services.Get<SavedProgress>().GetStock(kind.StockKey);
        if (button != null) ArrowPos = button.Transform.Position;
        if (Services.Get<SavedProgress>().GiveOneTimeGift(kind.PromoFlag, kind.StockKey)) _booster?.UpdateBoosterItem(button, stock + 1);
    }

    /// <summary>Raises what the hint waits for; true when the hint is one to display.</summary>
    private bool WaitForPlayer(TutorialItem item)
    {
        switch (item.DismissMethod)
        {
            case DismissMethod.AfterClick:
            case DismissMethod.AfterClickOrTimer:
                IsWaitingClick = true;
                return true;
            case DismissMethod.SwapClick:
                IsWaitingSwap = true;
                return true;
            case DismissMethod.LanternToFill:
                FillLantern += item.LanternFlags;
                return true;
            case DismissMethod.BuySomething:
                IsWaitingCoin = true;
                return true;
            default:
                return false;
        }
    }

    private void CreateTutorialArrow(TutorialItem item)
    {
        var parent = Arrow.Transform.Parent;
        for (var i = 0; i < item.TutorialArrows.Count; i++)
        {
            var spec = item.TutorialArrows[i];
            var at = NextArrowPosition(spec);
            var turn = new Vector3(0, 0, TutorialArrowItem.Angle(spec.Direction));
            if (i == 0)
            {
                Arrow.SetActive(true);
                Arrow.Transform.Position = at;
                Arrow.Transform.LocalEulerAngles = turn;
                continue;
            }
            var copy = _arrowTemplate.Instantiate().Transform;
            copy.Position = at;
            copy.LocalEulerAngles = turn;
            copy.SetParent(parent, keepWorld: true);
            copy.LocalScale = Vector3.One;
        }
        ShowHelpContent(item);
    }

    private Vector3 NextArrowPosition(TutorialArrowItem spec)
    {
        if (ArrowPos == Vector3.Zero) return new Vector3(spec.TipX, spec.TipY - ArrowDrop, Arrow.Transform.Position.Z);
        var at = new Vector3(ArrowPos.X, ArrowPos.Y + AboveButton, ArrowPos.Z);
        ArrowPos = Vector3.Zero;
        return at;
    }

    private void ShowHelpContent(TutorialItem item)
    {
        if (HelpContent == null) return;
        if (item.Text.Length == 0 || Txt == null)
        {
            HelpContent.SetActive(false);
            return;
        }
        Txt.Text = Services.Get<GameTexts>()[item.TextFor(Input.LastDevice)];
        HelpContent.Transform.Position = new Vector3(item.PanelX, item.PanelY, HelpContent.Transform.Position.Z);
        HelpContent.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        HelpContent.SetActive(true);
        Tweener.Scale(HelpContent, Vector3.One, 0.25f).SetEase(Ease.EaseOutBack);
    }

    private void HoldInput()
    {
        if (_level?.HoldInputForHint() == true) _holdsShooting = true;
        Invoke(EndInputHold, InputHoldSeconds);
    }

    private void EndInputHold()
    {
        if (_holdsShooting)
        {
            _holdsShooting = false;
            _level?.ReleaseHintHold();
        }
        if (IsShowingHelp) HideTutorial(ItemShowing!);
    }

    /// <summary>Arms the dismissal of a shown hint: its wait routine and the hide routine run side by side.</summary>
    private void HideTutorial(TutorialItem item)
    {
        IsShowingHelp = false;
        Dismissal = HintDismissal.Pending;
        StartRoutine(WaitFor(item.DismissMethod));
        StartRoutine(Hide(item));
    }

    private IEnumerator WaitFor(DismissMethod method) => method switch
    {
        DismissMethod.AfterClick or DismissMethod.AfterClickOrTimer => WaitToClick(),
        DismissMethod.SwapClick => WaitToSwap(),
        DismissMethod.LanternToFill => WaitToFillLantern(),
        DismissMethod.BuySomething => WaitToCoinTutorial(),
        _ => WaitToFinishTime(),
    };

    private IEnumerator WaitToFinishTime()
    {
        yield return Wait.Seconds(TimerSeconds);
        Done(HintDismissal.TimerRanOut);
    }

    private IEnumerator WaitToClick()
    {
        while (IsWaitingClick) yield return null;
        Done(HintDismissal.Clicked);
    }

    private IEnumerator WaitToSwap()
    {
        while (IsWaitingSwap) yield return null;
        Done(HintDismissal.Swapped);
    }

    private IEnumerator WaitToFillLantern()
    {
        while (FillLantern > 0) yield return null;
        Done(HintDismissal.LanternFilled);
    }

    private IEnumerator WaitToCoinTutorial()
    {
        while (IsWaitingCoin) yield return null;
        Done(HintDismissal.BoughtSomething);
    }

    private void Done(HintDismissal how)
    {
        if (Dismissal == HintDismissal.Pending) Dismissal = how;
    }

    private IEnumerator Hide(TutorialItem item)
    {
        while (Dismissal == HintDismissal.Pending) yield return null;
        var arrows = Arrow.Transform.Parent!;
        if (item.UseArtPrefab.Length == 0)
        {
            HelpContent?.SetActive(false);
            for (var i = 1; i < arrows.ChildCount; i++) arrows.GetChild(i).Owner.SetActive(false);
        }
        Arrow.SetActive(false);
        _meeting = false;
        StopAllRoutines();
        IsWaitingClick = false;
    }
}
