using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Features.Objects;
using GrovePop.Engine;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Bench;

/// <summary>
/// A level scene in play on a headless host with a 300-bubble board: 27 full rows of mixed colours with a
/// few metal, frozen and walnut bubbles, and three red bubbles in row 27 for a shot to pop.
/// </summary>
internal sealed class BenchLevel : IDisposable
{
    public const int Level = 1;
    public const int FullRows = 27;

    private BenchLevel(HeadlessHost host)
    {
        Host = host;
        Controller = GameLoop.Current.Scenes.ActiveScene.Services.Get<GameplayController>();
        Board = Controller.Board;
    }

    public HeadlessHost Host { get; }
    public GameplayController Controller { get; }
    public BubbleBoard Board { get; }

    public static MapData Map()
    {
        var random = new Random(7);
        var map = new MapData { Moves = 60, Targets = new[] { 1000, 2000, 3000 }, MapSizeY = FullRows };
        for (var row = 0; row <= FullRows; row++)
        {
            var columns = row < FullRows ? BoardGrid.Columns : 3;
            for (var column = 0; column < columns; column++)
            {
                if (row == FullRows)
                {
                    map.BubbleData.Add(new BubbleData("A", column, row, BubbleKind.Red, 0, 0, 0, "N"));
                    continue;
                }
                var roll = random.Next(100);
                var (key, id) = roll switch
                {
                    < 3 => ("Black", BubbleKind.Metal),
                    < 5 => ("K", BubbleKind.Walnut),
                    _ => ("A", 1 + random.Next(5)),
                };
                var frozen = id <= 5 && roll < 10 ? "L" : "N";
                map.BubbleData.Add(new BubbleData(key, column, row, id, 0, 0, 0, frozen));
            }
        }
        return map;
    }

    public static BenchLevel Start()
    {
        var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        var catalogue = host.Loop.Services.Get<LevelCatalogue>();
        catalogue.Put(Level, Map());
        catalogue.CurrentLevel = Level;
        GameSceneBuilder.Register(host.Scenes);
        host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        host.Step();
        var level = new BenchLevel(host);
        level.Controller.BeginPlay();
        level.Controller.FillWaitingSlot(level.NewShot(BubbleKind.Red));
        level.Controller.PromoteWaiting();
        // The opening pan is over, the bubbles have started and nothing is left to do.
        host.Step(240);
        return level;
    }

    public Bubble NewShot(int kind)
    {
        var shot = GameLoop.Current.Scenes.ActiveScene.Services.Get<PoolingManager>().GetABubble().GetComponent<Bubble>()!;
        shot.SetBubbleColour(kind, 0, -1, "N");
        shot.JoinLevel(Controller);
        return shot;
    }

    /// <summary>Lets the last pass play out, puts back the red bubbles of row 27 and attaches a red shot under them.</summary>
    public void AttachScoringShot()
    {
        Host.Step(90);
        for (var column = 0; column < 3; column++)
            if (Board.GetBubbleAt(column, FullRows) == null) Board.CreateBubbleAt(column, FullRows, BubbleKind.Red, 0, 0, "N");
        var shot = NewShot(BubbleKind.Red);
        shot.BubbleTransform.SetParent(Board.BoardTransform);
        Board.AppendFlyingBubble(shot, 1, FullRows + 1);
    }

    public void Dispose() => Host.Dispose();
}
