/*
 * Sets up the stage that UI tests share and drives its pointer. The constructor makes the host,
 * then a camera and a canvas, and Rect and Button hang new objects under that canvas or a given
 * parent. Down, Move and Up convert canvas units to screen pixels where a point is given, then
 * step one tick, so results can be read on return. Tap and Drag are built from those three.
 * Dispose it after each test to release the host.
 */
namespace GrovePop.Engine.Tests;

/// <summary>A headless host with a camera and a canvas, and pointer input in canvas units.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Camera = TestArt.MainCamera();
        Canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
    }

    public HeadlessHost Host { get; }
    public Camera Camera { get; }
    public UiCanvas Canvas { get; }

    /// <summary>
    /// Anchor and pivot keep their defaults, so the position is the offset of the rectangle's
    /// centre from its parent's centre.
    /// </summary>
    public UiRect Rect(string name, Vector2 size, Vector2 anchoredPosition, SceneObject? parent = null)
    {
        var rect = new SceneObject(name, parent ?? Canvas.Owner).AddComponent<UiRect>();
        rect.Size = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A UI button with an image, counting its clicks.</summary>
    public Button Button(string name, Vector2 size, Vector2 anchoredPosition, List<string> clicks, SceneObject? parent = null)
    {
        var rect = Rect(name, size, anchoredPosition, parent);
        rect.Owner.AddComponent<UiImage>();
        var button = rect.Owner.AddComponent<Button>();
        // Adds the name rather than a number, so buttons sharing one list also record the order of
        // their clicks.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Down(Vector2 canvasPoint)
    {
        Host.PointerDown(UiCanvas.CanvasToScreen(canvasPoint));
        Host.Step();
    }

    public void Move(Vector2 canvasPoint)
    {
        Host.PointerMove(UiCanvas.CanvasToScreen(canvasPoint));
        Host.Step();
    }

    /// <summary>
    /// Takes no point: the release happens wherever the pointer was last put.
    /// </summary>
    public void Up()
    {
        Host.PointerUp();
        Host.Step();
    }

    public void Tap(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        Up();
    }

    /// <summary>Presses, moves in even steps of one tick each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Down(from);
        // Starts at 1 because Down has already used the first point. The cast avoids integer
        // division: step 1 of 4 gives 0.25, and the last step lands exactly on the target.
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up();
    }

    public void Dispose() => Host.Dispose();
}
