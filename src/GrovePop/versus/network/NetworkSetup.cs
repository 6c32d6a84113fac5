namespace GrovePop.Versus.Network;

/// <summary>
/// One side of a headless match over the network: host on <see cref="Port"/> (and play the left board) or
/// join <see cref="Host"/>:<see cref="Port"/> (and play the right), with this computer player; the host's
/// seed, rounds and lead decide the match.
/// </summary>
public sealed record NetworkSetup(bool Hosting, string Host, int Port, ComputerStrength Strength, string Name, int Seed, int Rounds,
    int Lead = NetworkSetup.HeadlessLead, NetConditions Conditions = default)
{
    /// <summary>Ticks ahead a headless match schedules its inputs: enough for a fast match over a slow network.</summary>
    public const int HeadlessLead = 120;

    /// <summary>How long a host waits for a player to join.</summary>
    public static readonly TimeSpan JoinWait = TimeSpan.FromSeconds(60);
}
