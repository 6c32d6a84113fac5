namespace GrovePop.Engine;

/// <summary>Where a button lies on the canvas (pixels, y up): its rectangle on a UI canvas, its sprite in the world.</summary>
internal static class ButtonBounds
{
    public static bool TryGet(Button button, out FloatRect bounds)
    {
        bounds = default;
        var obj = button.Owner;
        if (UiCanvas.Of(obj) != null && obj.GetComponent<UiRect>() is { } rect)
        {
            var r = rect.GetCanvasRect();
            var corner = UiCanvas.CanvasToScreen(new Vector2(r.X, r.Y));
            bounds = new FloatRect(corner.X, corner.Y, r.Width * UiCanvas.PixelsPerUnit, r.Height * UiCanvas.PixelsPerUnit);
        }
        else if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            bounds = FloatRect.Placed(sprite.LocalBounds, WorldSpace.PoseOf(button.Transform, WorldSpace.Root(Camera.Main)));
        else return false;
        return bounds.Width > 0.5f && bounds.Height > 0.5f;
    }
}
