namespace GrovePop.Play.Replays;

/// <summary>A replay file that cannot be read: damaged, cut short, or not a replay; the message says what is wrong.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
