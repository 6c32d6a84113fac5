using GrovePop.Board;
using GrovePop.Features.Objects;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play;

/// <summary>
/// A level from a board text, played through the real level scene by a <see cref="LevelSimulation"/>: it
/// begins with play on and the first shooter bubble made, and shots go through the pointer.
/// </summary>
internal sealed class PlayLevel : IDisposable
{
    public const int Level = 1;

    private PlayLevel(LevelSimulation simulation) => Sim = simulation;

    public LevelSimulation Sim { get; }
    public GameplayController C => Sim.Controller;
    public GameManager Manager => Sim.Manager;
    public HeadlessHost Host => Sim.Host;

    public static PlayLevel Start(string rows, int moves = 30, int[]? colours = null, int[]? targets = null,
        LevelType type = LevelType.ClearBoard, int goal = 0, int level = Level, ISettingsStore? store = null)
    {
        var map = BoardText.Parse(rows);
        map.Moves = moves;
        map.Type = type;
        map.Goal = goal;
        if (targets != null) map.Targets = targets;
        return new PlayLevel(LevelSimulation.Start(map, level, colours ?? Array.Empty<int>(), seed: 7, store: store));
    }

    public ShotReport Fire(float angle, bool swap = false, int booster = 0) =>
        Sim.Fire(new PlannedShot(angle, swap, booster)) ?? throw new InvalidOperationException("the level has ended");

    public void Step(int ticks = 1) => Host.Step(ticks);

    public bool StepUntil(Func<bool> condition, int maxTicks = 1200) => Host.StepUntil(condition, maxTicks);

    /// <summary>Waits until the launcher holds a still bubble and nothing else moves.</summary>
    public void WaitReady() => Assert.True(StepUntil(() => C.LoadedBubble is { IsMoving: false } && C.WaitingBubble is { IsMoving: false } && !C.IsShooting));

    public Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);

    /// <summary>A world point at <paramref name="reach"/> from the launcher at <paramref name="angle"/> degrees.</summary>
    public Vector3 Aim(float angle, float reach = 2f)
    {
        var a = angle * MathF.PI / 180f;
        return C.LoadedPosition.Position + new Vector3(reach * MathF.Cos(a), reach * MathF.Sin(a), 0);
    }

    public void Press(Vector3 world)
    {
        Host.PointerDown(Screen(world));
        Step();
    }

    public void Release()
    {
        Host.PointerUp();
        Step();
    }

    /// <summary>Attaches a shot of <paramref name="kind"/> straight into a cell, as if it had flown there.</summary>
    public Bubble Attach(int kind, int x, int y)
    {
        var shot = LevelParts.Get<PoolingManager>().GetABubble().GetComponent<Bubble>()!;
        shot.BubbleTransform.LocalScale = new Vector3(PlayfieldMetrics.Standard.BubbleScale, PlayfieldMetrics.Standard.BubbleScale, 1);
        shot.SetBubbleColour(kind, 0, -1, "N");
        shot.JoinLevel(C);
        shot.BubbleTransform.SetParent(C.Board.BoardTransform);
        C.Board.AppendFlyingBubble(shot, x, y);
        return shot;
    }

    /// <summary>Steps until the board is still and nothing pops or falls any more.</summary>
    public void Settle() => Assert.True(StepUntil(() =>
        !C.Board.NeedUpdateBoard && !C.Board.IsMoving() && !C.Board.NeedUpdateMoving && C.KillList.Count == 0 && C.DropList.Count == 0
        && !C.NeedExecutingBubbleList && !LevelParts.Get<PoolingManager>().BubblePooling.Any(o => o.ActiveSelf && o.GetComponent<Bubble>()!.MarkedToKill)));

    public SavedProgress Progress => Sim.Progress;

    public void Dispose()
    {
        Sim.Dispose();
    }
}
