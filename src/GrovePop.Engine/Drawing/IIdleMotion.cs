namespace GrovePop.Engine;

/// <summary>
/// A component whose motion is decoration that goes on while the screen waits for the player (a breathing
/// button, a floating title, a turning circle): what it and its children draw may be shown at a lower frame
/// rate when nothing else on the screen changes. Motion a player watches (a shot, a fall, a sliding popup)
/// never says so.
/// </summary>
public interface IIdleMotion
{
    bool MovesIdly { get; }
}
