using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Tests.Board;
using GrovePop.Versus;

namespace GrovePop.Tests.Versus;

/// <summary>Versus matches dealt from boards written in the board tests' text, and the inputs that aim at a cell.</summary>
internal static class VersusBoards
{
    public const int Red = BubbleKind.Red;
    public const int Green = BubbleKind.Green;

    public static LayoutCell[] Layout(string rows) => BoardText.Parse(rows).BubbleData
        .Select(e => new LayoutCell(e.X, e.Y, e.Id, e.Id, e.F == "L")).ToArray();

    /// <summary>A match whose every round starts from <paramref name="rows"/> and deals <paramref name="bubbles"/> to both sides.</summary>
    public static VersusMatch Match(string rows, int[] bubbles, int rounds = 3, IVersusListener? listener = null, int[]? newRows = null) =>
        new(1, rounds, listener, new VersusDeal(_ => Layout(rows), _ => new VersusSequence(bubbles, newRows ?? [BubbleKind.Blue])));

    /// <summary>An aim on screen whose shot takes the model's cell (<paramref name="col"/>, <paramref name="row"/>).</summary>
    public static double AimAt(VersusSide side, int col, int row)
    {
        var cell = BoardModel.Index(col, row);
        for (var angle = VersusSide.LowestAim; angle <= VersusSide.HighestAim; angle += 0.25)
            if (side.Board.TryTrace(angle, out var path) && path.Cell == cell) return angle;
        throw new InvalidOperationException($"no aim reaches ({col}, {row})");
    }

    /// <summary>Fires one side at a cell while the other waits at rest, and steps until the shot has settled.</summary>
    public static void Shoot(VersusMatch match, VersusSideName who, int col, int row)
    {
        var side = match.Side(who);
        Assert.True(StepUntil(match, () => side.Ready), "the launcher never came ready");
        ShootAt(match, who, AimAt(side, col, row));
    }

    /// <summary>Fires one side at an aim once its launcher is ready, the other at rest, and steps until the shot has settled.</summary>
    public static void ShootAt(VersusMatch match, VersusSideName who, double aim)
    {
        var side = match.Side(who);
        Assert.True(StepUntil(match, () => side.Ready), "the launcher never came ready");
        var fire = new SideInput(aim, Fire: true);
        var rest = new SideInput(VersusSide.RestAim);
        match.Step(who == VersusSideName.Left ? fire : rest, who == VersusSideName.Right ? fire : rest);
        Assert.True(side.Flying || !match.RoundPlaying, "the shot did not leave");
        Assert.True(StepUntil(match, () => !side.Flying), "the shot never settled");
    }

    public static bool StepUntil(VersusMatch match, Func<bool> condition, int most = 2000)
    {
        var rest = new SideInput(VersusSide.RestAim);
        for (var i = 0; i < most && !condition(); i++)
        {
            if (!match.RoundPlaying) return condition();
            match.Step(rest, rest);
        }
        return condition();
    }
}
