/*
 * Checks the simulate command, which plays a list of shots on a level without a window and prints
 * one JSON object per line: the geometry, then each shot played, then the final state. Run passes
 * the arguments on under the command's name and returns exit code, output and errors. The played
 * games use the small PairLevel, written to the test's folder, so that the expected counts can be
 * worked out by hand.
 */
using System.Text.Json;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Play.Simulation;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// Classes that carry this collection's name run their tests one after another, and
/// DisableParallelization also keeps them from running beside other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SimulationCollection
{
    public const string Name = "simulation";
}

[Collection(SimulationCollection.Name)]
public sealed class SimulateCommandTests : IDisposable
{
    // A red pair at the top of the middle columns over a yellow bubble that hangs from the pair alone; thresholds low.
    private const string PairLevel = """
        {
          "Star": {"star1": 10, "star2": 20, "star3": 100000},
          "BallNumber": 9,
          "LevelType": {"Number": 0, "Type": 3, "Key": ""},
          "ObjChance": [],
          "bubble": [
            {"key":"A","x":0,"y":4,"T":0,"I":0,"C":0,"F":"N"},
            {"key":"A","x":0,"y":5,"T":0,"I":0,"C":0,"F":"N"},
            {"key":"B","x":1,"y":3,"T":0,"I":0,"C":0,"F":"N"}
          ],
          "tile": []
        }
        """;

