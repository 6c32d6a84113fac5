namespace GrovePop.Engine;

/// <summary>A part of the scene on screen that may hold the game open when the player closes the window, to ask first.</summary>
public interface IQuitGuard
{
    /// <summary>True keeps the game running: the guard asks the player, and quits through <see cref="AppServices.Quit"/> if they agree.</summary>
    bool HoldsQuit();
}
