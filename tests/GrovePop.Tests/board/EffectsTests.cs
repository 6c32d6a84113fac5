/*
 * Checks what the player sees around a pop: burst animations, camera shake, the hot pot shown
 * during a combo, the characters a streak brings up, and falling stars. Effect and
 * BounceObjectManager are fetched through LevelParts, so the fixture has to start a level first.
 * Streaks are driven by real shots through BoardPassTests.ScoringShot, and a green shot that
 * matches nothing ends them. Timed results are read after enough ticks, at 60 to the second.
 */
using GrovePop.Art.Characters;
using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Features.Effects;
using GrovePop.Level;

namespace GrovePop.Tests.Board;

public class EffectsTests
{
    /// <summary>
    /// Each row gives kind, booster, burnt flag, then the expected animation and its seconds on
    /// screen. The first four share kind 1, red, and show that a booster or the dragon egg's fire
    /// takes precedence over the colour. Metal has no look of its own and gets the general burst.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, float> Explosions => new()
    {
        { "rainbow shot", 1, GameConstants.Rainbow, false, GameConstants.AnimRainbowExplosion, 0.5f },
        { "dragon egg shot", 1, GameConstants.Fireball, false, GameConstants.AnimFireBubbleExplosion, 2f },
        { "bomb shot", 1, GameConstants.BombBall, false, GameConstants.AnimBombBubbleExplosion, 2f },
        { "burnt by the dragon egg", 1, 0, true, GameConstants.AnimBubbleFireExplosion, 2f },
        { "walnut", BubbleKind.Walnut, 0, false, GameConstants.AnimCoconutExplosion, 1f },
        { "red", BubbleKind.Red, 0, false, GameConstants.AnimBubbleExplosionR, 1f },
        { "yellow", BubbleKind.Yellow, 0, false, GameConstants.AnimBubbleExplosionY, 1f },
        { "blue", BubbleKind.Blue, 0, false, GameConstants.AnimBubbleExplosionB, 1f },
        { "green", BubbleKind.Green, 0, false, GameConstants.AnimBubbleExplosionG, 1f },
        { "purple", BubbleKind.Purple, 0, false, GameConstants.AnimBubbleExplosionP, 1f },
        { "metal", BubbleKind.Metal, 0, false, GameConstants.AnimOtherExplosion, 1f },
    };

    [Theory]
    [MemberData(nameof(Explosions))]
    public void EachBubbleBurstsWithTheLookOfItsKindBoosterAndColour(string name, int kind, int booster, bool burnt, int animation, float stays)
    {
        Assert.NotNull(name);
        using var f = BoardFixture.Start("ME");
        var b = f.NewShot(kind, booster);
        Assert.Equal((animation, stays), Effect.ExplosionFor(b, burnt));
    }

    [Fact]
    public void ABigAnimalRootBurstsWithItsColoursAnimation()
    {
        using var f = BoardFixture.Start("a3 A3");
        Assert.Equal((18, 1f), Effect.ExplosionFor(f.At(1, 0), false));
        // The body cell has the same colour as the root but gets the general burst, so an animal's
        // own animation plays once and not for each cell.
        Assert.Equal(GameConstants.AnimOtherExplosion, Effect.ExplosionFor(f.At(0, 0), false).AnimationId);
    }

    [Fact]
    public void ABombBurstShakesTheCameraAndStaysTwoSeconds()
    {
        using var f = BoardFixture.Start("ME");
        f.Step(2);  // the opening pan of a one-row board is over at once
        var camera = Camera.Main!.Transform;
        // The resting place can be read only after the opening pan has ended; otherwise the pan
        // itself would pass for a shake.
        var rest = camera.Position;
        var bomb = f.NewShot(BubbleKind.Red, GameConstants.BombBall);
        LevelParts.Get<Effect>().CreateBubbleExplosion(bomb, false);
        var blast = f.Pool.AnimPooling.Single(o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.AnimBombBubbleExplosion);
        var moved = false;
        for (var i = 0; i < 30; i++)
        {
            f.Step();
            // The result is accumulated because a shaking camera may be back at its resting place
            // on any single tick.
            moved |= camera.Position != rest;
        }
        Assert.True(moved);
        // This makes 60 ticks, one second: the shake is over but the blast still shows. The next
        // 60 reach its two seconds, when it must be hidden and back in the pool.
        f.Step(30);
        Assert.Equal(rest, camera.Position);
        Assert.True(blast.ActiveSelf);
        f.Step(60);
        Assert.False(blast.ActiveSelf);
        Assert.False(blast.GetComponent<PoolTag>()!.IsHandedOut);
    }

    [Fact]
    public void TheHotPotShowsOnceUntilItIsHidden()
    {
        using var f = BoardFixture.Start("ME");
        var effect = LevelParts.Get<Effect>();
        effect.ShowHotpot();
        var pot = effect.Hotpot!;
        // The second call must keep the pot already on show; a new one would leave the first on
        // screen with nothing to hide it.
        effect.ShowHotpot();
        Assert.Same(pot, effect.Hotpot);
        Assert.Single(f.Pool.AnimPooling, o => o.GetComponent<PoolTag>()!.ShownId == GameConstants.AnimHotpot);
        effect.HideHotpot();
        Assert.False(pot.ActiveSelf);
        effect.ShowHotpot();
        Assert.True(effect.Hotpot!.ActiveSelf);
    }

