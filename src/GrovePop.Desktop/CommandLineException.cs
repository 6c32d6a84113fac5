namespace GrovePop.Desktop;

/// <summary>A command line the game cannot run with; the message is the one line shown to the player.</summary>
public sealed class CommandLineException(string message) : Exception(message);
