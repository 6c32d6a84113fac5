using GrovePop.Art.Painters;
using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Features.Boosters;
using GrovePop.Features.Effects;
using GrovePop.Features.Objects;
using GrovePop.Level;
using GrovePop.LevelForge;
using GrovePop.Play;
using GrovePop.Play.Simulation;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play;

/// <summary>What stands around the board as play goes on: nothing is drawn over another thing or a control.</summary>
public class PlayfieldLayoutTests
{
    // A bounce character's picture, from the point between its feet, at the size it is shown (wings out).
    private const float CharacterHalfWidth = 0.45f;
    private const float CharacterHeight = 1.12f;
    private const float CharacterBelowFeet = 0.03f;

    // The hot pot's picture around its place at full size: the pot, its flame under it, not its steam.
    private const float PotHalfWidth = 0.5f;
    private const float PotAbove = 0.45f;
    private const float PotBelow = 0.7f;

    // The launcher's ring around the loaded bubble and the waiting bubble.
    private const float LoadedRing = 0.42f;
    private const float WaitingBubble = 0.27f;

    private static FloatRect Character(Vector2 feet) => new(feet.X - CharacterHalfWidth, feet.Y - CharacterBelowFeet,
        2 * CharacterHalfWidth, CharacterHeight + CharacterBelowFeet);

    private static FloatRect Around(Vector3 centre, float half) => new(centre.X - half, centre.Y - half, 2 * half, 2 * half);

    private static FloatRect Pot
    {
        get
        {
            var at = EffectTemplates.HotpotPosition;
            const float s = EffectTemplates.HotpotScale;
            return new FloatRect(at.X - PotHalfWidth * s, at.Y - PotBelow * s, 2 * PotHalfWidth * s, (PotAbove + PotBelow) * s);
        }
    }

    /// <summary>The booster bar's and super aim's buttons with their names, the launcher's two bubbles and the catchers' faces.</summary>
    private static List<(string Name, FloatRect Area)> Controls()
    {
        var controller = LevelParts.Get<GameplayController>();
        var bar = LevelParts.Get<BoosterManager>();
        bar.Transform.Position = BoosterTemplates.LaidOutPosition;
        var controls = new List<(string, FloatRect)>();
        foreach (var button in new[] { bar.RainbowButton, bar.DragonEggButton, bar.BombButton, bar.SuperAimButton })
        {
            var at = button!.Transform.Position;
            var face = Around(at, BoosterTemplates.ButtonSize / 2);
            // The name under the button reaches a little lower than the button's own face.
            controls.Add((button.Name, new FloatRect(face.X, face.Y - 0.2f, face.Width, face.Height + 0.2f)));
        }
        controls.Add(("loaded bubble", Around(controller.LoadedPosition.Position, LoadedRing)));
        controls.Add(("waiting bubble", Around(controller.WaitingPosition.Position, WaitingBubble)));
        var catcherWidth = 2 * Camera.Main!.HalfWidth / Scoring.CatcherPoints.Count;
        controls.Add(("catchers", new FloatRect(-Camera.Main.HalfWidth, Catchers.Height - catcherWidth * 0.3f, 2 * Camera.Main.HalfWidth, catcherWidth * 0.6f)));
        return controls;
    }

    [Fact]
    public void NoBounceCharacterCoversAnotherAControlOrTheLauncher()
    {
        using var f = BoardFixture.Start("ME");
        var spots = GameSceneBuilder.BounceSpots;
        Assert.True(spots.Length >= BounceObjectManager.MaxSkin1, "every character on show needs a spot of its own");
        for (var i = 0; i < spots.Length; i++)
        {
            for (var j = i + 1; j < spots.Length; j++)
                Assert.False(Character(spots[i]).Overlaps(Character(spots[j])), $"the characters at {spots[i]} and {spots[j]} overlap");
            foreach (var (name, area) in Controls())
                Assert.False(Character(spots[i]).Overlaps(area), $"the character at {spots[i]} covers the {name}");
        }
    }

