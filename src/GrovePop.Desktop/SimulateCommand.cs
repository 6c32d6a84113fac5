using System.CommandLine;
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

    public static Command Create()
    {
        var level = CommandLineValues.Level("--level", "a level of the game, 1 to 360");
        var levelFile = CommandLineValues.Text("--level-file", "FILE", "a level file, played as level 1");
        var shots = CommandLineValues.Text("--shots", "LIST",
            "aim angles in degrees, 10 to 170, comma-separated; a prefix s: swaps the launcher's bubbles first, r: f: b: load a rainbow, dragon egg or bomb first");
        var colours = CommandLineValues.Text("--colors", "LIST", "the colours, 1 to 5, of the first shooter bubbles");
        var seed = CommandLineValues.Number("--seed", "S", "the random seed (default 1)");
        var command = new Command(Name,
            "Play a level without a window and print JSON lines: the play field, one line per shot, and a last \"final\" line " +
            "(its state is \"playing\", with the shots left and a note, when the shots ran out first).")
        {
            level, levelFile, shots, colours, seed,
        };
        command.SetAction(parse =>
        {
            if ((parse.GetValue(level) != null) == (parse.GetValue(levelFile) != null))
                throw new CommandLineException("give one of --level N and --level-file FILE");
            var shotList = parse.GetValue(shots) ?? throw new CommandLineException("--shots LIST is needed");
            var request = Request(parse.GetValue(level), parse.GetValue(levelFile), shotList, parse.GetValue(colours), parse.GetValue(seed) ?? 1);
            return Play(request, parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error);
        });
        return command;
    }

    private static SimulationRequest Request(int? level, string? levelFile, string shots, string? colours, int seed)
    {
        try
        {
            var (map, number) = level is { } catalogueLevel ? (CatalogueMap(catalogueLevel), catalogueLevel) : (FileMap(levelFile!), FileLevel);
            var colourList = colours != null ? PlannedShot.ParseColours(colours) : Array.Empty<int>();
            return new SimulationRequest(map, number, PlannedShot.ParseList(shots), colourList, seed);
        }
        catch (Exception error) when (error is SimulationInputException or LevelFileException)
        {
            throw new CommandLineException(error.Message);
        }
    }

    private static int Play(SimulationRequest request, TextWriter output, TextWriter errors)
    {
        // A level's progress lines would bury the command's own report.
        Log.ConsoleLevel = LogLevel.Warning;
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
            errors.WriteLine($"GrovePop {Name}: {error.Message}");
            return 1;
        }
    }

    private static MapData CatalogueMap(int level)
    {
        var map = new MapData();
        map.LoadData(level);
        return map;
    }

    // A file that cannot be read is the loader's refusal too, which the parse turns into one line.
    private static MapData FileMap(string path) => LevelFileReader.Load(path);
}
