/*
 * Measures DrawList.Build on a still screen that mixes world sprites with clipped and wrapped UI.
 * Setup lays out the whole scene once, steps the host so that the new components get their ticks,
 * and builds the list one time. Each measured call then rebuilds that same list from the same loop
 * without stepping in between, so its input does not change.
 */
using BenchmarkDotNet.Attributes;
using GrovePop.Engine;

namespace GrovePop.Bench;

/// <summary>
/// Building the draw list of a map-like screen: 360 buttons with their numbers in a scroll view's list
/// (every item clipped to the window), a wrapping caption and 300 world sprites behind.
/// </summary>
[MemoryDiagnoser]
public class DrawListBench
{
    private HeadlessHost _host = null!;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var sprite = new Sprite("dot", new AtlasPage(4, 4, new byte[64]), 0, 0, 4, 4, 4);
        for (var i = 0; i < 300; i++)
        {
            var bubble = new SceneObject($"b{i}");
            // Ten columns by thirty rows: x runs from -2.5 to 2 and y from -4 to 4.7.
            bubble.Transform.LocalPosition = new Vector3(i % 10 * 0.5f - 2.5f, i / 10 * 0.3f - 4, 0);
            bubble.AddComponent<SpriteRenderer>().Sprite = sprite;
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var view = new SceneObject("ScrollView", canvas).AddComponent<UiRect>();
        view.Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        var content = new SceneObject("Content", view.Owner).AddComponent<UiRect>();
        content.Size = new Vector2(UiCanvas.Width, 360 * 90);
        view.Owner.AddComponent<ScrollView>().Content = content;
        for (var i = 0; i < 360; i++)
        {
            var button = new SceneObject($"Level {i + 1}", content.Owner).AddComponent<UiImage>();
            button.Rect.Size = new Vector2(70, 70);
            // Three columns at x -100, 0 and 100, each button 90 above the last: y runs from
            // -16200 to 16110, which spreads the 360 buttons over the content's height of 32400.
            button.Rect.AnchoredPosition = new Vector2(i % 3 * 100 - 100, i * 90 - 360 * 45);
            var number = new SceneObject("Number", button.Owner).AddComponent<UiText>();
            number.Text = (i + 1).ToString();
        }
        var caption = new SceneObject("Caption", canvas).AddComponent<UiText>();
        caption.Text = "Free the frogs to win the gold gloves! Drop or pop them to set them free.";
        caption.Rect.Size = new Vector2(300, 120);
        _host.Step(2);
        _list.Build(_host.Loop);
    }

    [Benchmark]
    public void Build() => _list.Build(_host.Loop);
}
