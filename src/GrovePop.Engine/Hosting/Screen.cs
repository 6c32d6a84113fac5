namespace GrovePop.Engine;

/// <summary>
/// The fixed logical canvas every host draws, 960 pixels high: portrait (540 wide) for every screen but a
/// scene that asks for the landscape one (1536 wide), which fits two boards side by side.
/// </summary>
public static class Screen
{
    public const int Height = 960;
    public const int PortraitWidth = 540;
    public const int LandscapeWidth = 1536;

    /// <summary>The width of the canvas the scene on screen (or being built) of this thread's game loop is drawn on.</summary>
    public static int Width => GameLoop.CurrentOrNull?.Scenes.SceneOnCanvas is { Landscape: true } ? LandscapeWidth : PortraitWidth;
}
