using GrovePop.Texts;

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

    /// <summary>A reason as the screen shows it: the usual ones in the player's language, the rest (a fault in what was sent, say) as they are.</summary>
    public static string Shown(GameTexts texts, string reason) => reason switch
    {
        Left => texts["net.left"],
        Silent => texts["net.silent"],
        NobodyJoined => texts["net.nobody_joined"],
        Taken => texts["net.taken"],
        LockstepMatch.Disagree => texts["net.disagree"],
        _ => reason,
    };

    public static string OtherVersion(string theirs) => $"the other player has GrovePop {theirs}, this is GrovePop {GrovePop.Frontend.GameVersion.Text}";
}
