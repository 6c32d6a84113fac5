/*
 * Checks, with a headless host and a swapped-in empty atlas, that a background built from a
 * template keeps the picture its factory gave the renderer, although a GameSceneRandomizeControl
 * is attached to that renderer.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Display;

namespace GrovePop.Tests.Frontend;

[Collection(ProcessWideCollection.Name)]
public class DisplayBehaviourTests
{
    [Fact]
    public void AMissingBackgroundPictureLeavesTheEditorOne()
    {
        using var host = new HeadlessHost();
        // Made first, so that making them cannot put the full atlas back in the middle of the test.
        GameAssets.EnsureMade();
        var previousAtlas = Resources.Atlas;
        // The atlas hangs on the Resources type rather than on this host, so the old one is kept
        // and goes back in the finally block even when the assertion fails.
        Resources.Atlas = new SpriteAtlas();
        try
        {
            var page = new AtlasPage(1, 1, new byte[4]);
            var editorPicture = new Sprite("editor", page, 0, 0, 1, 1, 1);
            var template = new ObjectTemplate("bg", () =>
            {
                var obj = new SceneObject("bg");
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = editorPicture;
                obj.AddComponent<GameSceneRandomizeControl>().UseRenderer(renderer);
                return obj;
            });
            var bg = template.Instantiate();
            Assert.Same(editorPicture, bg.GetComponent<SpriteRenderer>()!.Sprite);
        }
        finally
        {
            Resources.Atlas = previousAtlas;
        }
    }
}
