/*
 * Checks how a broken-off match is put into words. One list holds a sample failure per kind, and
 * the first test renders it in the languages the game offers; the second pins exact sentences, so
 * that the log stays English and carries the detail while the player reads their own language.
 */
using GrovePop.Texts;
using GrovePop.Versus.Network;

namespace GrovePop.Tests.Versus.Network;

public class NetFailureTests
{
    /// <summary>
    /// A new NetFailureKind needs a sample here, or the comparison of kinds below fails; the order
    /// is free, since both sides are sorted.
    /// </summary>
    private static readonly NetFailure[] EveryKind =
    [
        NetFailure.Left, NetFailure.Silent, NetFailure.NobodyJoined, NetFailure.Taken, NetFailure.Disagree,
        NetFailure.Unreadable("an input of 4 bytes"), NetFailure.OutOfStep("inputs too far ahead"), NetFailure.NoAnswer("10.0.0.7:47331"),
        NetFailure.Refused("come back later"), NetFailure.OtherVersion("0.1"), NetFailure.NoAddress("nowhere.invalid"),
        NetFailure.PortUnusable(47331, "AddressAlreadyInUse"),
    ];

    public static TheoryData<string> Languages() => [.. GameTexts.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_way_a_match_breaks_off_is_said_in_every_language_with_its_names_filled(string language)
    {
        var texts = new GameTexts(language);
        Assert.Equal(Enum.GetValues<NetFailureKind>().Order(), EveryKind.Select(f => f.Kind).Order());
        foreach (var failure in EveryKind)
        {
            var shown = failure.In(texts);
            // A leftover key means the language lacks that text, and a leftover brace means a
            // placeholder was not filled.
            Assert.DoesNotContain("versus.failure", shown);
            Assert.DoesNotContain("{", shown);
            Assert.True(failure.Subject.Length == 0 || shown.Contains(failure.Subject), $"{failure.Kind} in {language}: \"{shown}\" lacks {failure.Subject}");
            // The detail is for the log: the player reads the reason in words.
            Assert.True(failure.Detail.Length == 0 || !shown.Contains(failure.Detail), $"{failure.Kind} in {language} shows its detail");
        }
    }

    [Fact]
    public void The_log_and_the_headless_command_say_it_in_English_with_the_detail_whatever_the_players_language()
    {
        var german = new GameTexts("de");
        var unreadable = NetFailure.Unreadable("an input of 4 bytes");

        Assert.Equal("the other player sent something this game cannot read (an input of 4 bytes)", unreadable.English);
        // The port number is tied to its word by a no-break space, so a plain space would not
        // match.
        Assert.Equal("port\u00a047331 cannot be used here (AddressAlreadyInUse)", NetFailure.PortUnusable(47331, "AddressAlreadyInUse").ToString());
        Assert.Equal("der andere Spieler antwortet nicht mehr", NetFailure.Silent.In(german));
        Assert.Equal("the other player stopped answering", NetFailure.Silent.English);
    }
}
