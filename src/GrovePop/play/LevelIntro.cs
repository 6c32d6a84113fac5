using System.Collections;

namespace GrovePop;

/// <summary>
/// The start of a level: <see cref="StartGame"/> builds the board and fills the record of the play; then
/// three phases pan the camera down over the board (a tap shortens the rest of the pan to a quarter), slide
/// the booster bar in and announce the goal, and play begins with the first shooter bubble.
/// </summary>
internal sealed class LevelIntro
{
    public const float BoosterSlideSeconds = 0.5f;
    public const float AnnounceAfter = 0.6f;
    public const float PlayAfterAnnounce = 1.4f;
    public const float PopupSlideSeconds = 0.3f;
    public const float PopupStays = 1f;
    public const float PopupOffset = 5f;

    /// <summary>Anchored width of the star bar, centred on 0: the flags stand along it.</summary>
    public const float StarBarWidth = 120f;

    private readonly GameplayController _c;

    public LevelIntro(GameplayController controller) => _c = controller;

    private static GameManager Manager => GameManager._instance!;

    public void StartGame()
    {
        var c = _c;
        var manager = Manager;
        c.LoadedPosition.LocalScale = new Vector3(GameConstants.LoadedScale, GameConstants.LoadedScale, 1);
        c.WaitingPosition.LocalScale = new Vector3(GameConstants.BUBBLE_SCALE, GameConstants.BUBBLE_SCALE, 1);
        var level = LevelCatalogue.GetCurrentLevel();
        Log.Info($"{OwnLevelPlay.Title} starts");
        manager.CurrentHighScore = OwnLevelPlay.IsActive ? OwnLevelPlay.HighScore : SavedProgress.GetHighScore(level);
        manager.CurrentScore = 0;
        c._board.InitBubbleBoard();
        var map = c._board.mapData;
        manager.ShotsRemaining = map.moves - 5;
        manager.GoalRequired = Goal(map);
        for (var i = 0; i < 3; i++) manager.StarTargets[i] = map.targets[i];
        PlaceStarFlags(manager.StarTargets);
        if (c.txtRemain != null) c.txtRemain.Text = manager.ShotsRemaining.ToString();
        if (c.txtScore != null) c.txtScore.Text = manager.CurrentScore.ToString();
        LevelSelectController.NewUnlockedLevel = -1;
        LevelSelectController.needUpdateMoveSquirrelIcon = false;
        c.booster?.ShowBooster();
        TargetController._instance?.InitTarget();
        c._arrowUpgraded = c._usingArrow = c.gameStarted = c.gameEnded = c.gamePaused = c.allLoadingDone = false;
        c._shootArrow?.CreateDots();
        c.callStarted = true;
    }

    /// <summary>The targets to collect: on a frog level every frog on the board, whatever the file says.</summary>
    public static int Goal(MapData map) =>
        map.type == LevelType.fish ? map.bubbleData.Count(b => b.id == GameConstants.frog) : map.goal;

    /// <summary>Flag i stands at its threshold's share of the three-star threshold along the bar.</summary>
    public static float FlagX(int[] targets, int i) =>
        targets[2] > 0 ? (float)targets[i] / targets[2] * StarBarWidth - StarBarWidth / 2 : StarBarWidth / 2;

    private void PlaceStarFlags(int[] targets)
    {
        var flags = _c.StarTargetFlags;
        for (var i = 0; i < flags.Length && i < 3; i++)
        {
            var rect = flags[i].GetComponent<UiRect>();
            if (rect == null) continue;
            rect.AnchoredPosition = new Vector2(FlagX(targets, i), rect.AnchoredPosition.Y);
        }
    }

    public void StartTheGamePhase1()
    {
        var c = _c;
        c.allLoadingDone = true;
        c.camMoveTime = c.RowMoveTime * c._board.mapData.mapSizeY;
        var camera = Camera.Main;
        if (camera == null)
        {
            c.startGamePhase1Ended = true;
            StartTheGamePhase2();
            return;
        }
        var at = camera.Transform.Position;
        var play = PlayPosition(camera);
        c.startDistance = Vector3.Distance(at, play);
        Tweener.Move(camera.Owner, play, c.camMoveTime).OnComplete(() =>
        {
            c.startGamePhase1Ended = true;
            StartTheGamePhase2();
        });
    }

    /// <summary>The first press during the pan ends it early: the rest of it runs four times as fast.</summary>
    public void SkipPanOnTap()
    {
        var c = _c;
        if (!c.allLoadingDone || c.startGamePhase1Ended || c.gameStarted) return;
        if (!Input.GetMouseButtonDown(0) && !AnyTouchBegan() && !PlayControls.FirePressed) return;
        c.startGamePhase1Ended = true;
        c.StopAllRoutines();
        StartTheGamePhase2();
    }

    public void StartTheGamePhase2()
    {
        var c = _c;
        var camera = Camera.Main;
        if (camera == null)
        {
            StartTheGamePhase3();
            return;
        }
        Tweener.Cancel(camera.Owner);
        var play = PlayPosition(camera);
        var d = Vector3.Distance(camera.Transform.Position, play);
        // A board that starts at the play height has no pan to shorten.
        var seconds = c.startDistance > 0 ? d * c.camMoveTime / c.startDistance * 0.25f : 0f;
        Tweener.Move(camera.Owner, play, seconds).OnComplete(StartTheGamePhase3);
    }

    public void StartTheGamePhase3()
    {
        var c = _c;
        c.allLoadingDone = true;
        if (c.booster != null) Tweener.Move(c.booster.Owner, c.booster.orgPosition, BoosterSlideSeconds);
        c.StartRoutine(AnnounceAndPlay());
    }

    private IEnumerator AnnounceAndPlay()
    {
        var c = _c;
        yield return Wait.Seconds(AnnounceAfter);
        ShowPopup(GameConstants.TargetText);
        AudioClipManager.instance?.ReadyGo();
        yield return Wait.Seconds(PlayAfterAnnounce);
        TutorialController.instance?.ShowTutorial(LevelCatalogue.GetCurrentLevel(), TutorialAppear.AfterReadyGo);
        c.gameStarted = true;
        Log.Info($"Level {LevelCatalogue.GetCurrentLevel()}: play begins");
        if (c.gameSceneController?.PauseButton is { } pause) pause.Interactable = true;
        c.CreateBubbleBullet();
        // A level without a single shot cannot be played: the end check decides it at once.
        if (c._waitingBubble == null) c._board.UpdateWinLose();
    }

    public void ShowPopup(string text)
    {
        var popup = _c.popup;
        if (popup == null) return;
        if (popup.Transform.ChildCount > 1)
        {
            var label = popup.Transform.GetChild(1).Owner;
            label.SetActive(true);
            if (label.GetComponent<TextRenderer>() is { } t) t.Text = text;
        }
        Tweener.Cancel(popup);
        var p = popup.Transform.Position;
        popup.Transform.Position = new Vector3(-PopupOffset, p.Y, p.Z);
        popup.SetActive(true);
        Tweener.Move(popup, new Vector3(0, p.Y, p.Z), PopupSlideSeconds).SetEase(Ease.EaseOutBack);
        Tweener.Move(popup, new Vector3(PopupOffset, p.Y, p.Z), PopupSlideSeconds).SetDelay(PopupStays).SetEase(Ease.EaseInBack)
            .OnComplete(() => popup.SetActive(false));
    }

    private static Vector3 PlayPosition(Camera camera)
    {
        var at = camera.Transform.Position;
        return new Vector3(at.X, GameConstants.camPosY, at.Z);
    }

    internal static bool AnyTouchBegan()
    {
        for (var i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }
}
