namespace GrovePop.Versus.Network;

/// <summary>What a message between two networked games says; the first byte of every message.</summary>
public enum NetMessageKind : byte
{
    /// <summary>Who is playing and which game: sent once by each side before the match.</summary>
    Hello = 1,

    /// <summary>One side's input for one tick.</summary>
    Input = 2,

    /// <summary>The digest of both boards after a tick, to check that the two games are still the same.</summary>
    Digest = 3,

    /// <summary>The match is over on the sender's side, with the digest of its end.</summary>
    Finished = 4,

    /// <summary>After a match: the sender would play the same player again.</summary>
    Rematch = 5,

    /// <summary>From the host, once both asked for a rematch: its hello again, with the new match's seed.</summary>
    NewMatch = 6,
}
