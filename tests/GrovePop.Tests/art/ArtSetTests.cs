/*
 * Runs real scenes in a headless front end and fails when a picture drawn or held comes from an
 * atlas set that the active scene does not list. Each test opens a scene, lets Watch step it, and
 * ends in AssertNoStrays. Watch checks the draw list after each tick and the objects of the scene
 * once at its end; both checks put pages through Listed and add offenders to _strays. _strays and
 * _chosen build up over the Watch calls of one test, and xUnit makes a new instance for each test,
 * so nothing carries over.
 */
using GrovePop.Art;
using GrovePop.Builders;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Play;
using GrovePop.Play.Autoplay;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Art;

/// <summary>
/// A window keeps on the GPU only the picture sets the scene on screen lists: every picture a scene holds, its
/// hidden dialogs' too, and every picture it draws while played must come from one of them, or from the one
/// background (of the sets it chooses among) that its objects hold.
/// </summary>
public sealed class ArtSetTests : IDisposable
{
    private readonly FrontendHost _run = new();
    private readonly SortedSet<string> _strays = new(StringComparer.Ordinal);
    /// <summary>
    /// Sets seen from the group the scene chooses among. Listed fills it as a side effect, so it
    /// means something only after Watch.
    /// </summary>
    private readonly HashSet<string> _chosen = new(StringComparer.Ordinal);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_home_screen_and_its_quit_prompt()
    {
        _run.Open(SceneNames.Home);
        Watch(120);
        _run.Host.PressBack();
        Watch(60);
        AssertNoStrays();
    }

    [Fact]
    public void The_map_its_level_dialog_and_its_shop()
    {
        _run.RecordWins(12, 2);
        _run.Open(SceneNames.LevelSelect);
        Watch(1, () => _run.Map is { FinishedMoveSquirrelIcon: true, FinishFadeIn: true } && !_run.Visit.HopPending);
        _run.Visit.QueuePlayDialog(13);
        Watch(90);
        AssertNoStrays();
    }

    [Fact]
    public void A_level_played_by_the_demo_to_its_win_menu()
    {
        using var demo = AutoplayDemo.Install(_run.Scenes);
        _run.Open(SceneNames.Game);
        var controller = _run.Scenes.ActiveScene.Services.Get<GameplayController>();
        // The cap is 14,400 ticks. Watch returns quietly when it is reached, and the outcome check
        // below then fails.
        Watch(1, () => controller.Outcome != LevelOutcome.None, 60 * 240);
        Assert.Equal(LevelOutcome.Won, controller.Outcome);
        Watch(60 * 8);
        AssertNoStrays();
        // One background must serve the whole run, win menu included; a second set from the group
        // would fail here.
        Assert.Single(_chosen);
    }

    [Fact]
    public void The_editor_and_the_own_levels_screen()
    {
        var data = Directory.CreateTempSubdirectory("grovepop-art-").FullName;
        _run.Host.Loop.Services.Add(OwnLevelFolder.InDataFolder(data));
        _run.Open(MyLevelsScreen.SceneName);
        Watch(60);
        _run.Open(EditorSceneBuilder.SceneName);
        Watch(60);
        Directory.Delete(data, recursive: true);
        AssertNoStrays();
    }

    /// <summary>Steps <paramref name="ticks"/> ticks, or until <paramref name="until"/> holds, looking at each frame and at every object of the scene.</summary>
    private void Watch(int ticks, Func<bool>? until = null, int most = 60 * 30)
    {
        // With a condition, ticks is ignored and most is the cap. Reaching the cap raises nothing,
        // so a caller that depends on the condition must assert it.
        for (var i = 0; i < (until == null ? ticks : most); i++)
        {
            _run.Host.Step();
            LookAtFrame();
            if (until?.Invoke() == true) break;
        }
        LookAtHeldPictures();
    }

    private void LookAtFrame()
    {
        var list = new DrawList();
        list.Build(_run.Host.Loop);
        for (var i = 0; i < list.Count; i++)
            if (list[i].Page is { } page && !Listed(page)) _strays.Add(NameAt(page, list[i].Source));
    }

    private void LookAtHeldPictures()
    {
        var scene = _run.Scenes.ActiveScene;
        var renderers = new List<SpriteRenderer>();
        var images = new List<UiImage>();
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(renderers, includeInactive: true);
            root.GetComponentsInChildren(images, includeInactive: true);
        }
        foreach (var sprite in renderers.Select(r => r.Sprite).Concat(images.Select(i => i.Sprite)))
            if (sprite != null && !Listed(sprite.Page)) _strays.Add(sprite.Name);
    }

    private bool Listed(AtlasPage page)
    {
        // A set from the choice group passes and is recorded; any other set must be in the scene's
        // fixed list.
        if (!SceneArtSets.ChosenAmong(_run.ActiveScene).Contains(page.Set)) return SceneArtSets.For(_run.ActiveScene).Contains(page.Set);
        _chosen.Add(page.Set);
        return true;
    }

    /// <summary>
    /// Matches a sprite by page and top-left corner. A draw that starts further inside a sprite
    /// matches none and is reported by set and rectangle.
    /// </summary>
    private string NameAt(AtlasPage page, Rectangle source) =>
        $"{_run.ActiveScene}: " + (Resources.Atlas!.Sprites.FirstOrDefault(s => s.Page == page && s.X == source.X && s.Y == source.Y)?.Name
                                   ?? $"a part of a \"{page.Set}\" page at {source}");

    private void AssertNoStrays() =>
        Assert.True(_strays.Count == 0, "pictures outside the scene's sets: " + string.Join(", ", _strays));
}
