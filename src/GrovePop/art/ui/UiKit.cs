using GrovePop.Art;

namespace GrovePop.Art.Ui;

/// <summary>
/// Builders for the UI objects of the menu, shop and advertising templates, so each template reads as its
/// layout. Positions are anchored at the parent's centre, in canvas units; sizes of pictures follow the
/// art's pixel sizes (<see cref="ArtSize(float, float)"/>), so a missing atlas (headless) keeps the layout.
/// </summary>
public static class UiKit
{
    private const float ArtPixelsPerUnit = 96f;

    /// <summary>The canvas size of a picture painted <paramref name="width"/> x <paramref name="height"/> art pixels.</summary>
    public static Vector2 ArtSize(float width, float height) =>
        new Vector2(width, height) * (UiImage.UnitsPerWorldUnit / ArtPixelsPerUnit);

    public static Vector2 ArtSize(float side) => ArtSize(side, side);

    public static SceneObject Rect(string name, SceneObject? parent, Vector2 size, Vector2 at)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.Size = size;
        rect.AnchoredPosition = at;
        return obj;
    }

    public static UiImage Image(string name, SceneObject? parent, string? sprite, Vector2 size, Vector2 at, Color? tint = null)
    {
        var image = Rect(name, parent, size, at).AddComponent<UiImage>();
        image.Sprite = sprite == null ? null : GameSprites.Sprite(sprite);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-canvas picture that takes every tap, so nothing behind it reacts.</summary>
    public static UiImage Blocker(string name, SceneObject? parent, string? sprite, Color tint)
    {
        var image = Image(name, parent, sprite, new Vector2(UiCanvas.CurrentWidth, UiCanvas.Height), Vector2.Zero, tint);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>The dim backdrop behind popups; it takes the taps that miss the popup.</summary>
    public static UiImage Backdrop(string name, SceneObject? parent)
    {
        var sprite = GameSprites.Sprite(SpriteNames.Backdrop);
        return Blocker(name, parent, SpriteNames.Backdrop, sprite == null ? MenuStyle.Backdrop : Color.White);
    }

    public static UiText Label(string name, SceneObject? parent, string text, float fontSize, Vector2 size, Vector2 at,
        Color colour, Color? outline = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Rect(name, parent, size, at).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        label.OutlineColour = outline;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A picture that clicks: the tap area is the picture's rectangle.</summary>
    public static Button Button(string name, SceneObject? parent, string sprite, Vector2 size, Vector2 at, Action onClick)
    {
        var image = Image(name, parent, sprite, size, at);
        image.RaycastTarget = true;
        var button = image.Owner.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A wide button with its label on it; the label is the button's only child.</summary>
    public static Button LabelledButton(string name, SceneObject? parent, string sprite, string label, Vector2 size, Vector2 at, Action onClick)
    {
        var button = Button(name, parent, sprite, size, at, onClick);
        Label("Label", button.Owner, label, FittingSize(label, size), size, new Vector2(0, size.Y * 0.04f), Color.White, MenuStyle.ButtonOutline);
        return button;
    }

    /// <summary>A label size that keeps <paramref name="text"/> inside four fifths of the face, at most 0.42 of its height.</summary>
    public static float FittingSize(string text, Vector2 face) =>
        MathF.Min(face.Y * 0.42f, face.X * 0.8f / (MathF.Max(1, text.Length) * AverageGlyphWidth));

    // A glyph of the game's sans is a little over half as wide as the font size, on average.
    private const float AverageGlyphWidth = 0.48f;

    public static OpacityGroup Group(SceneObject obj) => obj.GetComponent<OpacityGroup>() ?? obj.AddComponent<OpacityGroup>();
}