    [Fact]
    public void TheHotPotCoversNoControlAndNoCharacter()
    {
        using var f = BoardFixture.Start("ME");
        foreach (var (name, area) in Controls()) Assert.False(Pot.Overlaps(area), $"the hot pot covers the {name}");
        foreach (var spot in GameSceneBuilder.BounceSpots) Assert.False(Pot.Overlaps(Character(spot)), $"the hot pot covers the character at {spot}");
    }

    [Fact]
    public void WhenPlayBeginsEveryLevelDrawsItsBoardBelowTheTopBarAndHidesOnlyWhatTheBarCovers()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "levels");
        var faults = new List<string>();
        for (var level = 1; level <= LevelCatalogue.LevelCount; level++)
        {
            using var sim = LevelSimulation.Start(LevelCheck.LoadFile(folder, level), level, [], seed: 1, silent: true);
            // The board looks at what the bar covers on its first tick in play.
            sim.Host.Step();
            faults.AddRange(CoverFaults(sim.Controller).Select(fault => $"level {level}: {fault}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    [Fact]
    public void RowsUnderTheBarAreDrawnWhileTheBoardScrollsAndHiddenAgainOnceItRests()
    {
        // Rows 0 to 9 of metal and two red rows: the board rests with rows 0 to 2 above the top.
        var column = string.Join('\n', Enumerable.Repeat("ME", 10));
        using var f = BoardFixture.Start(column + "\nR1\nR1");
        var camera = Camera.Main!.Transform;
        camera.Position = camera.Position with { Y = GameConstants.CamPosY };
        f.Step();
        Assert.Equal([false, false, false, true], DrawnRows(f, 4));
        Assert.Empty(CoverFaults(f.Controller));

        f.Controller.Launcher.Fire();
        f.Attach(1, 1, 11);
        f.Step();
        var start = f.Board.BoardTransform.Position.Y;
        Assert.True(f.StepUntil(() => f.Board.BoardTransform.Position.Y < start, 200));
        f.Step();
        Assert.Equal([true, true, true, true], DrawnRows(f, 4));

        Assert.True(f.StepUntil(() => !f.Board.IsMoving(), 200));
        f.Step();
        Assert.Equal([false, true, true, true], DrawnRows(f, 4));
        Assert.Empty(CoverFaults(f.Controller));
    }

    private static bool[] DrawnRows(BoardFixture f, int rows) =>
        Enumerable.Range(0, rows).Select(row => IsDrawn(f.Board.GetBubbleAt(0, row)!)).ToArray();

    private static bool IsDrawn(Bubble bubble) =>
        bubble.Owner.ActiveSelf && (bubble.Owner.GetComponent<OpacityGroup>()?.Opacity ?? 1) > 0;

    /// <summary>
    /// A bubble drawn with its top under the top bar's edge, or one in view left undrawn. A big animal, three
    /// rows of cells under one figure, is drawn while any of its cells is in view, and only then.
    /// </summary>
    private static IEnumerable<string> CoverFaults(GameplayController controller)
    {
        var camera = Camera.Main!;
        var unitsPerPixel = 2 * camera.OrthographicSize / Screen.Height;
        var barEdge = camera.Transform.Position.Y + camera.OrthographicSize - HudPainter.BarDepth * unitsPerPixel;
        var halfBubble = controller.Metrics.BubbleRadius / 2;
        foreach (var bubble in controller.Board.GetBubbleList())
        {
            if (bubble.ID == BubbleKind.BigAnimal && !bubble.IsRootBigAnimal) continue;
            var lowest = bubble.BubbleTransform.Position.Y - (bubble.IsRootBigAnimal ? controller.Metrics.RowHeight : 0);
            var inView = lowest + halfBubble <= barEdge;
            var cell = $"cell ({bubble.PositionX}, {bubble.PositionY})";
            if (IsDrawn(bubble) && !inView) yield return cell + " is drawn reaching under the top bar";
            if (!IsDrawn(bubble) && inView) yield return cell + " is in view but not drawn";
        }
    }
}
