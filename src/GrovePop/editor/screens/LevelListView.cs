/*
 * Builds a fixed set of row objects once and repaints them for whichever page is current, so
 * paging or changing the list never creates or destroys scene objects. Show takes a new list and
 * Turn moves the page; both end in Refresh, which does the painting. They share the index of the
 * page's first name, which stays a multiple of the page size. The delegates for stars and notes
 * and the chosen name are read only during a repaint, so setting them takes effect at the next
 * Show or Refresh.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// A page of level names, one row each, with page buttons when there are more than fit. A tap on a row
/// hands its name to the screen; the screen says what each row shows.
/// </summary>
public sealed class LevelListView
{
    public const int RowsPerPage = 9;
    private const float RowStep = 46f;

    private readonly Button[] _rows = new Button[RowsPerPage];
    private readonly UiText[] _labels = new UiText[RowsPerPage];
    private readonly UiText[] _notes = new UiText[RowsPerPage];
    private readonly UiImage[,] _stars = new UiImage[RowsPerPage, 3];
    private readonly UiText _page;
    private readonly SceneObject _earlier, _later;
    private readonly UiText _empty;
    private IReadOnlyList<string> _names = [];
    /// <summary>
    /// Index in _names of the top row's name: 0, 9, 18 and so on. Row i stands for _names[_first +
    /// i].
    /// </summary>
    private int _first;

    public LevelListView(SceneObject parent, float topY, Action<string> tapped, string emptyText)
    {
        for (var i = 0; i < RowsPerPage; i++)
        {
            // The handler needs its own copy: a for loop's variable is shared by its closures, and
            // after the loop each of them would read 9.
            var index = i;
            var row = UiKit.Image($"Row {i}", parent, SpriteNames.EditorPanel, new Vector2(420, 40), new Vector2(0, topY - i * RowStep), EditorUi.Row);
            row.RaycastTarget = true;
            _rows[i] = row.Owner.AddComponent<Button>();
            _rows[i].OnClick.AddListener(() =>
            {
                // The name is looked up at the tap, not at construction, so one handler serves
                // every page: with _first at 9, row 2 hands over name 11.
                if (_first + index < _names.Count) tapped(_names[_first + index]);
            });
            _labels[i] = UiKit.Label("Name", row.Owner, "", 18, new Vector2(230, 34), new Vector2(-80, 0), MenuStyle.Ink, alignment: TextAlignment.Left);
            _notes[i] = UiKit.Label("Note", row.Owner, "", EditorUi.TextSize, new Vector2(100, 34), new Vector2(40, 0), MenuStyle.SoftInk, alignment: TextAlignment.Right);
            for (var s = 0; s < 3; s++)
                _stars[i, s] = UiKit.Image($"Star {s}", row.Owner, SpriteNames.StarEmpty, new Vector2(26), new Vector2(124 + s * 28, 0));
        }
        // One step below the last row, where a tenth row would stand: a topY of 340 gives 340 - 9
        // * 46 = -74.
        var bottom = topY - RowsPerPage * RowStep;
        _page = EditorUi.Line(parent, "Page", new Vector2(0, bottom), 200, EditorUi.TextSize);
        _earlier = EditorUi.Button(parent, Wording.Of("editor.earlier"), new Vector2(-150, bottom), () => Turn(-1), 90, name: "Earlier").Owner;
        _later = EditorUi.Button(parent, Wording.Of("editor.later"), new Vector2(150, bottom), () => Turn(1), 90, name: "Later").Owner;
        _empty = UiKit.Label("Empty", parent, emptyText, 18, new Vector2(400, 80), new Vector2(0, topY - RowStep), EditorUi.Text, MenuStyle.TitleOutline);
    }

    /// <summary>The best stars of a level, shown on its row; no stars are shown when null.</summary>
    public Func<string, int>? StarsOf { get; set; }

    /// <summary>A few words at the row's end (the best score), from the level's name.</summary>
    public Func<string, string> NoteOf { get; set; } = _ => "";

    /// <summary>The row to show highlighted, if any.</summary>
    public string? Chosen { get; set; }

    public IReadOnlyList<string> Names => _names;

    /// <summary>
    /// Keeps the list itself, not a copy, and stays on the current page where it can.
    /// </summary>
    public void Show(IReadOnlyList<string> names)
    {
        _names = names;
        // Integer division finds the last page's start. Shrinking from 19 names to 18 while at 18
        // gives 17 / 9 * 9 = 9, so the view falls back a page; an empty list gives 0.
        _first = Math.Clamp(_first, 0, Math.Max(0, (names.Count - 1) / RowsPerPage * RowsPerPage));
        Refresh();
    }

    public void Refresh()
    {
        for (var i = 0; i < RowsPerPage; i++)
        {
            var shown = _first + i < _names.Count;
            _rows[i].Owner.SetActive(shown);
            if (!shown) continue;
            var name = _names[_first + i];
            _labels[i].Text = name;
            _notes[i].Text = NoteOf(name);
            var stars = StarsOf?.Invoke(name);
            for (var s = 0; s < 3; s++)
            {
                _stars[i, s].Visible = stars != null;
                // With null stars the comparison is false, so the hidden images get the empty
                // star.
                _stars[i, s].Sprite = GameSprites.Sprite(s < stars ? SpriteNames.Star : SpriteNames.StarEmpty);
            }
            _rows[i].Owner.GetComponent<UiImage>()!.Color = name == Chosen ? EditorUi.ChosenRow : EditorUi.Row;
        }
        // Rounds up: 19 names give 27 / 9 = 3 pages. An empty list still counts as one, which
        // hides the page text and both buttons.
        var pages = Math.Max(1, (_names.Count + RowsPerPage - 1) / RowsPerPage);
        _page.Text = pages > 1 ? Wording.Format("editor.page", ("page", _first / RowsPerPage + 1), ("pages", pages)) : "";
        _earlier.SetActive(pages > 1);
        _later.SetActive(pages > 1);
        _empty.Owner.SetActive(_names.Count == 0);
    }

    private void Turn(int pages)
    {
        var first = _first + pages * RowsPerPage;
        // A turn past either end is ignored, without wrapping: with 19 names at 18, the next start
        // of 27 is refused.
        if (first < 0 || first >= _names.Count) return;
        _first = first;
        Refresh();
    }
}
