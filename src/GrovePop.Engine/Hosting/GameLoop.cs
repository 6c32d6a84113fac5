namespace GrovePop.Engine;

/// <summary>
/// The engine instance a host drives: one <see cref="Step"/> per 1/60 s tick. Order within a tick: input
/// and the UI events it causes (presses, clicks, drags), one physics step (contacts delivered, physics
/// waits resumed), Start of new behaviours, Update, routines waiting a frame or seconds, tweens and delayed
/// calls, routines waiting for the end of the frame, then destruction and scene changes at the frame
/// boundary, then the visibility callbacks for what the frame will show. Drawing is the host's, after the
/// step: it builds a <see cref="DrawList"/> from the scenes.
/// </summary>
public sealed class GameLoop
{
    [ThreadStatic] private static GameLoop? _current;

    private readonly List<(SceneObject Obj, long DueTick)> _destroyQueue = new();

    public GameLoop()
    {
        _current = this;
        Services = new ServiceSet();
        Lifecycle = new Lifecycle();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Input = new InputState();
        Events = new EventSystem(this);
    }

    /// <summary>The loop of this thread: each host (and each test) has its own.</summary>
    public static GameLoop Current => _current ?? throw new InvalidOperationException("no game loop runs on this thread");
    public static GameLoop? CurrentOrNull => _current;

    public long Tick { get; private set; }

    /// <summary>Real seconds between the host's last two drawn frames; a host that draws nothing leaves one tick.</summary>
    public float FrameSeconds { get; set; } = Time.DeltaTime;

    /// <summary>
    /// Ticks a host with a window runs per frame it draws: above 1 the game plays faster, tick for tick the
    /// same game. The game asks for it to hurry through a sequence the player has seen enough of.
    /// </summary>
    public int StepsPerFrame
    {
        get => _stepsPerFrame;
        set => _stepsPerFrame = Math.Max(1, value);
    }

    private int _stepsPerFrame = 1;

    public TickPhase Phase { get; private set; } = TickPhase.Draw;
    public SceneManager Scenes { get; }

    /// <summary>The game's long-lived services, made once by the game at start-up; every scene's set falls back to these.</summary>
    public ServiceSet Services { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    internal Lifecycle Lifecycle { get; }
    internal VisibilityTracker Visibility { get; } = new();
    internal List<Camera> Cameras { get; } = new();

    /// <summary>Makes this loop the one engine calls on this thread reach.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>
    /// The game stands still, as a replay held by its watcher: a step takes the input and answers the buttons
    /// it presses, and nothing else moves; no tick passes, so every wait and tween resumes where it stood.
    /// </summary>
    public bool Held { get; set; }

    public void Step()
    {
        MakeCurrent();
        if (Held)
        {
            StepHeld();
            return;
        }
        Tick++;
        Phase = TickPhase.Input;
        Input.BeginTick();
        Events.Process();
        Phase = TickPhase.Physics;
        StepPhysics(Scenes.PersistentScene);
        StepPhysics(Scenes.ActiveScene);
        Routines.ResumeAfterPhysics();
        Phase = TickPhase.Start;
        Scenes.PersistentScene.RunStarts();
        Scenes.ActiveScene.RunStarts();
        Phase = TickPhase.Update;
        Scenes.PersistentScene.RunUpdates();
        Scenes.ActiveScene.RunUpdates();
        Phase = TickPhase.Routines;
        Routines.ResumeFrameWaits();
        Phase = TickPhase.Tweens;
        Tweens.Step();
        Routines.RunDelayedCalls();
        Phase = TickPhase.EndOfFrame;
        Routines.ResumeEndOfFrame();
        EndTick();
        Phase = TickPhase.Draw;
        Visibility.Report();
    }

    private void StepHeld()
    {
        Phase = TickPhase.Input;
        Input.BeginTick();
        Events.Process();
        Phase = TickPhase.Draw;
    }

    /// <summary>One line in the log for a failure inside game code; the game goes on.</summary>
    public static void ReportError(string where, Exception error) =>
        Log.Error($"{where} failed: {error.GetType().Name}: {error.Message}");

    internal void ScheduleDestroy(SceneObject obj, float delay)
    {
        if (delay <= 0) obj.IsPendingDestroy = true;
        _destroyQueue.Add((obj, Tick + RoutineScheduler.TicksFor(delay)));
    }

    internal void OnSceneUnloaded()
    {
        Routines.Compact();
        Tweens.Compact();
        _destroyQueue.RemoveAll(d => d.Obj.IsDestroyed);
    }

    private void StepPhysics(Scene scene)
    {
        if (scene.Physics.IsEmpty) return;
        scene.Physics.Step(Time.DeltaTime);
    }

    private void EndTick()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var (obj, due) = _destroyQueue[i];
            if (due > Tick && !obj.IsPendingDestroy) continue;
            obj.DestroyNow();
            _destroyQueue.RemoveAt(i--);
        }
        Scenes.AdvanceBackgroundLoad();
        Scenes.ApplyPendingLoad();
        Scenes.PersistentScene.CompactBehaviours();
        Scenes.ActiveScene.CompactBehaviours();
        Routines.Compact();
        Tweens.Compact();
    }
}
