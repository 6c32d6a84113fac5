using System.Globalization;
using GrovePop.Frontend;
using GrovePop.Texts;

namespace GrovePop.Versus.Network;

/// <summary>
/// Why a match over the network broke off. The window says it in the player's language (<see cref="In"/>);
/// the log and the headless command say it in English, with the detail of what went wrong (<see cref="English"/>).
/// </summary>
/// <param name="Subject">what the text names: an address, a host's name, a version, a port, the host's own words</param>
/// <param name="Detail">what exactly went wrong, in English, for the log and the headless command only</param>
public sealed record NetFailure(NetFailureKind Kind, string Subject = "", string Detail = "")
{
    private static readonly GameTexts EnglishTexts = new();

    public static NetFailure Left { get; } = new(NetFailureKind.Left);
    public static NetFailure Silent { get; } = new(NetFailureKind.Silent);
    public static NetFailure NobodyJoined { get; } = new(NetFailureKind.NobodyJoined);
    public static NetFailure Taken { get; } = new(NetFailureKind.Taken);
    public static NetFailure Disagree { get; } = new(NetFailureKind.Disagree);

    /// <summary>The other game sent bytes that do not read as a message, or a message out of place.</summary>
    public static NetFailure Unreadable(string what) => new(NetFailureKind.Unreadable, Detail: what);

    /// <summary>The other game's messages read well but break the order of the match.</summary>
    public static NetFailure OutOfStep(string what) => new(NetFailureKind.OutOfStep, Detail: what);

    public static NetFailure NoAnswer(string address) => new(NetFailureKind.NoAnswer, address);

    /// <summary>The host turned this game away, in its own words.</summary>
    public static NetFailure Refused(string why) => new(NetFailureKind.Refused, why);

    public static NetFailure OtherVersion(string theirs) => new(NetFailureKind.OtherVersion, theirs);

    public static NetFailure NoAddress(string host) => new(NetFailureKind.NoAddress, host);

    public static NetFailure PortUnusable(int port, string why) => new(NetFailureKind.PortUnusable, port.ToString(CultureInfo.InvariantCulture), why);

    /// <summary>What the window says, in the language of <paramref name="texts"/>.</summary>
    public string In(GameTexts texts) => Kind switch
    {
        NetFailureKind.NoAnswer => texts.Format(Key, ("address", Subject)),
        NetFailureKind.Refused => texts.Format(Key, ("reason", Subject)),
        NetFailureKind.OtherVersion => texts.Format(Key, ("theirs", Subject), ("ours", GameVersion.Text)),
        NetFailureKind.NoAddress => texts.Format(Key, ("host", Subject)),
        NetFailureKind.PortUnusable => texts.Format(Key, ("port", Subject)),
        _ => texts[Key],
    };

    /// <summary>What the log and the headless command say.</summary>
    public string English => Detail.Length == 0 ? In(EnglishTexts) : $"{In(EnglishTexts)} ({Detail})";

    public override string ToString() => English;

    private string Key => Kind switch
    {
        NetFailureKind.Left => "versus.failure.left",
        NetFailureKind.Silent => "versus.failure.silent",
        NetFailureKind.NobodyJoined => "versus.failure.nobody_joined",
        NetFailureKind.Taken => "versus.failure.taken",
        NetFailureKind.Disagree => "versus.failure.disagree",
        NetFailureKind.Unreadable => "versus.failure.unreadable",
        NetFailureKind.OutOfStep => "versus.failure.out_of_step",
        NetFailureKind.NoAnswer => "versus.failure.no_answer",
        NetFailureKind.Refused => "versus.failure.refused",
        NetFailureKind.OtherVersion => "versus.failure.other_version",
        NetFailureKind.NoAddress => "versus.failure.no_address",
        _ => "versus.failure.port_unusable",
    };
}
