using GrovePop.Builders;
using GrovePop.Builders.Templates;
using GrovePop.Features.Boosters;
using GrovePop.Features.Effects;
using GrovePop.Level;
using GrovePop.Play;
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
}
