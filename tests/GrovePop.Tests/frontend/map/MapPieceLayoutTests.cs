/*
 * Checks how the level-select map serves levels 1 to 360 from a small pool of reused button groups
 * and map pieces. A piece carries 15 levels and is 1024 units high, a loaded window spans eight
 * consecutive pieces, and piece p sits in pool slot p % 8. The constructor opens the map scene and
 * lets it settle; several tests then overwrite the loader's window state by hand before
 * StartLayout or LoadMap, so that state is part of their input.
 */
using GrovePop.Art.Painters;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend.Map;

public sealed class MapPieceLayoutTests : IDisposable
{
    private readonly FrontendHost _run = new();
    private readonly MapPieceLayout _loader;

    public MapPieceLayoutTests()
    {
        _run.Open(SceneNames.LevelSelect);
        // The first window is laid out while the map settles, and the lookups below read its
        // groups and labels.
        _run.StepUntilMapSettled();
        _loader = _run.Map.MapLoader;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Level 200 shows the sums: (200 - 1) / 15 is piece 13 with remainder 4, so it is child 4 of
    /// group 13 % 8 = 5, placed at 13 * 1024.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(15, 0, 14, 0, 14 * 68.27f)]
    [InlineData(16, 1, 0, 1024, 0)]
    [InlineData(121, 0, 0, 8 * 1024, 0)]
    [InlineData(200, 5, 4, 13 * 1024, 4 * 68.27f)]
    [InlineData(360, 7, 14, 23 * 1024, 14 * 68.27f)]
    public void AButtonIsFoundByPieceAndPlace(int level, int group, int child, float groupY, float buttonAboveFirst)
    {
        var button = _loader.GetButtonObject(level, checkPos: true, resetID: true);

        Assert.Same(_loader.GroupList[group].Transform.GetChild(child).Owner, button.Owner);
        Assert.Equal(groupY, _loader.GroupList[group].GetComponent<UiRect>()!.AnchoredPosition.Y);
        Assert.Equal(level, button.ID);
        var first = MapPath.ButtonPosition(0).Y;
        // 68.27 is a rounded button step; over 14 steps the rounding adds up to at most 0.07,
        // which the tolerance of 0.1 absorbs.
        Assert.Equal(first + buttonAboveFirst, button.GetComponent<UiRect>()!.AnchoredPosition.Y, 0.1f);
    }

    [Fact]
    public void ALookupWithoutItsFlagsNeitherMovesTheGroupNorRelabelsTheButton()
    {
        // Level 121 is the first of piece 8 and so shares its button with level 1. With both flags
        // off the button keeps the label and height of piece 0.
        var button = _loader.GetButtonObject(121, checkPos: false, resetID: false);

        Assert.Equal(1, button.ID);
        Assert.Equal(0, _loader.GroupList[0].GetComponent<UiRect>()!.AnchoredPosition.Y);
    }

    /// <summary>
    /// An accepted request starts the window three pieces below curMap, held between 0 and 16:
    /// piece 10 gives 7 to 14, piece 2 gives 0 to 7 and piece 20 gives 16 to 23.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int, bool, int, int> Requests => new()
    {
        // curMap, loaded window, reload bottom/top flags, layouts so far, check fade-in -> window afterwards (unchanged = ignored)
        { 2, 8, true, true, 1, false, 0, 7 },
        { 10, 0, true, true, 1, false, 7, 14 },
        { 20, 8, true, true, 1, false, 16, 23 },
        { 23, 8, true, true, 0, false, 16, 23 },
        { 23, 8, true, true, 1, false, 8, 15 },
        { 24, 8, true, true, 1, false, 8, 15 },
        { 10, 8, true, true, 1, true, 7, 14 },
        { 12, 8, true, true, 1, false, 8, 15 },
        { 9, 8, true, true, 1, false, 8, 15 },
        { 8, 8, true, true, 1, false, 5, 12 },
        { 1, 0, false, true, 1, false, 0, 7 },
        { 3, 5, false, true, 1, false, 0, 7 },
        { 21, 16, true, false, 1, false, 16, 23 },
        { 20, 10, true, false, 1, false, 10, 17 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestsTheLoadedWindowCoversAreIgnored(int curMap, int windowFrom, bool reloadBottom, bool reloadTop,
        int layouts, bool checkFadein, int expectedFrom, int expectedTo)
    {
        _loader.MinMap = windowFrom;
        _loader.MaxMap = windowFrom + 7;
        _loader.NeedReloadBottom = reloadBottom;
        _loader.NeedReloadTop = reloadTop;
        // No row asks for piece -1, so the check for a repeated piece cannot be what rejects a
        // request here.
        _loader.Last = -1;
        _loader.LayoutCount = layouts;

        _loader.StartLayout(curMap, checkFadein);

        Assert.Equal((expectedFrom, expectedTo), (_loader.MinMap, _loader.MaxMap));
        // This works because no accepted row ends with the window start it began with.
        var accepted = expectedFrom != windowFrom;
        Assert.Equal(accepted ? curMap : -1, _loader.Last);
    }

    [Fact]
    public void ARepeatOfTheLastAcceptedPieceIsIgnoredEvenWithTheFadeInCheck()
    {
        // The window is put back by hand after this call, so an accepted repeat would show as 7 to
        // 14.
        _loader.StartLayout(10, false);
        _loader.MinMap = 0;
        _loader.MaxMap = 7;

        _loader.StartLayout(10, true);

        Assert.Equal((0, 7), (_loader.MinMap, _loader.MaxMap));
    }

    /// <summary>
    /// The divisor is 1000, not the piece height of 1024: 3500 gives 3.5 and rounds to the even 4,
    /// where 1024 would give 3.
    /// </summary>
    [Theory]
    [InlineData(-2500f, 2)]
    [InlineData(-3500f, 4)]
    [InlineData(-1500f, 2)]
    [InlineData(-1499f, 1)]
    [InlineData(-12_700f, 13)]
    public void ThePieceInViewIsTheContentHeightInThousandsHalvesToEven(float contentY, int piece)
    {
        var map = _run.Map;
        // The window lies above the pieces expected here and no layout is counted yet, so
        // LoadMap's request is accepted and Last reveals the piece.
        _loader.MinMap = 16;
        _loader.MaxMap = 23;
        _loader.NeedReloadBottom = _loader.NeedReloadTop = true;
        _loader.LayoutCount = 0;
        _loader.Last = -1;
        map.Content.AnchoredPosition = new Vector2(0, contentY);

        map.LoadMap(true);

        Assert.Equal(piece, _loader.Last);
    }

    [Fact]
    public void ALayoutRelabelsEveryButtonOfTheWindowAndShowsTheLastLevelOnTheTopPiece()
    {
        _loader.Last = -1;
        _loader.StartLayout(22, true);

        // Pieces 16 to 23 fill slots 0 to 7 once each, so the whole pool is checked, with labels
        // from 15 * 16 + 1 = 241 up to 360.
        for (var piece = 16; piece <= 23; piece++)
        {
            var group = _loader.GroupList[piece % 8];
            Assert.Equal(1024f * piece, group.GetComponent<UiRect>()!.AnchoredPosition.Y);
            Assert.Equal(1024f * piece, _loader.MapList[piece % 8].GetComponent<UiRect>()!.AnchoredPosition.Y);
            for (var k = 0; k < 15; k++)
            {
                var button = group.Transform.GetChild(k).Owner;
                Assert.True(button.ActiveSelf);
                Assert.Equal(15 * piece + k + 1, button.GetComponent<SelectLevel>()!.ID);
            }
        }
        Assert.Equal(360, _loader.GroupList[7].Transform.GetChild(14).Owner.GetComponent<SelectLevel>()!.ID);
    }
}
