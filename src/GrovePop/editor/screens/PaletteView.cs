using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>The brushes in two rows of eight, each shown with the picture it paints and its name under it; a frame marks the chosen one.</summary>
public sealed class PaletteView
{
    public const float Size = 46f;
    public const float Step = 58f;
    public const float RowStep = 70f;

    /// <summary>Big enough to read at the default window size; the widest names stand beside narrow ones.</summary>
    public const float WordSize = EditorUi.TextSize;

    // The plain colours first; the random colour ends the row, where its long name has room.
    private static readonly Brush[] Order =
    {
        Brush.Red, Brush.Yellow, Brush.Blue, Brush.Green, Brush.Purple, Brush.Frozen, Brush.Ice, Brush.RandomColour,
        Brush.Metal, Brush.Walnut, Brush.Transparent, Brush.Thunder, Brush.Frog, Brush.BigAnimal, Brush.Flower, Brush.Erase,
    };

    private readonly Dictionary<Brush, Vector2> _places = new();
    private readonly UiImage _pick;

    public PaletteView(SceneObject parent, Vector2 firstCentre, Action<Brush> choose)
    {
        for (var i = 0; i < Order.Length; i++)
        {
            var brush = Order[i];
            var at = firstCentre + new Vector2(i % 8 * Step, -(i / 8) * RowStep);
            _places[brush] = at;
            var button = UiKit.Button(brush.ToString(), parent, SpriteOf(brush), new Vector2(Size), at, () => choose(brush));
            if (brush == Brush.RandomColour) UiKit.Label("Mark", button.Owner, "?", 30, new Vector2(Size), Vector2.Zero, Color.White, MenuStyle.TitleOutline);
            if (brush == Brush.BigAnimal) button.Owner.GetComponent<UiImage>()!.Rect.Size = new Vector2(Size * 1.1f);
            UiKit.Label("Word", parent, Word(Wording.Texts, brush), WordSize, new Vector2(Step + 12, WordSize * 1.3f), at + new Vector2(0, -Size / 2 - WordSize * 0.62f),
                Color.White, MenuStyle.TitleOutline);
        }
        _pick = UiKit.Image("Pick", parent, SpriteNames.EditorPick, new Vector2(Size + 8), firstCentre);
    }

    public void Show(Brush brush) => _pick.Rect.AnchoredPosition = _places[brush];

    public static string Word(GameTexts texts, Brush brush) => texts["editor.brush." + brush.ToString().ToLowerInvariant()];

    private static string SpriteOf(Brush brush) => brush switch
    {
        <= Brush.Purple => SpriteNames.Bubble((int)brush + 1),
        Brush.RandomColour => SpriteNames.EditorCell,
        Brush.Frozen => SpriteNames.Bubble(BubbleKind.Ice),
        Brush.BigAnimal => SpriteNames.BigAnimal(3),
        Brush.Flower => SpriteNames.GoalFlower,
        Brush.Erase => SpriteNames.ButtonClose,
        _ => SpriteNames.Bubble(LevelEditor.KindOf(brush)),
    };
}
