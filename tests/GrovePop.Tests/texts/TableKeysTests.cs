/*
 * Scans the source text under src for literal text keys and looks each one up in Texts.resx. The
 * Lookup pattern finds the calls and constants, and the test gathers every missing key with its
 * file name before failing once. It reads the repository itself, so it must run from a build
 * folder inside it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using GrovePop.Texts;

namespace GrovePop.Tests.Texts;

/// <summary>Every key the game's code looks up is in the English table, so no screen shows a key in place of its words.</summary>
public partial class TableKeysTests
{
    [Fact]
    public void EveryKeyTheCodeNamesIsInTheEnglishTable()
    {
        var root = RepositoryRoot();
        var keys = XDocument.Load(Path.Combine(root, "src", "GrovePop", "texts", "Texts.resx")).Root!.Elements("data")
            .Select(d => (string)d.Attribute("name")!).ToHashSet();
        // Collected rather than asserted one at a time, so a single run reports them all.
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(file);
            foreach (Match use in Lookup().Matches(code))
            {
                var key = use.Groups["key"].Value;
                var counted = use.Groups["how"].Value == "Count";
                // A counted text has no entry under its bare key but one for each plural category.
                // Only ".other" is required here, the category every language has.
                if (!keys.Contains(counted ? key + ".other" : key)) missing.Add($"{Path.GetFileName(file)}: {key}");
            }
        }
        Assert.True(missing.Count == 0, "keys the table lacks: " + string.Join(", ", missing));
    }

    // Texts["key"], Wording.Of("key"), texts.Format("key", ...), texts.Count("key", ...) and the constants ending in Key.
    [GeneratedRegex("""(?:(?:[Tt]exts|Wording)\s*\[|(?:Wording|[Tt]exts)\.(?<how>Of|Format|Count)\(|Key\s*=\s*)"(?<key>[a-z_]+(?:\.[a-z_0-9]+)+)"[\]),;]""")]
    private static partial Regex Lookup();

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the folder that holds the solution file.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "GrovePop.slnx"))) folder = folder.Parent;
        // Outside the repository the climb ends at null, and this line throws.
        return folder!.FullName;
    }
}
