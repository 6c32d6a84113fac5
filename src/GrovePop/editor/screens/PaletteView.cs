using GrovePop.Art;
using GrovePop.Builders.Templates;
using GrovePop.Level;

namespace GrovePop.Editor.Screens;

/// <summary>The brushes in two rows of eight, each shown with the picture it paints and a word under it; a frame marks the chosen one.</summary>
public sealed class PaletteView
{
    public const float Size = 46f;
    private const float Step = 56f;

    private readonly Dictionary<Brush, Vector2> _places = new();
    private readonly UiImage _pick;

    public PaletteView(SceneObject parent, Vector2 firstCentre, Action<Brush> choose)
    {
        var brushes = Enum.GetValues<Brush>();
        for (var i = 0; i < brushes.Length; i++)
        {
            var brush = brushes[i];
            var at = firstCentre + new Vector2(i % 8 * Step, -(i / 8) * (Step + 8));
            _places[brush] = at;
            var button = UiKit.Button(brush.ToString(), parent, SpriteOf(brush), new Vector2(Size), at, () => choose(brush));
            if (brush == Brush.RandomColour) UiKit.Label("Mark", button.Owner, "?", 30, new Vector2(Size), Vector2.Zero, Color.White, MenuStyle.TitleOutline);
            if (brush == Brush.BigAnimal) button.Owner.GetComponent<UiImage>()!.Rect.Size = new Vector2(Size * 1.1f);
            UiKit.Label("Word", parent, Word(brush), 11, new Vector2(Step, 14), at + new Vector2(0, -Size / 2 - 5), Color.White, MenuStyle.TitleOutline);
        }
        _pick = UiKit.Image("Pick", parent, SpriteNames.EditorPick, new Vector2(Size + 8), firstCentre);
    }

    public void Show(Brush brush) => _pick.Rect.AnchoredPosition = _places[brush];

    public static string Word(Brush brush) => brush switch
    {
        Brush.RandomColour => "random",
        Brush.BigAnimal => "owl",
        Brush.Flower => "flower",
        _ => brush.ToString().ToLowerInvariant(),
    };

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
