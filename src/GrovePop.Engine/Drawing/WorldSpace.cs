namespace GrovePop.Engine;

/// <summary>World units to canvas pixels through a camera (or the default view without one).</summary>
internal static class WorldSpace
{
    /// <summary>The pose that takes world coordinates to canvas pixels, y up.</summary>
    public static DrawPose Root(Camera? camera)
    {
        var size = camera?.OrthographicSize ?? 5f;
        var at = camera?.Transform.Position ?? Vector3.Zero;
        var pixelsPerUnit = Screen.Height / (2f * size);
        var position = new Vector2(Screen.Width / 2f - at.X * pixelsPerUnit, Screen.Height / 2f - at.Y * pixelsPerUnit);
        return new DrawPose(position, 0, new Vector2(pixelsPerUnit));
    }

    /// <summary>An object's pose in canvas pixels, from its world values.</summary>
    public static DrawPose PoseOf(Transform transform, DrawPose root)
    {
        var position = transform.Position;
        var scale = transform.LossyScale;
        return new DrawPose(root.Apply(new Vector2(position.X, position.Y)), root.Rotation + transform.EulerAngles.Z,
            root.Scale * new Vector2(scale.X, scale.Y));
    }
}
