/*
 * Checks the game's own hint script against the levels, the texts and the booster bar, so that a
 * change to one which leaves a hint stale fails here. HintsOf turns a level number into the world
 * and place that the script uses. For special bubbles, FirstSpecials reads kinds from the map data
 * through KindsOn, and the test then looks for them on a built board through KindOf, so both must
 * give the same labels. The tests that need a shown hint use a TutorialStage with no script of its
 * own, which keeps the game's.
 */
using GrovePop.Board;
using GrovePop.Builders.Templates;
using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Level;
using GrovePop.Texts;
using GrovePop.Tests.Board;
using GrovePop.Tests.Frontend;

namespace GrovePop.Tests.Features.Tutorial;

public class TutorialScriptTests
{
    /// <summary>
    /// Built once and shared by the tests, which must only read it.
    /// </summary>
    private static readonly List<TutorialItem> Script = TutorialScript.Items();
    private static readonly GameTexts English = new();

    // The game's sans averages a little under half its size per glyph; the panel keeps its padding.
    internal static readonly int LongestLine =
        (int)((TutorialTemplates.PanelSize.X - 2 * TutorialTemplates.TextPadding) / (TutorialTemplates.TextSize * 0.5f));

    /// <summary>
    /// A hint set to a moment outside this list would never come up, so a new moment belongs here
    /// only once the level raises it.
    /// </summary>
    private static readonly TutorialAppear[] RaisedMoments =
        { TutorialAppear.AfterReadyGo, TutorialAppear.AfterFirstThrow, TutorialAppear.LanternFill };

    [Fact]
    public void EveryHintComesAtAMomentTheLevelRaisesAndWaitsOnlyForWhatThePlayerWillDo()
    {
        foreach (var item in Script)
        {
            var name = $"hint of world {item.World}, level {item.Level}";
            Assert.Contains(item.TutorialAppear, RaisedMoments);
            Assert.InRange(item.World, 1, 36);
            // Level is the place within the world, 1 to 10, not the running level number.
            Assert.InRange(item.Level, 1, 10);
            // Nothing lowers the lantern count but the next moment: only the lantern's own moment has one.
            if (item.DismissMethod == DismissMethod.LanternToFill) Assert.Equal(TutorialAppear.LanternFill, item.TutorialAppear);
            // A player who never opens the shop would be held for good.
            Assert.NotEqual(DismissMethod.BuySomething, item.DismissMethod);
            Assert.True(item.TutorialArrows.Count > 0, name + " has no arrow, so it would never show");
            Assert.Empty(item.UseArtPrefab);
        }
        // Two hints with the same world, place and moment would both match, and the later one's
        // text would replace the earlier one's.
        Assert.Equal(Script.Count, Script.Select(i => (i.World, i.Level, i.TutorialAppear)).Distinct().Count());
    }

    [Fact]
    public void EveryTextFitsItsPanel()
    {
        // The keyboard and gamepad texts may be empty, so empty ones are skipped rather than
        // looked up.
        foreach (var item in Script)
            foreach (var key in new[] { item.Text, item.KeysText, item.PadText }.Where(t => t.Length > 0))
            {
                var text = English[key];
                // A text equal to its own key is taken to mean that the key has no entry.
                Assert.NotEqual(key, text);
                var lines = text.Split('\n');
                Assert.InRange(lines.Length, 1, 3);
                foreach (var line in lines) Assert.True(line.Length <= LongestLine, $"\"{line}\" is longer than {LongestLine}");
            }
    }

    [Theory]
    [InlineData(1, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "")]
    [InlineData(2, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "")]
    [InlineData(4, TutorialAppear.AfterReadyGo, DismissMethod.SwapClick, "")]
    [InlineData(6, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "RainbowBubble")]
    [InlineData(8, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "DragonBubble")]
    [InlineData(10, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "")]
    public void TheFirstLevelsTeachAimingTheWallsTheSwapAndTheBoosters(int level, TutorialAppear moment, DismissMethod dismiss, string sui)
    {
        var item = Assert.Single(HintsOf(level, moment));
        Assert.Equal((dismiss, sui), (item.DismissMethod, item.GivenBooster));
    }

    /// <summary>
    /// Level 10's hint gives no booster, unlike those of levels 6 and 8, yet its arrow must still
    /// land over a button.
    /// </summary>
    [Theory]
    [InlineData(6, BoosterButton.RainbowName)]
    [InlineData(8, BoosterButton.DragonEggName)]
    [InlineData(10, BoosterButton.BombName)]
    public void ABoosterHintPointsDownAtItsButton(int level, string button)
    {
        using var stage = new TutorialStage();
        var buttonAt = FrontendStage.Child(stage.Bar.Owner, button).Transform.Position;
        stage.Show(level, TutorialAppear.AfterReadyGo);
        var arrow = Assert.Single(stage.ShownArrows);
        Assert.True(Vector3.Distance(buttonAt + new Vector3(0, TutorialController.AboveButton, 0), arrow.Position) < 1e-4f);
        // 180 degrees is the turn of an arrow that points down.
        Assert.Equal(180f, arrow.LocalEulerAngles.Z);
    }

