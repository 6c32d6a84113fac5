namespace GrovePop.Versus.Network;

/// <summary>
/// The handshake: the game's version and the player's name, and, from the host, the match both games will
/// play (its seed, its rounds and how many ticks ahead inputs are scheduled). The joining side leaves the
/// match fields at zero: the host decides them.
/// </summary>
public sealed record NetHello(string Version, string Name, int Seed = 0, int Rounds = 0, int Lead = 0);
