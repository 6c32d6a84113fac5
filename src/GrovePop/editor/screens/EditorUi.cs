using GrovePop.Art;
using GrovePop.Art.Ui;

namespace GrovePop.Editor.Screens;

/// <summary>The few UI pieces every editor screen is built of: ordinary buttons with their label, text lines and panels.</summary>
public static class EditorUi
{
    public static readonly Color Text = Color.White;
    public static readonly Color Problem = new(0xFF, 0xB0, 0xA8);
    public static readonly Color Fine = new(0xC8, 0xF5, 0xA8);
    public static readonly Color Row = new(0xFF, 0xF6, 0xE0);
    public static readonly Color BoardBacking = new(0x1A, 0x30, 0x1E, 0xFF);

    /// <summary>Tall enough that a button's label comes out at the size of the editor's words.</summary>
    public const float ButtonHeight = 44f;

    /// <summary>The size of the editor's words: big enough to read at the default window size.</summary>
    public const float TextSize = 18f;
    public static readonly Color ChosenRow = new(0xFF, 0xD3, 0x3C);

    /// <summary>A button with its label; <paramref name="name"/> (the label when null) is the object's name, for tests and for finding it.</summary>
    public static Button Button(SceneObject parent, string label, Vector2 at, Action onClick, float width = 70, string sprite = SpriteNames.ButtonBlue,
        string? name = null) =>
        UiKit.LabelledButton(name ?? label, parent, sprite, label, new Vector2(width, ButtonHeight), at, onClick);

    public static UiText Line(SceneObject parent, string name, Vector2 at, float width, float size = TextSize, TextAlignment alignment = TextAlignment.Center) =>
        UiKit.Label(name, parent, "", size, new Vector2(width, size * 1.4f), at, Text, MenuStyle.TitleOutline, alignment);

    public static UiImage Panel(SceneObject parent, string name, Vector2 size, Vector2 at, Color tint)
    {
        var panel = UiKit.Image(name, parent, SpriteNames.EditorPanel, size, at, tint);
        panel.RaycastTarget = true;
        return panel;
    }

    /// <summary>The label of a labelled button, to change what it says.</summary>
    public static void Relabel(Button button, string label)
    {
        var text = button.Owner.GetComponentInChildren<UiText>();
        if (text != null) text.Text = label;
    }
}