    [Fact]
    public void AStreakBringsUpACharacterOnEverySpotThenChangesTheNewestCostume()
    {
        using var f = BoardFixture.Start(string.Join(' ', Enumerable.Repeat("ME", 11)));
        var bounce = LevelParts.Get<BounceObjectManager>();
        // The first MaxSkin1 shots fill the spots with one character each. The extra shot finds no
        // free spot, so it changes the costume of the newest character instead.
        for (var shot = 1; shot <= BounceObjectManager.MaxSkin1 + 1; shot++) BoardPassTests.ScoringShot(f);
        Assert.Equal(BounceObjectManager.MaxSkin1, bounce.CharacterList.Count);
        Assert.Equal(new[] { bounce.CharacterList[^1] }, bounce.Skin2List);
        Assert.Equal(CharacterSkins.Wolf, Animator(bounce.CharacterList[^1]).Skin!.Name);
        Assert.Empty(bounce.PositionList);
        // Characters grow into view, so their full scale is reached only after some time.
        f.Step(60);
        Assert.All(bounce.CharacterList, c => Assert.Equal(BounceObjectManager.ShownScale, c.Transform.LocalScale));
        // The set merges equal positions, so its count would fall short if two characters stood on
        // one spot.
        var spots = bounce.CharacterList.Select(c => c.Transform.Position).ToHashSet();
        Assert.Equal(GameSceneBuilder.BounceSpots.Length, spots.Count);
    }

    [Fact]
    public void AMissShrinksTheNewestCharacterWhichComesBackAtItsSpotInItsFirstCostume()
    {
        using var f = BoardFixture.Start(string.Join(' ', Enumerable.Repeat("ME", 11)));
        var bounce = LevelParts.Get<BounceObjectManager>();
        for (var shot = 1; shot <= BounceObjectManager.MaxSkin1 + 1; shot++) BoardPassTests.ScoringShot(f);
        var newest = bounce.CharacterList[^1];
        var spot = newest.Transform.Position;
        f.Attach(BubbleKind.Green, 5, 1);
        f.Step(40);
        Assert.Equal(BounceObjectManager.MaxSkin1 - 1, bounce.CharacterList.Count);
        // The character is kept in HideList at zero scale, not destroyed, which lets the next
        // scoring shot bring back the same object at the same spot. Its second costume is already
        // taken off while it is hidden.
        Assert.Equal(new[] { newest }, bounce.HideList);
        Assert.Empty(bounce.Skin2List);
        Assert.Equal(Vector3.Zero, newest.Transform.LocalScale);
        Assert.Equal(CharacterSkins.Duckling, Animator(newest).Skin!.Name);

        BoardPassTests.ScoringShot(f);
        f.Step(40);
        Assert.Same(newest, bounce.CharacterList[^1]);
        Assert.Equal(spot, newest.Transform.Position);
        Assert.Equal(BounceObjectManager.ShownScale, newest.Transform.LocalScale);
    }

    [Fact]
    public void AMissWithNoCharacterOnShowChangesNothingButTheHotPot()
    {
        using var f = BoardFixture.Start("ME ME");
        var bounce = LevelParts.Get<BounceObjectManager>();
        // The pot is shown by hand, since no streak has run; the miss must hide it without needing
        // a character to remove.
        LevelParts.Get<Effect>().ShowHotpot();
        f.Attach(BubbleKind.Green, 0, 1);
        f.Step();
        Assert.Empty(bounce.CharacterList);
        Assert.Empty(bounce.HideList);
        Assert.False(LevelParts.Get<Effect>().Hotpot!.ActiveSelf);
    }

    [Fact]
    public void AFallingStarComesBackNearTheTopWithANewSizeAndPush()
    {
        using var host = new HeadlessHost();
        var star = new SceneObject("star");
        var rect = star.AddComponent<UiRect>();
        var body = star.AddComponent<Rigidbody2D>();
        star.AddComponent<StarParticle>();
        // The first tick gives the star its starting place and size.
        host.Step();
        Assert.InRange(rect.AnchoredPosition.Y, 200, 299);
        Assert.InRange(rect.Size.X, 0, 49);
        Assert.Equal(rect.Size.X, rect.Size.Y);
        host.Step(30);
        Assert.True(body.Velocity.Y < 0, "gravity pulls it down");
        // One unit below the limit is enough to trigger the reset on the next tick, without
        // waiting for the star to fall that far.
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, StarParticle.ResetBelow - 1);
        host.Step();
        Assert.InRange(rect.AnchoredPosition.Y, 199, 299);
    }

    private static SkeletonAnimator Animator(SceneObject character) => character.GetComponent<SkeletonAnimator>()!;
}
