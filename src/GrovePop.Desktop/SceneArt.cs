using GrovePop.Art;

namespace GrovePop.Desktop;

/// <summary>
/// Keeps on the GPU only the atlas pages of the sets the scene on screen draws. The loading screen has the next
/// scene's pages painted on other cores while it shows (<see cref="Prepare"/>); when a scene comes on screen
/// (<see cref="Show"/>) its pages go to the GPU and the other sets' textures are freed. A page drawn that its
/// scene did not list is still painted and uploaded on the spot.
/// </summary>
internal sealed class SceneArt : ISceneArt
{
    private readonly DrawListPainter _painter;

    public SceneArt(DrawListPainter painter) => _painter = painter;

    public void Prepare(string sceneName)
    {
        var unpainted = PagesOf(ArtSets.For(sceneName)).Where(page => !_painter.Holds(page) && !page.HasPixels).ToArray();
        if (unpainted.Length > 0) Task.Run(() => Parallel.ForEach(unpainted, page => page.EnsurePainted()));
    }

    public void Show(Scene scene)
    {
        var wanted = PagesOf(ArtSets.For(scene.Name)).ToArray();
        if (!ArtSets.PassesThrough(scene.Name))
            foreach (var page in AllPages().Except(wanted))
            {
                _painter.Release(page);
                // Painted ahead for a screen that did not come (the home screen, when the game opens in a level).
                page.ReleasePixels();
            }
        var missing = wanted.Where(page => !_painter.Holds(page)).ToArray();
        if (missing.Length == 0) return;
        // Waits for pages the loading screen has in hand, paints the rest.
        Parallel.ForEach(missing, page => page.EnsurePainted());
        foreach (var page in missing) _painter.Upload(page);
    }

    private static IEnumerable<AtlasPage> AllPages() => Resources.Atlas?.Pages ?? Array.Empty<AtlasPage>();

    private static IEnumerable<AtlasPage> PagesOf(IReadOnlyList<string> sets) => AllPages().Where(page => sets.Contains(page.Set));
}
