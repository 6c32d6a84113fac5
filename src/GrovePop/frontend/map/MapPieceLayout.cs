using System.Collections;
using GrovePop.Progress;

namespace GrovePop.Frontend.Map;

/// <summary>
/// The map's pieces and button groups. Only eight pieces and eight groups of fifteen buttons exist; piece a
/// (0 to 23) uses object a mod 8, and a window of at most eight pieces around the piece in view is laid out
/// by moving those objects into place and relabelling their buttons. The map controller asks for a window
/// at its start and whenever the scroll view moves; <see cref="StartLayout"/> ignores requests the loaded
/// window already covers.
/// </summary>
public sealed class MapPieceLayout : Behaviour
{
    public const int MaxLevel = 360;
    public const int PieceCount = 24;
    public const int LevelsPerPiece = 15;
    public const int PieceObjectCount = 8;

    /// <summary>Content units from one piece's bottom to the next.</summary>
    public const float PieceHeight = 1024;

    public const float FlowerCoverScale = 45;
    public const float LayoutSeconds = 1f;
    public const float FadeDelaySeconds = 0.4f;

    private ScrollView _view = null!;
    private SceneObject[] _pieces = Array.Empty<SceneObject>();
    private SceneObject[] _groups = Array.Empty<SceneObject>();

    /// <summary>The piece pictures by object.</summary>
    public IReadOnlyList<SceneObject> MapList => _pieces;

    /// <summary>The groups of fifteen buttons, one beside each piece object.</summary>
    public IReadOnlyList<SceneObject> GroupList => _groups;

    /// <summary>Button faces: [0] the current level, [1] any other unlocked level.</summary>
    public IReadOnlyList<Sprite?> CurrentIcon { get; private set; } = new Sprite?[2];

    /// <summary>The face of a level not yet unlocked.</summary>
    public Sprite? LockedIcon { get; private set; }

    /// <summary>Goal pictures for the level types bfly, fish and bigAnimal.</summary>
    public IReadOnlyList<Sprite?> Target { get; private set; } = new Sprite?[3];

    /// <summary>The overlay that covers the map while a window is laid out, and the flower on it that shrinks away.</summary>
    public SceneObject Fadein { get; private set; } = null!;
    public SceneObject Flower { get; private set; } = null!;

    /// <summary>The window laid out: its first and last piece.</summary>
    public int MinMap { get; internal set; } = 16;
    public int MaxMap { get; internal set; } = 23;

    /// <summary>Whether a request near the bottom (top) end may still move the window.</summary>
    public bool NeedReloadBottom { get; internal set; } = true;
    public bool NeedReloadTop { get; internal set; } = true;

    /// <summary>The piece of the last request that was laid out.</summary>
    public int Last { get; internal set; } = -1;

    /// <summary>Windows laid out since the map opened.</summary>
    public int LayoutCount { get; internal set; }

    /// <summary>The window in view is laid out and its buttons take taps.</summary>
    public bool FinishedSetup { get; private set; }

    // The first layout of a visit ends by asking the map for its entry fade.
    private bool _entryFadeDue;

    /// <summary>The builder's wiring: the scroll view, and the piece pictures and button groups by object.</summary>
    public void UsePieces(ScrollView view, SceneObject[] pieces, SceneObject[] groups)
    {
        _view = view;
        _pieces = pieces;
        _groups = groups;
    }

    public void UseCover(SceneObject cover, SceneObject flower) => (Fadein, Flower) = (cover, flower);

    /// <summary>The button faces (current level, other unlocked, locked) and the goal pictures by level type.</summary>
    public void UseLooks(Sprite? current, Sprite? other, Sprite? locked, Sprite?[] goals)
    {
        CurrentIcon = [current, other];
        LockedIcon = locked;
        Target = goals;
    }

    /// <summary>
    /// The button that shows level <paramref name="id"/> when its piece is laid out; with
    /// <paramref name="checkPos"/> its group is moved onto that piece, with <paramref name="resetID"/> the button
    /// takes the number (its face and stars wait for the next layout).
    /// </summary>
    public SelectLevel GetButtonObject(int id, bool checkPos, bool resetID)
    {
        var k = id - 1;
        var piece = k / LevelsPerPiece;
        var group = _groups[piece % PieceObjectCount];
        if (checkPos) Place(group, piece);
        var button = group.Transform.GetChild(k % LevelsPerPiece).Owner.GetComponent<SelectLevel>()!;
        if (resetID) button.TakeNumber(id);
        return button;
    }

