/*
 * Taps the colour-blind switch on the home screen and in the pause menu, and checks that the
 * choice is saved and the bubbles on screen change. The atlas is shared by the whole process, so
 * the constructor and Dispose both put it back to the standard palette, and the class belongs to
 * the collection for process-wide state. Bubbles are recognised by their page and rectangle in the
 * atlas, gathered for each palette before a test runs and matched against what a frame draws.
 */
using GrovePop.Art;
using GrovePop.Art.Effects;
using GrovePop.Builders;
using GrovePop.Frontend.Audio;
using GrovePop.Frontend.Scenes;
using GrovePop.Play;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend;

/// <summary>The "Colour-blind colours" switch of the home screen and the pause menu, through the real pointer.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class ColourBlindSwitchTests : IDisposable
{
    private readonly FrontendHost _run = new();

    // The atlas is the process's: every test leaves it in the standard colours.
    public void Dispose()
    {
        _run.Dispose();
        BubbleColours.Show(GameSprites.Shown, BubblePalette.Standard);
    }

    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    private readonly Dictionary<BubblePalette, HashSet<(AtlasPage, Rectangle)>> _pictures;

    public ColourBlindSwitchTests()
    {
        BubbleColours.Show(GameSprites.Shown, BubblePalette.Standard);
        // Gathered once, while the standard colours are shown, because switching palettes changes
        // which rectangle a plain bubble name leads to.
        _pictures = BubbleColours.Palettes.ToDictionary(palette => palette, BubblePictures);
    }

    /// <summary>Where on its page each of the five plain bubbles of <paramref name="palette"/> is painted.</summary>
    private static HashSet<(AtlasPage, Rectangle)> BubblePictures(BubblePalette palette)
    {
        var pictures = new HashSet<(AtlasPage, Rectangle)>();
        for (var colour = 1; colour <= 5; colour++)
        {
            var s = GameSprites.Shown.Find(BubbleColours.SpriteName(SpriteNames.Bubble(colour), palette))!;
            pictures.Add((s.Page, new Rectangle(s.X, s.Y, s.Width, s.Height)));
        }
        return pictures;
    }

    /// <summary>How many things drawn this frame show a plain bubble of <paramref name="palette"/>.</summary>
    private int BubblesDrawnIn(BubblePalette palette)
    {
        var pictures = _pictures[palette];
        // A fresh list is built at each call, so the count describes the scene as it stands now.
        // Entries with no atlas page cannot be bubbles and are passed over.
        var list = new DrawList();
        list.Build(_run.Host.Loop);
        var count = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Page is { } page && pictures.Contains((page, list[i].Source))) count++;
        return count;
    }

    [Fact]
    public void TheHomeSwitchTurnsTheColoursOnAndTheChoiceIsKept()
    {
        _run.Open(SceneNames.Home);
        var toggle = Find("ColourBlindToggle").GetComponent<CustomToggle>()!;
        Assert.False(toggle.ToggleState);
        _run.Tap(toggle.Owner);
        _run.Host.Step();
        Assert.True(_run.Progress.IsColourBlindColours);
        var red = GameSprites.Sprite(SpriteNames.Bubble(1))!;
        Assert.Contains((red.Page, new Rectangle(red.X, red.Y, red.Width, red.Height)), _pictures[BubblePalette.ColourBlind]);
        // The burst effects have to follow the same switch, or popped bubbles would scatter in the
        // old colours.
        Assert.Same(EffectLooks.InPalette(EffectLooks.BurstForColour(3), BubblePalette.ColourBlind),
            EffectLooks.InPalette(EffectLooks.BurstForColour(3), BubbleColours.ShownBy(GameSprites.Shown)));

        // The next run starts in the colours chosen, with the switch on.
        BubbleColours.Show(GameSprites.Shown, BubblePalette.Standard);
        using var next = new FrontendHost(_run.Store);
        next.Open(SceneNames.Home);
        Assert.True(Find("ColourBlindToggle").GetComponent<CustomToggle>()!.ToggleState);
        Assert.Equal(BubblePalette.ColourBlind, BubbleColours.ShownBy(GameSprites.Shown));
        // No step follows this tap, so both the saved choice and the atlas have to change during
        // the tap itself.
        next.Tap(Find("ColourBlindToggle"));
        Assert.False(next.Progress.IsColourBlindColours);
        Assert.Equal(BubblePalette.Standard, BubbleColours.ShownBy(GameSprites.Shown));
    }

    [Fact]
    public void ThePauseMenusSwitchRecoloursTheBoardAndTheLauncherBehindIt()
    {
        LevelShortcut.Open(_run.Host.Loop, 30);
        var level = _run.Scenes.ActiveScene.Services.Get<GameplayController>();
        // Waits until play has begun and no shot is under way, so that the count is taken from a
        // settled board; it gives up after 900 steps.
        Assert.True(_run.Host.StepUntil(() => level.GameStarted && !level.IsShooting, 900), "play never began");
        var onBoard = BubblesDrawnIn(BubblePalette.Standard);
        // Without a good number of bubbles at the start, finding no standard ones later would
        // prove nothing.
        Assert.True(onBoard > 20, $"{onBoard} bubbles drawn");
        // Back opens the pause menu, and the second that follows lets it arrive before its switch
        // is tapped.
        _run.Host.PressBack();
        _run.Host.StepSeconds(1);
        _run.Tap(Find("ColourBlind"));
        _run.Host.Step();
        Assert.True(_run.Progress.IsColourBlindColours);
        // Not one bubble may keep its standard picture, and at least as many as before must be
        // drawn in the other palette, so they are recoloured and not merely gone.
        Assert.Equal(0, BubblesDrawnIn(BubblePalette.Standard));
        Assert.True(BubblesDrawnIn(BubblePalette.ColourBlind) >= onBoard);
    }
}
