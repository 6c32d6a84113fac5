namespace GrovePop.Versus.Network;

/// <summary>Starts looking for games to join; the game's looks on the whole local network (<see cref="GameFinder.OnLocalNetwork"/>).</summary>
public delegate GameFinder GameSearch();
