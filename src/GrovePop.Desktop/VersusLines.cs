/*
 * Builds each result as one JSON object and returns it as text; the caller writes it out and ends
 * the line. Every public method passes Line a body that writes just the properties, in the order
 * they should appear, while Line opens and closes the object around them. WriteWinner and Pair
 * keep the winner and the left/right numbers in the same shape across the different lines.
 */
using System.Text;
using System.Text.Json;
using GrovePop.Versus;
using GrovePop.Versus.Headless;
using GrovePop.Versus.Network;

namespace GrovePop.Desktop;

/// <summary>The JSON lines the versus command prints: one per round, one per match of many, and the last one.</summary>
internal static class VersusLines
{
    public static string Round(VersusRoundResult round, int? match) => Line(w =>
    {
        if (match is { } m) w.WriteNumber("match", m);
        w.WriteNumber("round", round.Round);
        WriteWinner(w, VersusText.Side(round.Winner));
        // The missing winner is tested first, so a round without one reads "tie" whatever Cleared
        // says.
        w.WriteString("by", round.Winner == null ? "tie" : round.Cleared ? "clear" : "line");
        Pair(w, "shots", round.LeftShots, round.RightShots);
        Pair(w, "junkSent", round.LeftJunkSent, round.RightJunkSent);
        Pair(w, "score", round.LeftWins, round.RightWins);
    });

    public static string Match(int match, VersusMatchResult result) => Line(w =>
    {
        w.WriteNumber("match", match);
        w.WriteNumber("seed", result.Seed);
        WriteWinner(w, result.Winner);
        Pair(w, "score", result.LeftWins, result.RightWins);
        // The key is there only for a failed match, so a reader can test for its presence.
        if (result.Failure != null) w.WriteString("failure", result.Failure);
    });

    public static string Final(VersusRequest request, IReadOnlyList<VersusMatchResult> results, TimeSpan took) => Line(w =>
    {
        w.WriteBoolean("final", true);
        w.WriteString("left", $"{VersusText.Computer}:{VersusText.Strength(request.Left)}");
        w.WriteString("right", $"{VersusText.Computer}:{VersusText.Strength(request.Right)}");
        // One match gives its winner and score; any other count gives totals instead, so the keys
        // depend on the number of results.
        if (results.Count == 1)
        {
            WriteWinner(w, results[0].Winner);
            Pair(w, "score", results[0].LeftWins, results[0].RightWins);
        }
        else
        {
            w.WriteNumber("matches", results.Count);
            // A match whose winner is null counts for neither side, so the two numbers can add up
            // to less than the matches: 6 and 3 out of 10, say.
            Pair(w, "wins", results.Count(r => r.Winner == "left"), results.Count(r => r.Winner == "right"));
            w.WriteNumber("failed", results.Count(r => r.Failure != null));
        }
        w.WriteNumber("seconds", Math.Round(took.TotalSeconds, 2));
    });

    /// <summary>The last line of a match over the network: the same on both sides when their games agreed.</summary>
    public static string Networked(NetworkMatchResult result) => Line(w =>
    {
        w.WriteBoolean("final", true);
        w.WriteString("left", result.LeftName);
        w.WriteString("right", result.RightName);
        // Without a match the failure takes the place of winner and score; ticks and digest follow
        // in both cases.
        if (result.Match is { } match)
        {
            WriteWinner(w, VersusText.Side(match.Winner));
            Pair(w, "score", match.LeftWins, match.RightWins);
        }
        else w.WriteString("failure", result.Failure);
        w.WriteNumber("ticks", result.Ticks);
        // Padded to sixteen hex digits, so 255 gives 00000000000000ff. As a string it loses no
        // digits in readers that hold numbers as doubles.
        w.WriteString("digest", result.Digest.ToString("x16"));
    });

    private static void WriteWinner(Utf8JsonWriter w, string? winner)
    {
        // The key is written even without a winner, as a JSON null.
        if (winner == null) w.WriteNull("winner");
        else w.WriteString("winner", winner);
    }

    /// <summary>
    /// Nests the two numbers under the name, as in "score":{"left":2,"right":1}.
    /// </summary>
    private static void Pair(Utf8JsonWriter w, string name, int left, int right)
    {
        w.WriteStartObject(name);
        w.WriteNumber("left", left);
        w.WriteNumber("right", right);
        w.WriteEndObject();
    }

    private static string Line(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the stream is read;
        // otherwise the text could come out empty or cut short.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
