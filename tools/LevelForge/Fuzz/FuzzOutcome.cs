namespace GrovePop.LevelForge;

/// <summary>What a damaged level file did: refused by the loader, played, or a fault of the game.</summary>
public enum FuzzOutcome
{
    Refused,
    Played,
    Crashed,
    Hung,
}
