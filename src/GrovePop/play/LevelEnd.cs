using System.Collections;
using GrovePop.Board;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Play;

/// <summary>
/// What follows the board's verdict. Victory: the board and the launcher are cleared, every leftover shot
/// leaves the launcher upward for extra points, the stars are counted and stored, and the win menu (after
/// the rating prompt on every fifteenth unrated win) comes up. Defeat: the offer of five more shots, which
/// resumes the level when taken, else the lose menu.
/// </summary>
internal sealed class LevelEnd
{
    public const float TargetLandedWait = 0.2f;
    public const float DropSecondsPerBubble = 0.04f;
    public const float CeremonyStep = 0.15f;
    public const float AfterLastLanding = 0.25f;

    /// <summary>A tap or a key during the victory plays the rest of it this many times as fast.</summary>
    public const int HurriedSteps = 4;
    public const float OfferAfter = 0.6f;
    public const float FireworkStays = 2f;

    /// <summary>Where the win firework bursts: over the middle of the play field.</summary>
    public static readonly Vector3 FireworkPosition = new(0, GameConstants.CamPosY + 1.5f, 0);

    private readonly GameplayController _c;

    public LevelEnd(GameplayController controller) => _c = controller;

    public LevelOutcome Outcome { get; private set; }

    /// <summary>The victory has begun to clear the board: the last shot's pops are over.</summary>
    public bool Clearing { get; private set; }

    /// <summary>The defeat sequence has run out of shots and not been rescued by the extra-shots offer.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>The stars of a won level, once counted.</summary>
    public int Stars { get; private set; }

    private GameManager Manager => _c.Manager;

    public void AnnounceVictory()
    {
        var c = _c;
        c.EndPlay();
        Outcome = LevelOutcome.Won;
        SetPauseInteractable(false);
        c.StartRoutine(StartVictorySequence());
    }

    public void AnnounceDefeated()
    {
        var c = _c;
        c.EndPlay();
        Outcome = LevelOutcome.Lost;
        SetPauseInteractable(false);
        c.ShootArrow?.SetHighlightVisible(false);
        c.StartRoutine(StartDefeatSequence());
    }

    public IEnumerator StartVictorySequence()
    {
        var c = _c;
        var manager = Manager;
        yield return Wait.Seconds(c.WaitToFinishTime);
        if (c.Board.MapData.Type != LevelType.ClearBoard)
        {
            while (!manager.IsCompleted) yield return null;
            yield return Wait.Seconds(TargetLandedWait);
        }
        Clearing = true;
        c.ClearFlights();
        ResetBullets();

        var board = c.Board.GetBubbleList();
        var count = board.Count;
        for (var i = count - 1; i >= 0; i--) c.StartRoutine(board[i].Drop());
        // The board's bubbles get their time to fall, a little more the more there are, but once none of
        // them is in the air any more the ceremony begins: the rest would be a still, empty board.
        var fallTicks = Math.Max(1, RoutineScheduler.TicksFor(DropSecondsPerBubble * count));
        for (var tick = 0; tick < fallTicks && (tick == 0 || manager.BubbleDropping > 0); tick++) yield return null;
        c.Board.ClearBubbleList();
        if (c.Board.MapData.Type == LevelType.ClearTop) c.Goals.HideAllFlowers();
        c.ChangeMagicCircleEffects(2);
        manager.StartCeremony(manager.ShotsRemaining);

        while (manager.ShotsRemaining > 0)
        {
            var leftover = NewLeftoverShot();
            manager.TakeShot();
            yield return Wait.Seconds(CeremonyStep);
            leftover.ShootUp();
            c.UpdateRemain();
        }
        while (manager.BubbleShootingUp > 0 || manager.BubbleDropping > 0) yield return null;
        yield return Wait.Seconds(AfterLastLanding);
        // The results, the rating prompt and the menu come at the game's own pace.
        StopHurrying();

        ShowFirework();
        var star = Stars = StarsFor(manager.CurrentScore, manager.StarTargets);
        c.Recorder.Finish(LevelOutcome.Won, manager.CurrentScore, star);
        if (c.Replay is { } replay)
        {
            // A replay changes nothing of the player's: no stars, coins, unlock or prompt.
            replay.Finish(LevelOutcome.Won, manager.CurrentScore, star);
            yield break;
        }
        var level = c.Owner.Scene.Services.Get<LevelCatalogue>().CurrentLevel;
        // An own level pays no coins (a maker could otherwise mint them with a board that wins itself); the daily level's first win of a day does.
        var paid = 0;
        var own = c.Owner.Scene.Services.Get<OwnLevelPlay>();
        var progress = c.Owner.Scene.Services.Get<SavedProgress>();
        if (own.IsActive) paid = own.RecordWin(progress, star, manager.CurrentScore);
        else paid = WinPayout.RecordAndPay(progress, level, star, manager.CurrentScore, manager.CurrentHighScore);
        Log.Info($"{own.Title} won: {star} stars, score {manager.CurrentScore}, {paid} coins");
        manager.RecordHighScore();
        if (!own.IsActive && level + 1 <= SavedProgress.MaxLevel)
        {
            c.Owner.Scene.Services.Get<MapVisit>().Unlock(level + 1);
        }
        if (c.Wins?.CountWin(progress) == true && c.GameSceneController != null)
        {
            c.GameSceneController.ShowRateMenu(ShowWinMenuSequence(star, paid));
            yield break;
        }
        c.StartRoutine(ShowWinMenuSequence(star, paid));
    }

