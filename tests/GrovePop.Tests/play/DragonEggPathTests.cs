/*
 * Fires the dragon egg straight up through a full board and checks what is drawn on the way. The
 * test samples the pooled animations after each step through Shown, because embers and bursts come
 * and go before the flight is over. The number of bursts is then held against the number of
 * bubbles the board lost.
 */
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Features.Objects;
using GrovePop.Level;

namespace GrovePop.Tests.Play;

/// <summary>What a dragon egg shows of its way: embers along its flight, a burst on each bubble it burns, its blast at the top.</summary>
public class DragonEggPathTests
{
    /// <summary>
    /// No cell is empty, so a shot up the middle must meet bubbles.
    /// </summary>
    private const string Board = "R1 Y2 B3 R1 Y2 B3 R1 Y2 B3 R1 Y2\nY2 B3 R1 Y2 B3 R1 Y2 B3 R1 Y2\nB3 R1 Y2 B3 R1 Y2 B3 R1 Y2 B3 R1";

    /// <summary>
    /// Pooled objects outlive their animation, so an object counts only while it is active and its
    /// tag carries the wanted id.
    /// </summary>
    private static IEnumerable<SceneObject> Shown(int animationId) =>
        LevelParts.Get<PoolingManager>().AnimPooling.Where(o => o.ActiveSelf && o.GetComponent<PoolTag>()!.ShownId == animationId);

    [Fact]
    public void AnEggFiredUpTheMiddleLeavesEmbersBurstsWhatItBurnsAndBlastsBelowTheTopBar()
    {
        using var level = PlayLevel.Start(Board);
        var c = level.C;
        level.WaitReady();
        var egg = c.Booster!.DragonEggButton!.Transform.Position;
        level.Press(egg);
        level.Release();
        Assert.Equal(GameConstants.Fireball, c.LoadedBubble!.EffectID);
        var before = c.Board.GetBubbleList().Count;

        level.Press(level.Aim(90));
        level.Release();
        var mostEmbers = 0;
        var burnt = new HashSet<SceneObject>();
        SceneObject? blast = null;
        // The set counts a burst once though it is seen on many ticks. Waiting for the shot to end
        // as well as for the blast lets the board be counted after the last bubble is gone.
        Assert.True(level.StepUntil(() =>
        {
            mostEmbers = Math.Max(mostEmbers, Shown(GameConstants.AnimEggTrail).Count());
            burnt.UnionWith(Shown(GameConstants.AnimBubbleFireExplosion));
            blast ??= Shown(GameConstants.AnimFireBubbleExplosion).FirstOrDefault();
            return blast != null && !c.IsShooting;
        }, 300), "the egg never blasted");

        var burntCount = before - c.Board.GetBubbleList().Count;
        Assert.True(burntCount > 0, "the egg burnt nothing on its way");
        Assert.Equal(burntCount, burnt.Count);
        Assert.True(mostEmbers >= 3, $"only {mostEmbers} embers along the flight");
        Assert.InRange(blast!.Transform.Position.Y, GameplayTop() - 3f, Effect.EggBlastCeiling);
        Assert.InRange(blast.Transform.Position.X, -0.1f, 0.1f);
    }

    private static float GameplayTop() => GrovePop.Play.GameplayController.TopLimit;
}
