/*
 * Measures the aiming line by counting its visible dots, before and after super aim is bought into
 * play from the booster bar. AimAndCount presses at an angle and reads ShownDots while the pointer
 * is held. Two levels run one after the other on the same settings store, which shows what
 * outlasts a level.
 */
using GrovePop.Features.Boosters;
using GrovePop.Play.Simulation;

namespace GrovePop.Tests.Play;

public sealed class SuperAimTests
{
    /// <summary>
    /// Reflected dots count as zero while the extender is inactive, whatever their own Visible
    /// flags say.
    /// </summary>
    private static (int Straight, int Reflected) ShownDots(PlayLevel level)
    {
        var arrow = level.C.ShootArrow!;
        var reflected = arrow.Extender.ActiveSelf ? arrow.ExtenderParts.Count(d => d.Visible) : 0;
        return (arrow.ArrowParts.Count(d => d.Visible), reflected);
    }

    private static (int Straight, int Reflected) AimAndCount(PlayLevel level, float angle)
    {
        level.Press(level.Aim(angle));
        var shown = ShownDots(level);
        // The pointer leaves the aimed point before it is let go, so the release does not happen
        // at the angle just measured.
        level.Host.PointerMove(level.Screen(new Vector3(0, -6.2f, 0)));
        level.Step();
        level.Release();
        level.Step();
        return shown;
    }

    [Fact]
    public void TheBarsSuperAimLengthensBothPartsOfTheLineForThatLevelOnly()
    {
        var store = LevelSimulation.FreshStore();
        store.SetInt("SUPERAIM", 1);
        (int, int) upBefore, wallBefore, up, wall;
        using (var level = PlayLevel.Start("R1", store: store))
        {
            level.WaitReady();
            upBefore = AimAndCount(level, 90);
            wallBefore = AimAndCount(level, 25);
            var button = LevelParts.Get<BoosterManager>().SuperAimButton!;
            level.Press(button.Transform.Position);
            level.Release();
            Assert.True(level.C.IsSuperAimOn);
            // The default of -1 tells a stored zero from a missing key: the single super aim must
            // have been spent and written back.
            Assert.Equal(0, store.GetInt("SUPERAIM", -1));
            up = AimAndCount(level, 90);
            wall = AimAndCount(level, 25);
        }
        Assert.True(up.Item1 > upBefore.Item1 + 4, $"straight up: {upBefore} then {up}");
        Assert.Equal(3, wallBefore.Item2);
        Assert.InRange(wall.Item2, 4, 13);

        using var next = PlayLevel.Start("R1", store: store);
        next.WaitReady();
        // The second level shares the store but must show the unaided dot counts again at both
        // angles.
        Assert.Equal((upBefore, wallBefore), (AimAndCount(next, 90), AimAndCount(next, 25)));
        Assert.False(next.C.IsSuperAimOn);
    }
}
