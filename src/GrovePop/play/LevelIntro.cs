using System.Collections;
using GrovePop.Features.Tutorial;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Play;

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

    /// <summary>The opening pan is over, or has been cut short by a tap.</summary>
    public bool PanEnded { get; private set; }

    /// <summary>Seconds the opening pan takes at its own pace, and how far it goes.</summary>
    public float PanSeconds { get; private set; }
    public float PanDistance { get; private set; }

    private GameManager Manager => _c.Manager;

    public void StartGame()
    {
        var c = _c;
        var manager = Manager;
        c.LoadedPosition.LocalScale = new Vector3(_c.Metrics.LoadedScale, _c.Metrics.LoadedScale, 1);
        c.WaitingPosition.LocalScale = new Vector3(_c.Metrics.BubbleScale, _c.Metrics.BubbleScale, 1);
        var level = c.Owner.Scene.Services.Get<LevelCatalogue>().CurrentLevel;
        var own = c.Owner.Scene.Services.Get<OwnLevelPlay>();
        Log.Info($"{own.Title} starts");
        var progress = c.Owner.Scene.Services.Get<SavedProgress>();
        manager.StartPlay(own.IsActive ? own.HighScore(progress) : progress.GetHighScore(level));
        c.Board.InitBubbleBoard();
        var map = c.Board.MapData;
        manager.SetLevel(map.Moves - 5, Goal(map), map.Targets);
        PlaceStarFlags(manager.StarTargets);
        if (c.ShotsLeftLabel != null) c.ShotsLeftLabel.Text = manager.ShotsRemaining.ToString();
        if (c.ScoreLabel != null) c.ScoreLabel.Text = c.Owner.Scene.Services.Get<GameTexts>().Number(manager.CurrentScore);
        c.Owner.Scene.Services.Get<MapVisit>().ForgetUnlock();
        c.Booster?.ShowBooster();
        _c.Goals.InitTarget();
        c.Launcher.StartLevel();
        c.AwaitPlay();
        c.ShootArrow?.CreateDots();
        c.BeginOpening();
    }

    /// <summary>The targets to collect: on a frog level every frog on the board, whatever the file says.</summary>
    public static int Goal(MapData map) =>
        map.Type == LevelType.FreeFrogs ? map.BubbleData.Count(b => b.Id == BubbleKind.Frog) : map.Goal;

    /// <summary>Flag i stands at its threshold's share of the three-star threshold along the bar.</summary>
    public static float FlagX(IReadOnlyList<int> targets, int i) =>
        targets[2] > 0 ? (float)targets[i] / targets[2] * StarBarWidth - StarBarWidth / 2 : StarBarWidth / 2;

    private void PlaceStarFlags(IReadOnlyList<int> targets)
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
        c.MarkLoadingDone();
        PanSeconds = GameplayController.RowMoveTime * c.Board.MapData.MapSizeY;
        var camera = Camera.Main;
        if (camera == null)
        {
            PanEnded = true;
            StartTheGamePhase2();
            return;
        }
        var at = camera.Transform.Position;
        var play = PlayPosition(camera);
        PanDistance = Vector3.Distance(at, play);
        Tweener.Move(camera.Owner, play, PanSeconds).OnComplete(() =>
        {
            PanEnded = true;
            StartTheGamePhase2();
        });
    }

    /// <summary>The first press during the pan ends it early: the rest of it runs four times as fast.</summary>
    public void SkipPanOnTap()
    {
        if (!CanSkipPan || (!Input.GetMouseButtonDown(0) && !AnyTouchBegan() && !PlayControls.FirePressed)) return;
        _c.Recorder.Record(ReplayAction.SkipOpening);
        SkipPan();
    }

    private bool CanSkipPan => _c.AllLoadingDone && !PanEnded && !_c.GameStarted;

    /// <summary>Cuts the opening pan short: play begins after a quick move to the play height.</summary>
    public void SkipPan()
    {
        if (!CanSkipPan) return;
        PanEnded = true;
        _c.StopAllRoutines();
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
        var seconds = PanDistance > 0 ? d * PanSeconds / PanDistance * 0.25f : 0f;
        Tweener.Move(camera.Owner, play, seconds).OnComplete(StartTheGamePhase3);
    }

    public void StartTheGamePhase3()
    {
        var c = _c;
        c.MarkLoadingDone();
        if (c.Booster != null) Tweener.Move(c.Booster.Owner, c.Booster.OrgPosition, BoosterSlideSeconds);
        c.StartRoutine(AnnounceAndPlay());
    }

    private IEnumerator AnnounceAndPlay()
    {
        var c = _c;
        yield return Wait.Seconds(AnnounceAfter);
        ShowPopup(c.Goals.TargetText);
        _c.Owner.Scene.Services.Get<AudioClipManager>().ReadyGo();
        yield return Wait.Seconds(PlayAfterAnnounce);
        var level = c.Owner.Scene.Services.Get<LevelCatalogue>().CurrentLevel;
        c.Tutorial.ShowTutorial(level, TutorialAppear.AfterReadyGo);
        c.BeginPlay();
        Log.Info($"{c.Owner.Scene.Services.Get<OwnLevelPlay>().Title}: play begins");
        if (c.GameSceneController?.PauseButton is { } pause) pause.Interactable = true;
        c.CreateBubbleBullet();
        // A level without a single shot cannot be played: the end check decides it at once.
        if (c.WaitingBubble == null) c.Board.UpdateWinLose();
    }

    public void ShowPopup(string text)
    {
        var popup = _c.Popup;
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
        return new Vector3(at.X, GameConstants.CamPosY, at.Z);
    }

    internal static bool AnyTouchBegan()
    {
        for (var i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }
}