    /// <summary>The button showing level <paramref name="id"/> right now, or null when no laid-out button does.</summary>
    public SelectLevel? FindShownButton(int id)
    {
        if (id is < 1 or > MaxLevel) return null;
        var button = GetButtonObject(id, false, false);
        return button.ID == id ? button : null;
    }

    /// <summary>Lays out the window around piece <paramref name="curMap"/> unless the loaded one serves.</summary>
    public void StartLayout(int curMap, bool needCheckFadein)
    {
        if (curMap == Last) return;
        if (curMap >= PieceCount - 1 && LayoutCount > 0) return;
        if (MinMap < curMap && curMap < MaxMap && !needCheckFadein) return;
        if (curMap - 3 < 0 && !NeedReloadBottom) return;
        if (curMap + 4 >= PieceCount && !NeedReloadTop) return;

        if (curMap - 3 <= 0) SetWindow(0, PieceObjectCount - 1, reloadBottom: false, reloadTop: true);
        else if (curMap + 4 >= PieceCount) SetWindow(PieceCount - PieceObjectCount, PieceCount - 1, reloadBottom: true, reloadTop: false);
        else SetWindow(curMap - 3, curMap + 4, reloadBottom: true, reloadTop: true);
        Last = curMap;
        StartRoutine(_StartLoad(needCheckFadein));
    }

    /// <summary>The button of the highest unlocked level, moved onto its piece and labelled.</summary>
    public SelectLevel HighestUnlockedButton()
    {
        var highest = 1;
        for (var n = 1; n <= MaxLevel; n++)
            if (Services.Get<SavedProgress>().IsLevelUnlocked(n)) highest = n;
        return GetButtonObject(highest, true, true);
    }

    /// <summary>True once when a layout that asked for the entry fade has finished.</summary>
    public bool TakeEntryFade()
    {
        if (!_entryFadeDue) return false;
        _entryFadeDue = false;
        return true;
    }

    private void SetWindow(int from, int to, bool reloadBottom, bool reloadTop)
    {
        MinMap = from;
        MaxMap = to;
        NeedReloadBottom = reloadBottom;
        NeedReloadTop = reloadTop;
    }

    private IEnumerator _StartLoad(bool needCheckFadein)
    {
        FinishedSetup = false;
        _view.StopMovement();
        _view.Enabled = false;
        if (!needCheckFadein) CoverMap();

        for (var piece = MinMap; piece <= MaxMap; piece++) LayOutPiece(piece);

        LayoutCount++;
        yield return Wait.Seconds(LayoutSeconds);

        FinishedSetup = true;
        if (!needCheckFadein)
        {
            yield return Wait.Seconds(FadeDelaySeconds);
            Fadein.GetComponent<Animator>()?.Play(MapAnimations.FadeIn);
        }
        else _entryFadeDue = true;
        _view.Enabled = true;
    }

    private void CoverMap()
    {
        Fadein.SetActive(true);
        var group = Fadein.GetComponent<OpacityGroup>();
        if (group != null) group.Opacity = 1;
        Flower.Transform.LocalScale = new Vector3(FlowerCoverScale, FlowerCoverScale, 1);
    }

    private void LayOutPiece(int piece)
    {
        var slot = piece % PieceObjectCount;
        Place(_pieces[slot], piece);
        var group = _groups[slot];
        Place(group, piece);
        for (var k = 0; k < LevelsPerPiece; k++)
        {
            var level = piece * LevelsPerPiece + k + 1;
            var button = group.Transform.GetChild(k).Owner;
            if (level <= MaxLevel)
            {
                button.GetComponent<SelectLevel>()!.SetLevel(level);
                button.SetActive(true);
            }
            else button.SetActive(false);
        }
    }

    private static void Place(SceneObject obj, int piece) =>
        obj.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, PieceHeight * piece);
}
