namespace GrovePop.Versus.Screen;

/// <summary>What the versus screen is doing, and so what its keys do.</summary>
public enum VersusPhase
{
    /// <summary>The menu of who plays.</summary>
    Choosing,
    Playing,
    Paused,

    /// <summary>Between rounds: who won the round, and the score.</summary>
    ScoreLine,

    /// <summary>The match is over: who won it, Rematch and Home.</summary>
    Result,

    /// <summary>Waiting for the other game over the network.</summary>
    Connecting,

    /// <summary>A match over the network broke off, or could not begin: why, and Back.</summary>
    Broken,

    /// <summary>The fields of the game to join, and the games found on the local network.</summary>
    Joining,
}
