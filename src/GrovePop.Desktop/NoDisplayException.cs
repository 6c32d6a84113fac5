namespace GrovePop.Desktop;

/// <summary>There is no display to show the game's window on; the message is the one line shown.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
