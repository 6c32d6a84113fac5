namespace GrovePop.Versus.Network;

/// <summary>A game hosted on the local network, as its answer to a look for games told it: who hosts it, where, and which version of GrovePop.</summary>
public sealed record NetGame(string Name, string Version, string Address, int Port)
{
    /// <summary>Whether it can be joined from this game.</summary>
    public bool SameVersion => Version == Frontend.GameVersion.Text;
}
