namespace GrovePop.Versus.Network;

/// <summary>What a networked match says when it breaks off.</summary>
public static class NetText
{
    public const string Left = "the other player left";
    public const string Silent = "the other player stopped answering";
    public const string NobodyJoined = "nobody joined";
    public const string Taken = "a match is already being played here";

    public static string Unreadable(string what) => $"the other player sent something this game cannot read ({what})";

    public static string NoAnswer(string address) => $"no game answered at {address}";

    public static string Refused(string why) => $"the host refused: {why}";

    public static string OtherVersion(string theirs) => $"the other player has GrovePop {theirs}, this is GrovePop {GrovePop.Frontend.GameVersion.Text}";
}
