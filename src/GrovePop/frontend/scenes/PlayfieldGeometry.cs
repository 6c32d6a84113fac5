using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The play-field sizes of a level, from the screen and the camera: the playfield is 11 bubbles across the
/// view, the walls sit just inside its edges, and the lowest of eight rows hangs from the top limit.
/// </summary>
public static class PlayfieldGeometry
{
    public const float WallInset = 0.05f;

    public static void Apply(GameplayController level, float orthographicHalfHeight)
    {
        var halfWidth = (float)Screen.PortraitWidth / Screen.Height * orthographicHalfHeight;
        GameConstants.ApplyPlayfieldHalfWidth(halfWidth);
        level.SetPlayfield(WallInset - halfWidth, halfWidth - WallInset, GameplayController.TopLimit - 7 * GameConstants.BubbleRadiusY);
    }
}