    [Fact]
    public void TheFirstLevelOfEveryGoalHasAHint()
    {
        // Levels are walked in rising order and GroupBy keeps that order, so the first of each
        // group is the lowest level with that goal.
        var firsts = Enumerable.Range(1, LevelCatalogue.LevelCount).Select(level => (level, type: Load(level).Type))
            .GroupBy(l => l.type).Select(g => g.First().level).ToList();
        // The fixed count makes a new or lost goal fail here, so that its hint gets looked at.
        Assert.Equal(4, firsts.Count);
        foreach (var level in firsts) Assert.NotEmpty(HintsOf(level));
    }

    public static TheoryData<int, string> FirstSpecials()
    {
        var data = new TheoryData<int, string>();
        var seen = new HashSet<string>();
        // HashSet.Add returns true only the first time, so the filter also records the kind and
        // yields a row just for its first level. A kind that first appears after level 20 gets no
        // row.
        for (var level = 1; level <= 20; level++)
            foreach (var kind in KindsOn(Load(level)).Where(seen.Add))
                data.Add(level, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(FirstSpecials))]
    public void TheFirstLevelOfEverySpecialKindPointsItsArrowsAtThatKind(int level, string kind)
    {
        var hint = Assert.Single(HintsOf(level, TutorialAppear.AfterReadyGo));
        using var fixture = BoardFixture.Start(Load(level), loaded: false);
        var bubbles = fixture.Board.GetBubbleList().Where(b => KindOf(b, fixture) == kind).ToList();
        Assert.NotEmpty(bubbles);

        var aimed = hint.TutorialArrows.Select(AimPoint).ToList();
        // Every arrow must hit a bubble of the kind, within 0.05 units of its centre, but not
        // every such bubble needs an arrow.
        Assert.All(aimed, aim => Assert.Contains(bubbles, b => Vector2.Distance(fixture.World(b.PositionX, b.PositionY), aim) < 0.05f));
    }

    private static IEnumerable<TutorialItem> HintsOf(int level, TutorialAppear? moment = null)
    {
        var (world, position) = TutorialController.WorldAndPosition(level);
        // A null moment accepts hints of any moment.
        return Script.Where(i => i.World == world && i.Level == position && (moment == null || i.TutorialAppear == moment));
    }

    /// <summary>The centre of what an arrow points at: a cell's reach beyond its tip.</summary>
    private static Vector2 AimPoint(TutorialArrowItem arrow) =>
        new Vector2(arrow.TipX, arrow.TipY - TutorialController.ArrowDrop) + TutorialScript.Pointing(arrow.Direction) * TutorialScript.CellReach;

    private static MapData Load(int level)
    {
        var map = new MapData();
        map.LoadData(level);
        return map;
    }

    private static IEnumerable<string> KindsOn(MapData map)
    {
        // Ice on a plain bubble gives "frozen", while a special bubble keeps its own kind even
        // when flagged. OfType drops the nulls that KindName returns for bubbles without a label.
        var kinds = map.BubbleData.Select(b => b.F == "L" && BubbleKind.IsPlain(b.Id) ? "frozen" : KindName(b.Id)).OfType<string>();
        return map.TileData.Count > 0 ? kinds.Append("tile").Distinct() : kinds.Distinct();
    }

    /// <summary>
    /// Must give the same labels as KindsOn, or a row from FirstSpecials would find no bubbles. The
    /// tile case comes first because a tile is known by its row and level type, and its id would
    /// otherwise decide the label.
    /// </summary>
    private static string? KindOf(Bubble b, BoardFixture fixture) =>
        fixture.Board.MapData.Type == LevelType.ClearTop && b.PositionY == 0 && b.IsTile() ? "tile"
        : b.IsFrozen && BubbleKind.IsPlain(b.ID) ? "frozen"
        : KindName(b.ID);

    /// <summary>
    /// Null means the bubble is not special and needs no hint; a kind added here must then be
    /// taught on its first level within the range searched.
    /// </summary>
    private static string? KindName(int id) => id switch
    {
        BubbleKind.Ice => "ice",
        BubbleKind.Frog => "frog",
        BubbleKind.Metal => "metal",
        BubbleKind.Walnut => "walnut",
        BubbleKind.Transparent => "transparent",
        BubbleKind.Thunder => "thunder",
        BubbleKind.BigAnimal => "big animal",
        _ => null,
    };

    [Theory]
    [InlineData(InputDevice.Pointer, "Drag to aim")]
    [InlineData(InputDevice.Keyboard, "Left and Right")]
    [InlineData(InputDevice.Gamepad, "the stick")]
    public void TheFirstHintSpeaksToTheDeviceThePlayerLastPressed(InputDevice device, string words)
    {
        using var stage = new TutorialStage();
        var host = stage.Frontend.Host;
        switch (device)
        {
            case InputDevice.Keyboard: host.TapKey(Key.Right); break;
            case InputDevice.Gamepad: host.SetPad(new PadSample { Connected = true, Buttons = PadButton.A }); break;
            default:
                // Press and release are a step apart, so that the press is seen before it ends.
                host.PointerDown(Vector2.Zero);
                stage.Step();
                host.PointerUp();
                break;
        }
        // The input is taken in during this step, so it must come before Show, whose text depends
        // on the last device.
        stage.Step();
        Assert.Equal(device, Input.LastDevice);
        stage.Show(1, TutorialAppear.AfterReadyGo);
        Assert.Contains(words, stage.Tutorial.Txt!.Text);
    }
}
