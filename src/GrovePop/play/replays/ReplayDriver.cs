using System.Collections;

namespace GrovePop.Play.Replays;

/// <summary>
/// Plays a replay in the level scene: the level controller asks it for the inputs of each tick at the
/// places they were recorded at (before, inside and after its frame tick), and its own routines give back
/// those of the routines and of the end of the tick. The player's own input reaches nothing of the level
/// meanwhile; the watch controls set the pace. When the level is decided it keeps what the play reached.
/// Lifecycle: the level scene's builder makes it when a replay is to be watched; it ends with the scene.
/// </summary>
public sealed class ReplayDriver : Behaviour
{
    private int _next;

    public Replay Replay { get; private set; } = null!;

    /// <summary>Ticks played per drawn frame: 1, 2 or 4; the skip plays the rest at <see cref="SkipSpeed"/>.</summary>
    public int Speed { get; private set; } = 1;

    public const int SkipSpeed = 64;

    /// <summary>The watcher has stopped the replay where it is.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The outcome, score and stars the replay reached, once the level is decided.</summary>
    public (LevelOutcome Outcome, int Score, int Stars)? Result { get; private set; }

    /// <summary>Every recorded input has been given and the play reached what was recorded.</summary>
    public bool MatchesRecording => Result is { } r && r.Outcome == Replay.Outcome && r.Score == Replay.Score && r.Stars == Replay.Stars;

    private GameplayController Level => Services.Get<GameplayController>();

    public void Use(Replay replay) => Replay = replay;

    protected override void Start()
    {
        StartRoutine(EachTick(null));
        StartRoutine(EachTick(Wait.EndOfFrame));
    }

    // The pace is the watcher's: the level's own hurry after a win does not set it.
    protected override void Update()
    {
        var loop = GameLoop.Current;
        loop.StepsPerFrame = Speed;
        loop.Held = IsHeld;
    }

    protected override void OnDestroy()
    {
        var loop = GameLoop.Current;
        loop.StepsPerFrame = 1;
        loop.Held = false;
    }

    /// <summary>The watch controls: 1x, 2x, 4x; the skip; the hold.</summary>
    public void SetSpeed(int ticksPerFrame) => Speed = Result == null ? ticksPerFrame : 1;

    public void Skip() => SetSpeed(SkipSpeed);

    /// <summary>Holds the replay where it is, or lets it go on; the loop stands still at once, not a tick later.</summary>
    public void SetHeld(bool held)
    {
        IsHeld = held && Result == null;
        GameLoop.Current.Held = IsHeld;
    }

    /// <summary>Gives the inputs recorded at <paramref name="slot"/> of the current play tick.</summary>
    public void Give(ReplaySlot slot)
    {
        var tick = Level.Recorder.Tick;
        var inputs = Replay.Inputs;
        while (_next < inputs.Count && (inputs[_next].Tick < tick || (inputs[_next].Tick == tick && inputs[_next].Slot <= slot)))
        {
            var input = inputs[_next++];
            if (input.Tick == tick && input.Slot == slot) Apply(input);
            else Log.Warning($"Replay of {Replay.Level.Title}: input {_next} of tick {input.Tick} was not reached in time");
        }
    }

    /// <summary>The level is decided: what the replay reached.</summary>
    public void Finish(LevelOutcome outcome, int score, int stars)
    {
        Result ??= (outcome, score, stars);
        Speed = 1;
        IsHeld = false;
    }

    private IEnumerator EachTick(object? wait)
    {
        while (true)
        {
            yield return wait;
            Give(wait == null ? ReplaySlot.Routines : ReplaySlot.EndOfFrame);
        }
    }

    private void Apply(ReplayInput input)
    {
        var c = Level;
        switch (input.Action)
        {
            case ReplayAction.Press: c.TouchBegan(input.Point); break;
            case ReplayAction.Move: c.TouchMoved(input.Point); break;
            case ReplayAction.Release: c.TouchEnded(input.Point); break;
            case ReplayAction.Booster: c.LoadBooster(input.Value); break;
            case ReplayAction.Unload: c.UnloadBooster(); break;
            case ReplayAction.SuperAim: c.UseSuperAim(); break;
            case ReplayAction.Pause: c.GameSceneController?.SetPause(input.Value != 0); break;
            case ReplayAction.ExtraShots: c.AddExtraShots(input.Value); break;
            case ReplayAction.CloseOffer: c.GameSceneController?.Shop?.CloseAddExtraBubble(); break;
            case ReplayAction.SkipOpening: c.Intro.SkipPan(); break;
            case ReplayAction.ShopOffer: c.Tutorial.NoteShopOffer(); break;
        }
    }
}
