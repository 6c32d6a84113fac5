using GrovePop.Art;
using GrovePop.Builders;

namespace GrovePop.Desktop;

/// <summary>
/// Keeps on the GPU only the atlas pages of the sets the scene on screen draws. The loading screen has the next
/// scene's pages painted on other cores while it shows (<see cref="Prepare"/>); when a scene comes on screen
/// (<see cref="Show"/>) its pages go to the GPU and the other sets' textures are freed. Of the sets a scene
/// chooses among (a level's backgrounds), only those its pictures come from stay. A page drawn that its scene
/// did not list is still painted and uploaded on the spot.
/// </summary>
internal sealed class SceneArt : ISceneArt
{
    private readonly DrawListPainter _painter;

    public SceneArt(DrawListPainter painter) => _painter = painter;

    public void Prepare(string sceneName)
    {
        var sets = SceneArtSets.For(sceneName).Concat(SceneArtSets.ChosenAmong(sceneName)).ToArray();
        var unpainted = PagesOf(sets).Where(page => !_painter.Holds(page) && !page.HasPixels).ToArray();
        if (unpainted.Length > 0) Task.Run(() => Parallel.ForEach(unpainted, page => page.EnsurePainted()));
    }

    public void Show(Scene scene)
    {
        var wanted = PagesOf(SceneArtSets.For(scene.Name)).Union(ChosenPages(scene)).ToArray();
        if (!SceneArtSets.PassesThrough(scene.Name))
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

    /// <summary>The pages of the sets the scene chooses among that its pictures come from.</summary>
    private static IEnumerable<AtlasPage> ChosenPages(Scene scene)
    {
        var among = SceneArtSets.ChosenAmong(scene.Name);
        if (among.Count == 0) return [];
        var renderers = new List<SpriteRenderer>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Select(r => r.Sprite?.Page).OfType<AtlasPage>().Where(page => among.Contains(page.Set)).Distinct();
    }

    private static IEnumerable<AtlasPage> AllPages() => Resources.Atlas?.Pages ?? Array.Empty<AtlasPage>();

    private static IEnumerable<AtlasPage> PagesOf(IReadOnlyList<string> sets) => AllPages().Where(page => sets.Contains(page.Set));
}
