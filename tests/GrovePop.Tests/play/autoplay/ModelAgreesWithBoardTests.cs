using GrovePop.Board.Rules;
using GrovePop.Features.Goals;
using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play.Autoplay;

/// <summary>
/// Shots fired at the real board through the headless host, and the same shots traced and played on the
/// board model read from it: both must land in the same cell and leave the same board, and the board's own
/// rules model, which decided its turn, must still hold what the bubbles show.
/// </summary>
public class ModelAgreesWithBoardTests
{
    private const int ThawTicks = 60;
    private static readonly Vector2 Launcher = new(0, -5);

    public static TheoryData<string, int, int, string> Shots => new()
    {
        // Straight and slanted shots into a wide board: groups pop, what hung from them falls.
        { "R1 R1 Y2 Y2 B3 B3 G4 G4 P5 P5 R1\nY2 B3 G4 P5 R1 R1 Y2 B3 G4 P5\n.. .. R1 .. .. Y2 .. .. B3", BubbleKind.Red, 0, "60 75 90 104.5 121 140" },
        // Off the walls, into the gaps of row 0.
        { "R1 .. Y2 .. B3 .. G4 .. P5 .. R1\n.. Y2 .. .. .. .. .. .. .. B3", BubbleKind.Yellow, 0, "13 22 35 63 88.5 117 150 158 167" },
        // A shot that comes in above row 0 takes its column as if that row were shifted, then drops into row 0.
        { "R1 R1 .. .. .. .. .. .. .. R1 R1", BubbleKind.Yellow, 0, "53 55.5 58 61.5 77.5 90" },
        // Walnuts, thunder, frozen bubbles, metal, ice and a transparent bubble in the way.
        { "R1 WN Y2 TH B3 r1 G4 ME P5 IC R1\nY2 TP R1 R1 y2 B3 TP G4 P5 R1\n.. R1 .. TH .. WN .. g4", BubbleKind.Red, 0, "30 55 70 83.5 84 96 105.5 110 128 149" },
        // Transparent bubbles next to the bubble a shot meets: only those the board scans before it go.
        { "R1 Y2 TP TP TP R1 Y2 B3 G4 P5 R1\nY2 TP TP TP TP P5 R1 TP G4 P5\nR1 TP TP TP TP R1 Y2 TP G4 P5 R1", BubbleKind.Green, 0, "30 32 44.5 54 78.5 93 128 129.5" },
        // A big animal taken over by a colour, then freed by it.
        { "R1 R1 R1 a3 a3 R1 R1 Y2\nR1 R1 a3 A3 a3 R1 Y2\nR1 R1 R1 a3 a3 R1 R1", BubbleKind.Yellow, 0, "80 96 101 112" },
        // Boosters: a bomb, a rainbow and a fireball into a board of mixed kinds.
        { "R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1\nY2 ME FR B3 TH P5 R1 WN G4 P5\nR1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", BubbleKind.Blue, GameConstants.BombBall, "70 91 118" },
        { "R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1\nY2 ME FR B3 TH P5 R1 WN G4 P5\nR1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", BubbleKind.Blue, GameConstants.Rainbow, "66 88 123" },
        { "R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1\nY2 ME FR B3 TH P5 R1 WN G4 P5\nR1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", BubbleKind.Blue, GameConstants.Fireball, "72 90 131" },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_lands_and_resolves_as_the_model_predicts(string board, int colour, int booster, string angles)
    {
        foreach (var angle in angles.Split(' ').Select(a => float.Parse(a, System.Globalization.CultureInfo.InvariantCulture)))
        {
            using var f = BoardFixture.Start(board, loaded: false);
            var model = PlayStateReader.ReadBoard(f.Board, goal: 0, LevelParts.Find<TargetController>());
            var velocity = LauncherVelocity(angle);
            var field = PlayField.FromGame(f.Controller, Launcher.X, Launcher.Y);
            Assert.True(ShotTracer.TryTrace(model, field, velocity.X, velocity.Y, booster == GameConstants.Fireball, out var path), $"no landing at {angle}");
            model.Shoot(path, colour, booster);

            var shot = f.Fire(colour, Launcher, velocity, booster);
            Assert.True(f.StepUntil(() => shot.IsInBoard || shot.MarkedToKill, 240), $"the shot at {angle} never stopped");
            if (booster != GameConstants.Fireball) Assert.Equal((BoardModel.ColumnOf(path.Cell), BoardModel.RowOf(path.Cell)), (shot.PositionX, shot.PositionY));
            // The pass runs on the next tick; ice breaks a moment later, after the pop that breaks it.
            f.Step(ThawTicks);
            Assert.Equal(f.Print(), ModelText.Print(model));
            // The rules' own copy, which decided the board's turn, is still in step with the bubbles.
            Assert.Equal(f.Print(), ModelText.Print(f.Board.Rules));
        }
    }

    // The flight velocity the launcher gives a shot aimed at this angle, in the game's own floats.
    private static Vector2 LauncherVelocity(float angle)
    {
        var t = (90 - angle) * 3.1415927f / 180;
        return new Vector2(MathF.Sin(t) / 4, MathF.Cos(t) / 4);
    }
}