    /// <summary>
    /// xUnit builds the class anew for each test, so the tests that write pair.json each have a
    /// folder of their own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-simulate").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row breaks one rule, such as no level, two levels, no shots, a level past 360 or an
    /// empty entry in the list. /dev/zero never ends, so the command has to refuse it without
    /// trying to read it whole.
    /// </summary>
    [Theory]
    [InlineData("--shots", "90")]
    [InlineData("--level", "3", "--level-file", "x.json", "--shots", "90")]
    [InlineData("--level", "3")]
    [InlineData("--level", "361", "--shots", "90")]
    [InlineData("--level", "3", "--shots", "90,9")]
    [InlineData("--level", "3", "--shots", "90,,80")]
    [InlineData("--level", "3", "--shots", "x:90")]
    [InlineData("--level", "3", "--shots", "90", "--colors", "1,6")]
    [InlineData("--level", "3", "--shots", "90", "--seed", "one")]
    [InlineData("--level", "3", "--shots", "90", "--speed", "2")]
    [InlineData("--level-file", "/no/such/level.json", "--shots", "90")]
    [InlineData("--level-file", "/dev/zero", "--shots", "90")]
    public void A_malformed_request_is_one_line_and_exit_code_2(params string[] args)
    {
        var (code, output, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The final line break is trimmed first; otherwise the split would give an empty second
        // part and Single would fail.
        Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.StartsWith("GrovePop simulate: ", errors);
    }

    [Fact]
    public void A_malformed_level_file_is_an_error_naming_the_file()
    {
        var file = Path.Combine(_folder, "broken.json");
        File.WriteAllText(file, "{\"Star\": {\"star1\": 1}}");
        var (code, _, errors) = Run("--level-file", file, "--shots", "90");
        Assert.Equal(2, code);
        Assert.Contains("broken.json", errors);
    }

    [Fact]
    public void A_level_file_is_played_shot_by_shot_to_its_end()
    {
        var file = Path.Combine(_folder, "pair.json");
        File.WriteAllText(file, PairLevel);
        var (code, output, errors) = Run("--level-file", file, "--shots", "s:90,90", "--colors", "1,1", "--seed", "4");
        Assert.True(code == 0, errors);
        var lines = output.TrimEnd().Split('\n').Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Two shots are asked for but the first one wins, so there are three lines: geometry, one
        // shot and the final state.
        Assert.Equal(3, lines.Count);

        var geometry = lines[0].GetProperty("geometry");
        // The walls lie at equal distances on either side of x = 0, where the launcher stands.
        Assert.Equal(-geometry.GetProperty("rightWall").GetSingle(), geometry.GetProperty("leftWall").GetSingle());
        Assert.Equal(new[] { 0f, -5f }, geometry.GetProperty("launcher").EnumerateArray().Select(v => v.GetSingle()));

        var shot = lines[1];
        Assert.Equal(1, shot.GetProperty("shot").GetInt32());
        Assert.Equal(90, shot.GetProperty("angle").GetInt32());
        Assert.Equal(2, shot.GetProperty("attached").GetArrayLength());
        // The shot bubble joins the red pair, which makes three popped. The yellow bubble has then
        // nothing to hang from and is the one dropped, which leaves the board empty and wins the
        // level.
        Assert.Equal(3, shot.GetProperty("popped").GetInt32());
        Assert.Equal(1, shot.GetProperty("dropped").GetInt32());
        Assert.Equal("won", shot.GetProperty("state").GetString());
        Assert.Equal(0, shot.GetProperty("board").GetArrayLength());
        var score = shot.GetProperty("score");
        Assert.Equal(15, score.GetProperty("pop").GetInt32());
        // Only the 15 points for popping are fixed above. The catch and bounce points may vary, as
        // long as the three parts add up to the total.
        Assert.Equal(score.GetProperty("total").GetInt32(),
            score.GetProperty("pop").GetInt32() + score.GetProperty("catch").GetInt32() + score.GetProperty("bounce").GetInt32());

        var final = lines[2];
        Assert.True(final.GetProperty("final").GetBoolean());
        Assert.Equal("won", final.GetProperty("state").GetString());
        // Winning must add at least 400 points to the total of the last shot.
        Assert.True(final.GetProperty("score").GetInt32() >= score.GetProperty("total").GetInt32() + 100 * 4);
        // The final score passes the thresholds of 10 and 20 but not 100000, hence two stars.
        Assert.Equal(2, final.GetProperty("stars").GetInt32());
    }

    [Fact]
    public void A_shot_list_that_outlasts_the_level_stops_at_its_end()
    {
        var file = Path.Combine(_folder, "pair.json");
        // With 7 the level allows two shots, where 9 allows four. The text to replace must match
        // PairLevel exactly, spaces included, or the level would keep its four shots.
        File.WriteAllText(file, PairLevel.Replace("\"BallNumber\": 9", "\"BallNumber\": 7"));
        var (code, output, _) = Run("--level-file", file, "--shots", "20,20,20,20", "--colors", "2,2");
        Assert.Equal(0, code);
        var lines = output.TrimEnd().Split('\n');
        // Two of the four shots are played, so there are four lines: geometry, two shots and the
        // final state. The second shot's line already says that the game is lost.
        Assert.Equal(4, lines.Length);
        Assert.Contains("\"state\":\"lost\"", lines[2]);
        // Comparing the raw text also fixes the order of the members: "final" comes first and
        // "stars" last.
        Assert.StartsWith("{\"final\":true,\"state\":\"lost\",", lines[3]);
        Assert.EndsWith(",\"stars\":0}", lines[3]);
    }

    [Fact]
    public void A_shot_list_that_runs_out_first_says_so_on_the_last_line()
    {
        var file = Path.Combine(_folder, "pair.json");
        File.WriteAllText(file, PairLevel);
        var (code, output, _) = Run("--level-file", file, "--shots", "20", "--colors", "2,2");
        Assert.Equal(0, code);
        var final = JsonDocument.Parse(output.TrimEnd().Split('\n')[^1]).RootElement;
        Assert.Equal("playing", final.GetProperty("state").GetString());
        // One of the four shots is used and three are left, so the game is neither won nor lost,
        // and a note has to say so.
        Assert.Equal(3, final.GetProperty("shotsLeft").GetInt32());
        Assert.Equal(SimulationJson.UndecidedNote, final.GetProperty("note").GetString());
    }

    /// <summary>
    /// In the last row the shots are missing, which alone would be an error; the request for help
    /// goes first.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--level", "3", "--help")]
    public void Help_prints_the_usage_and_exits_with_code_0(params string[] args)
    {
        var (code, output, errors) = Run(args);
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.Contains("GrovePop simulate [options]", output);
        Assert.Contains("--level-file <FILE>", output);
    }

    private static (int Code, string Output, string Errors) Run(params string[] args) => CommandRun.Of([SimulateCommand.Name, .. args]);
}
