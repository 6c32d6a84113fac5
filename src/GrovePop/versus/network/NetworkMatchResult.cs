namespace GrovePop.Versus.Network;

/// <summary>How a headless match over the network went: the names on each side, the match if it was played to its end, or why it broke off, in English.</summary>
public sealed record NetworkMatchResult(string LeftName, string RightName, VersusMatch? Match, int Ticks, ulong Digest, string? Failure);
