namespace GrovePop.Versus.Screen;

/// <summary>
/// What the versus screen opens on, kept among the game's services: the match asked for on the command line
/// (or none, so the screen asks who plays), and the seed of the next match, which counts on from the one
/// asked for, so a rematch is dealt afresh and a seeded run is the same every time.
/// </summary>
public sealed class VersusSession
{
    private int _nextSeed;

    public VersusSession(int? seed = null) => _nextSeed = seed ?? Environment.TickCount;

    /// <summary>The match to start at once when the screen opens; taken by it.</summary>
    public VersusSetup? Asked { get; set; }

    /// <summary>Rounds in a match in the window.</summary>
    public int Rounds { get; set; } = VersusRules.DefaultRounds;

    public int TakeSeed() => _nextSeed++;

    /// <summary>Matches from now on are dealt from <paramref name="seed"/>, <paramref name="seed"/> + 1, ...</summary>
    public void SeedFrom(int seed) => _nextSeed = seed;
}
