using GrovePop.Engine;

namespace GrovePop.Tests;

public class DisplayBehaviourTests
{
    [Theory]
    [InlineData(600, 800, 480, 1.25)]
    [InlineData(480, 800, 480, 1.0)]
    [InlineData(540, 960, 576, 0.9375)]
    public void MultiResolutionStretchesToTheRealAspect(float width, float height, float baseRatio, float percent)
    {
        var (ratio, scale) = MultiResolution.Stretch(width, height);
        Assert.Equal(baseRatio, ratio, 3);
        Assert.Equal(percent, scale, 4);
    }

    [Fact]
    public void AMissingBackgroundPictureLeavesTheEditorOne()
    {
        using var host = new HeadlessHost();
        // Made first, so that making them cannot put the full atlas back in the middle of the test.
        GameAssets.EnsureMade();
        var previousAtlas = Resources.Atlas;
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
                obj.AddComponent<GameSceneRandomizeControl>().Bg = renderer;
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

    [Fact]
    public void LayerRenderSetsTheRendererAndLeavesAnObjectWithoutOneAlone()
    {
        using var host = new HeadlessHost();
        var drawn = new SceneObject("drawn");
        var renderer = drawn.AddComponent<SpriteRenderer>();
        drawn.AddComponent<LayerRender>();
        new SceneObject("bare").AddComponent<LayerRender>();
        host.Step();
        Assert.Equal("bg", renderer.SortingLayer);
        Assert.Equal(20, renderer.SortingOrder);
    }
}

public class RenderTests
{
    [Fact]
    public void Render_runs_only_while_its_sprite_is_in_view()
    {
        using var host = new HeadlessHost();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var pixels = new byte[4];
        var obj = new SceneObject("bubble");
        obj.AddComponent<SpriteRenderer>().Sprite = new Sprite("dot", new AtlasPage(1, 1, pixels), 0, 0, 1, 1, 1);
        var render = obj.AddComponent<Render>();

        host.Step();
        Assert.True(render.Enabled);
        obj.Transform.Position = new Vector3(0, 20, 0);
        host.Step();
        Assert.False(render.Enabled);
        obj.Transform.Position = new Vector3(0, 4, 0);
        host.Step();
        Assert.True(render.Enabled);
    }
}

public class FrameRateReadoutTests
{
    [Fact]
    public void TheReadoutShowsAtOnceAndSettlesOnSixtyFramesPerSecond()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<UiCanvas>();
        var label = new SceneObject("fps", canvas).AddComponent<UiText>();
        new SceneObject("readout", canvas).AddComponent<fpsdisplay1>().textui = label;

        host.Step();
        Assert.StartsWith("FPS: ", label.Text);
        host.Step(600);
        Assert.Equal("FPS: 60 fps (16.7 ms)", label.Text);
    }
}