    /// <summary>A won level has at least one star; two and three at their thresholds.</summary>
    public static int StarsFor(int score, IReadOnlyList<int> targets)
    {
        if (score >= targets[2]) return 3;
        return score >= targets[1] ? 2 : 1;
    }

    /// <summary>Every shooter bubble goes back as a shot.</summary>
    public void ResetBullets()
    {
        var c = _c;
        c.GiveBackUnfiredBooster();
        c.ClearSlots(asShots: true);
        c.UpdateRemain();
    }

    /// <summary>Whether the player has hurried the victory with a tap or a key.</summary>
    public bool Hurried => Time.StepsPerFrame > 1;

    /// <summary>A tap or a key while the won level clears and fires its leftover shots plays the rest faster.</summary>
    public void HurryOnTap()
    {
        if (Outcome != LevelOutcome.Won || Hurried || Stars > 0) return;
        if (Input.GetMouseButtonDown(0) || Input.AnyKeyDown || LevelIntro.AnyTouchBegan()) Time.StepsPerFrame = HurriedSteps;
    }

    /// <summary>Back to the game's own pace, for the results and whatever follows the level.</summary>
    public static void StopHurrying()
    {
        if (GameLoop.CurrentOrNull is { } loop) loop.StepsPerFrame = 1;
    }

    public IEnumerator ShowWinMenuSequence(int star, int bonusCoin)
    {
        yield return Wait.EndOfFrame;
        _c.Owner.Scene.Services.Get<AudioClipManager>().Win();
        var shell = _c.GameSceneController;
        if (shell == null) yield break;
        shell.PopupBackground?.SetActive(true);
        shell.ShowBannerOutOfPlay();
        var menu = shell.MadeWinMenu();
        menu?.GetComponent<WinMenuController>()?.ShowWinMenu(star, bonusCoin);
        if (_c.Owner.Scene.Services.Find<AdService>() is { } ads) ads.SendEvent("Level " + _c.Owner.Scene.Services.Get<LevelCatalogue>().CurrentLevel + " Win");
    }

    public IEnumerator StartDefeatSequence()
    {
        var c = _c;
        var manager = Manager;
        yield return Wait.Seconds(c.WaitToFinishTime);
        c.ClearFlights();
        c.GiveBackUnfiredBooster();
        c.ClearSlots(asShots: false);
        IsFailed = true;
        if (manager.ShotsRemaining != 0)
        {
            ShowLoseMenuSequence();
            yield break;
        }
        yield return Wait.Seconds(c.DropDelayTime + OfferAfter);
        c.Booster?.ShowAddExtraBubblePopup();
        var shop = c.Owner.Scene.Services.Find<CoinShop>();
        while (shop is { IsOpen: true }) yield return Wait.EndOfFrame;
        if (manager.ShotsRemaining > 0 || c.WaitingBubble != null)
        {
            IsFailed = false;
            c.ResumePlay();
            Outcome = LevelOutcome.None;
            SetPauseInteractable(true);
            yield break;
        }
        ShowLoseMenuSequence();
    }

    public void ShowLoseMenuSequence()
    {
        _c.Recorder.Finish(LevelOutcome.Lost, Manager.CurrentScore, 0);
        if (_c.Replay is { } replay)
        {
            replay.Finish(LevelOutcome.Lost, Manager.CurrentScore, 0);
            return;
        }
        Log.Info($"{_c.Owner.Scene.Services.Get<OwnLevelPlay>().Title} lost: score {Manager.CurrentScore}");
        _c.Owner.Scene.Services.Get<AudioClipManager>().Fail();
        _c.UpdateRemain();
        var shell = _c.GameSceneController;
        if (shell == null) return;
        shell.PopupBackground?.SetActive(true);
        shell.ShowBannerOutOfPlay();
        var menu = shell.MadeLoseMenu();
        menu?.GetComponent<LoseUIController>()?.ShowLoseMenu();
    }

    private Bubble NewLeftoverShot()
    {
        var c = _c;
        var bubble = c.Pool.GetABubble().GetComponent<Bubble>()!;
        var t = bubble.BubbleTransform;
        t.SetParent(c.BoardAttachPoint);
        t.Position = c.LoadedPosition.Position;
        t.LocalScale = Vector3.Zero;
        bubble.JoinLevel(c);
        bubble.SetBubbleColour(Rand.Range(BubbleKind.Red, BubbleKind.Purple + 1), 0, -1, "N");
        Tweener.Scale(bubble.Owner, new Vector3(_c.Metrics.BubbleScale, _c.Metrics.BubbleScale, 1), GameConstants.TimeToScaleWaited);
        return bubble;
    }

    private void ShowFirework()
    {
        var effect = _c.Pool.GetAnimationByID(GameConstants.AnimFireworkWin);
        _c.Owner.Scene.Services.Get<AudioClipManager>().Burst();
        if (effect == null) return;
        effect.Transform.Position = FireworkPosition;
        Tweener.DelayedCall(FireworkStays, () => PoolTag.GiveBack(effect), _c.Owner);
    }

    private void SetPauseInteractable(bool on)
    {
        if (_c.GameSceneController?.PauseButton is { } pause) pause.Interactable = on;
    }
}
