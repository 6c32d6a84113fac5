using System.Diagnostics;
using GrovePop.Board.Rules;
using GrovePop.Features.Boosters;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Play.Simulation;
using GrovePop.Progress;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// Plays a level with the autoplay player through a headless level simulation: before each shot it waits
/// until the launcher is ready, reads the board and the launcher from the real scene, lets the planner
/// choose, and fires the choice through the simulation's pointer, as a player would, until the level ends.
/// The same seed gives the same play.
/// </summary>
public static class AutoplayPlayer
{
    /// <summary>No wait for the launcher lasts longer than this many frame ticks.</summary>
    public const int MaxWaitTicks = 60 * 60;

    /// <summary>
    /// Plays <paramref name="map"/> as level <paramref name="level"/>. With <paramref name="useBoosters"/>
    /// the player may spend the simulation's booster stock; without, it wins on the level's own shots.
    /// </summary>
    /// <param name="shotChosen">Hears each shot as it is fired, to play the same game elsewhere.</param>
    /// <param name="ownLevel">Plays the map as the player's own level of this name.</param>
    /// <param name="store">the progress to play on, instead of the simulation's fresh one</param>
    /// <param name="replayMade">Hears the replay of the play, once it is over.</param>
    public static AutoplayResult Play(MapData map, int level, int seed, bool useBoosters = false, Action<PlannedShot>? shotChosen = null,
        string? ownLevel = null, ISettingsStore? store = null, Action<Replay>? replayMade = null)
    {
        var clock = Stopwatch.StartNew();
        using var simulation = LevelSimulation.Start(map, level, [], seed, silent: true, store: store, ownLevel: ownLevel);
        var planner = new ShotPlanner();
        var random = new RandomSource(seed);
        var budget = map.Moves - 5;
        int shots = 0, boosters = 0, mispredicted = 0;
        while (!simulation.IsOver && WaitUntilAimable(simulation))
        {
            var state = PlayStateReader.Read(simulation.Controller, useBoosters ? Stock(simulation.Progress) : BoosterStock.None);
            var choice = planner.Choose(state, random);
            var shot = choice?.ToPlannedShot() ?? new PlannedShot(90, false, 0);
            shotChosen?.Invoke(shot);
            var report = simulation.Fire(shot);
            if (report == null) break;
            if (shot.Booster != 0) boosters++;
            else shots++;
            if (choice is { } c && c.Path.Cell >= 0 && report.Attached is { } at && BoardModel.Index(at.Column, at.Row) != c.Path.Cell)
                mispredicted++;
        }
        var final = simulation.Finish();
        if (simulation.Replay is { } replay) replayMade?.Invoke(replay);
        return new AutoplayResult(level, seed, final.State == LevelOutcome.Won, shots, budget, boosters, final.Score, final.Stars,
            mispredicted, clock.Elapsed.TotalSeconds);
    }

    /// <summary>Whether a shot can be aimed now: the launcher is loaded and still, the next bubble has grown, the board is quiet.</summary>
    public static bool IsAimable(GameplayController c) =>
        c.GameStarted && !c.GameEnded && !c.GamePaused && c.LoadedBubble is { IsMoving: false } && c.WaitingBubble is not { IsMoving: true }
        && !c.NeedUpdateBullet && !c.IsShooting && !c.IsThrowing && !c.IsSwapping && c.FlyingBubbles.Count == 0 && !c.Board.IsMoving();

    private static bool WaitUntilAimable(LevelSimulation simulation) =>
        simulation.Host.StepUntil(() => simulation.IsOver || IsAimable(simulation.Controller), MaxWaitTicks) && !simulation.IsOver;

    private static BoosterStock Stock(SavedProgress progress) => new(
        progress.GetStock(ShopItems.KeyOf(BoosterItem.Rainbow)),
        progress.GetStock(ShopItems.KeyOf(BoosterItem.DragonEgg)),
        progress.GetStock(ShopItems.KeyOf(BoosterItem.Bomb)));
}
