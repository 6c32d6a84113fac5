using System.Globalization;
using GrovePop.Level;
using GrovePop.Play.Simulation;

namespace GrovePop.Desktop;

/// <summary>
/// "simulate": plays a level headless with the real level scene and prints its geometry, one JSON line per
/// shot and a last line for the end of the level. Bad arguments or a bad level file: one line and exit code 2.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";

    /// <summary>The level number a level file is played as.</summary>
    public const int FileLevel = 1;

    public const string Usage =
        "Usage: GrovePop simulate (--level N | --level-file FILE) --shots LIST [--colors LIST] [--seed S]";

    public const string Help = Usage + "\n" + """

        Plays a level without a window and prints JSON lines: the play field, one line per shot, and a last
        "final" line (its state is "playing", with the shots left and a note, when the shots ran out first).
          --level N          a level of the game, 1 to 360
          --level-file FILE  a level file, played as level 1
          --shots LIST       aim angles in degrees, 10 to 170, comma-separated; a prefix s: swaps the
                             launcher's bubbles first, r: f: b: load a rainbow, dragon egg or bomb first
          --colours LIST      the colours, 1 to 5, of the first shooter bubbles
          --seed S           the random seed (default 1)
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Contains("--help"))
        {
            output.WriteLine(Help);
            return 0;
        }
        SimulationRequest request;
        try { request = Parse(args); }
        catch (SimulationInputException error)
        {
            errors.WriteLine($"GrovePop simulate: {error.Message}");
            return 2;
        }
        try
        {
            using var simulation = LevelSimulation.Start(request.Map, request.Level, request.Colours, request.Seed, silent: true);
            output.WriteLine(SimulationJson.Geometry(simulation.Geometry));
            foreach (var shot in request.Shots)
            {
                var report = simulation.Fire(shot);
                if (report == null) break;
                output.WriteLine(SimulationJson.Shot(report));
            }
            output.WriteLine(SimulationJson.Final(simulation.Finish()));
            return 0;
        }
        catch (InvalidOperationException error)
        {
            errors.WriteLine($"GrovePop simulate: {error.Message}");
            return 1;
        }
    }

    internal static SimulationRequest Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=');
            var name = equals > 0 ? arg[..equals] : arg;
            if (name is not ("--level" or "--level-file" or "--shots" or "--colors" or "--seed"))
                throw new SimulationInputException(name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");
            string value;
            if (equals > 0) value = arg[(equals + 1)..];
            else if (i + 1 < args.Count) value = args[++i];
            else throw new SimulationInputException($"{name} needs a value");
            if (!values.TryAdd(name, value)) throw new SimulationInputException($"{name} is given twice");
        }
        if (values.ContainsKey("--level") == values.ContainsKey("--level-file"))
            throw new SimulationInputException("give one of --level N and --level-file FILE");
        if (!values.TryGetValue("--shots", out var shots)) throw new SimulationInputException("--shots LIST is needed");
        var seed = 1;
        if (values.TryGetValue("--seed", out var seedText) && !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
            throw new SimulationInputException($"--seed needs a whole number, not '{seedText}'");
        var colours = values.TryGetValue("--colors", out var colourText) ? PlannedShot.ParseColours(colourText) : Array.Empty<int>();
        var (map, level) = values.TryGetValue("--level", out var levelText) ? CatalogueLevel(levelText) : (FileMap(values["--level-file"]), FileLevel);
        return new SimulationRequest(map, level, PlannedShot.ParseList(shots), colours, seed);
    }

    private static (MapData, int) CatalogueLevel(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1 || level > LevelCatalogue.LevelCount)
            throw new SimulationInputException($"--level needs a level from 1 to {LevelCatalogue.LevelCount}, not '{text}'");
        var map = new MapData();
        try { map.LoadData(level); }
        catch (LevelFileException error) { throw new SimulationInputException(error.Message); }
        return (map, level);
    }

    private static MapData FileMap(string path)
    {
        string text;
        try { text = BoundedFile.ReadAllText(path, Resources.MaxTextBytes); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            throw new SimulationInputException($"cannot read the level file {path}: {error.Message}");
        }
        var map = new MapData();
        try { map.LoadJson(text, path); }
        catch (LevelFileException error) { throw new SimulationInputException(error.Message); }
        return map;
    }
}
