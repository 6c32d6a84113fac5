namespace GrovePop.Desktop;

/// <summary>No font to draw text with; the message is the one line shown to the player.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
