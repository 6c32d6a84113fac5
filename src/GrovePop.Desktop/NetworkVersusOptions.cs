/*
 * Turns the parsed command line into a NetworkSetup and plays a headless match from it. The
 * options in All have to be on the command that is parsed; Asked then tells whether a network
 * match is wanted, and Play relies on that answer being true. Play builds the setup first, so a
 * refused combination of options throws CommandLineException before the match begins or a line is
 * printed.
 */
using System.CommandLine;
using GrovePop.Versus;
using GrovePop.Versus.Network;

namespace GrovePop.Desktop;

/// <summary>
/// The options of "versus" that play the match with another GrovePop process over the network: --host PORT
/// (this side plays left) or --join HOST:PORT (this side plays right), and a bad network on purpose with
/// --latency and --drop. Both processes print the same round lines and the same final line.
/// </summary>
internal sealed class NetworkVersusOptions
{
    public Option<int?> Host { get; } = CommandLineValues.Number("--host", "PORT", "wait for another GrovePop to join on this UDP port and play the left side", 1, 65535);
    public Option<string?> Join { get; } = CommandLineValues.Text("--join", "HOST:PORT", "join the match a GrovePop hosts there and play the right side");
    public Option<int?> Latency { get; } = CommandLineValues.Number("--latency", "MS", "hold every message sent this many milliseconds (a slow network)", 0, NetConditions.MostLatencyMs);
    public Option<int?> Drop { get; } = CommandLineValues.Number("--drop", "PCT", "lose this share of the packets that arrive (a lossy network)", 0, NetConditions.MostDropPercent);

    public IEnumerable<Option> All => [Host, Join, Latency, Drop];

    /// <summary>
    /// Only --host or --join counts: --latency or --drop alone leaves this false.
    /// </summary>
    public bool Asked(ParseResult parse) => parse.GetValue(Host) != null || parse.GetValue(Join) != null;

    public int Play(ParseResult parse, ComputerStrength? left, ComputerStrength? right, int rounds, int seed, TextWriter output, TextWriter errors)
    {
        var setup = Setup(parse, left, right, rounds, seed);
        var result = HeadlessNetworkMatch.Play(setup, round => output.WriteLine(VersusLines.Round(round, match: null)));
        // Written for a failed match too; the reason then goes to the error writer and the exit
        // code is 1.
        output.WriteLine(VersusLines.Networked(result));
        if (result.Failure == null) return 0;
        errors.WriteLine($"GrovePop {VersusCommand.Name}: {result.Failure}");
        return 1;
    }

    private NetworkSetup Setup(ParseResult parse, ComputerStrength? left, ComputerStrength? right, int rounds, int seed)
    {
        // An option left out counts as 0: no delay, no loss.
        var conditions = new NetConditions(parse.GetValue(Latency) ?? 0, parse.GetValue(Drop) ?? 0);
        if (parse.GetValue(Host) is { } port)
        {
            if (parse.GetValue(Join) != null) throw new CommandLineException("give --host or --join, not both");
            if (left is not { } strength || right != null) throw new CommandLineException("a host plays the left side: give --left and no --right");
            return new NetworkSetup(true, "", port, strength, Spelt(strength), seed, rounds, Conditions: conditions);
        }
        if (right is not { } joiner || left != null) throw new CommandLineException("a joining game plays the right side: give --right and no --left");
        // Without --host, Asked can only have been true because of --join, so the value is not
        // null here.
        var (host, hostPort) = Address(parse.GetValue(Join)!);
        return new NetworkSetup(false, host, hostPort, joiner, Spelt(joiner), seed, rounds, Conditions: conditions);
    }

    private static string Spelt(ComputerStrength strength) => $"{VersusText.Computer}:{VersusText.Strength(strength)}";

    private static (string Host, int Port) Address(string text)
    {
        // The last colon splits the text, so an IPv6 host may hold colons itself: "[::1]:7000"
        // gives host "::1" and port 7000.
        var colon = text.LastIndexOf(':');
        // Refuses both a missing colon (-1) and an empty host such as ":7000" (0).
        if (colon <= 0) throw new CommandLineException($"--join needs HOST:PORT, not '{text}'");
        var host = text[..colon].Trim('[', ']');
        return (host, CommandLineValues.WholeNumber("--join", text[(colon + 1)..], 1, 65535));
    }
}
