using System.Text.RegularExpressions;

namespace GrovePop.Tests;

/// <summary>
/// The game's folders depend one way: each may use the folders before it in <see cref="Layers"/> (and the
/// engine), never one after it. A file's namespaces say what it uses, so the test reads every source file
/// of the game for the game namespaces it names. The crossings that are still there are listed, to be
/// taken apart: a new one fails, and so does a listed one that has gone (take it off the list).
/// </summary>
public partial class FolderDependencyTests
{
    // Lowest first: the texts, the player's stored progress and the level files; the board on the level; the
    // pictures and sounds; the parts of a level (goals, boosters, tutorial, effects) under the level's play; the game's screens and
    // services over them; versus and the editor over those; the builders, which put it all together.
    private static readonly string[] Layers =
        ["texts", "progress", "level", "board", "sound", "art", "features", "play", "frontend", "versus", "editor", "builders"];

    private static readonly string[] KnownCrossings =
    [
        "features/tutorial/TutorialController.cs uses play",
        "play/GameplayController.cs uses frontend", "play/KeyboardAim.cs uses frontend",
        "play/LevelEnd.cs uses frontend", "play/LevelIntro.cs uses frontend",
        "play/ShotInput.cs uses frontend",
        "play/autoplay/AutoplayDemoMode.cs uses builders",
        "play/simulation/LevelSimulation.cs uses builders", "play/simulation/LevelSimulation.cs uses frontend",
    ];

    [Fact]
    public void No_folder_uses_one_that_sits_above_it_beyond_the_known_crossings()
    {
        var found = Crossings().ToHashSet();
        var known = KnownCrossings.ToHashSet();
        Assert.Empty(found.Except(known).Order());
        Assert.Empty(known.Except(found).Order());
    }

    [Theory]
    [InlineData("level")]
    [InlineData("board")]
    public void The_level_files_and_the_board_use_nothing_above_them(string folder) =>
        Assert.DoesNotContain(Crossings(), c => c.StartsWith(folder + "/", StringComparison.Ordinal));

    private static IEnumerable<string> Crossings()
    {
        var root = GameSources();
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            var folder = file.Split('/')[0];
            var rank = Array.IndexOf(Layers, folder);
            if (rank < 0) continue;
            var used = GameNamespace().Matches(File.ReadAllText(path)).Select(m => m.Groups[1].Value.ToLowerInvariant()).Distinct();
            foreach (var other in used.Where(u => Array.IndexOf(Layers, u) > rank).Order())
                yield return $"{file} uses {other}";
        }
    }

    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GrovePop.slnx"))) return Path.Combine(dir.FullName, "src", "GrovePop");
        throw new DirectoryNotFoundException("GrovePop.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\bGrovePop\.([A-Z][A-Za-z]*)")]
    private static partial Regex GameNamespace();
}
