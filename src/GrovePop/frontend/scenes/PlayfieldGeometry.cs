namespace GrovePop;

/// <summary>
/// The play-field sizes of a level, from the screen and the camera: the playfield is 11 bubbles across the
/// view, the walls sit just inside its edges, and the lowest of eight rows hangs from the top limit.
/// </summary>
public static class PlayfieldGeometry
{
    public const float WallInset = 0.05f;

    public static void Apply(float orthographicHalfHeight)
    {
        var halfWidth = (float)Screen.Width / Screen.Height * orthographicHalfHeight;
        GameplayController.LeftWall = WallInset - halfWidth;
        GameplayController.RightWall = halfWidth - WallInset;
        GameConstants.ApplyPlayfieldHalfWidth(halfWidth);
        GameplayController.BotLimit = GameplayController.TopLimit - 7 * GameConstants.BubbleRadiusY;
    }
}
