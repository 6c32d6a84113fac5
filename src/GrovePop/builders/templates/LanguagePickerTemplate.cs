/*
 * Builds the language panel under a full-screen root that starts inactive, and a separate button
 * that opens it. The panel and its backdrop live under that root, while the opening button hangs
 * on the parent. Language names, colours and focus are set once, from the texts in use at build
 * time.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Menus;
using GrovePop.Texts;

namespace GrovePop.Builders.Templates;

/// <summary>The home screen's language button, and the panel it opens, made hidden: a button per language, each in its own name, the one in use in green.</summary>
public static class LanguagePickerTemplate
{
    public static readonly Vector2 ButtonSize = new(170, 48);
    private static readonly Vector2 ChoiceSize = new(170, 54);
    private const float ColumnX = 88f;
    private const float RowStep = 60f;

    public static LanguagePicker Build(SceneObject parent, Vector2 buttonAt)
    {
        var root = UiKit.Rect("LanguagePicker", parent, ScreenParts.FullScreenSize, Vector2.Zero);
        var picker = root.AddComponent<LanguagePicker>();
        UiKit.Backdrop("Backdrop", root).Owner.AddComponent<Button>().OnClick.AddListener(picker.Close);
        var size = MenuStyle.TallPanel;
        var panel = UiKit.Image("Panel", root, SpriteNames.LanguagePanel, size, Vector2.Zero);
        // The panel takes taps that miss its buttons; otherwise they would reach the backdrop,
        // whose click closes the picker.
        panel.RaycastTarget = true;
        picker.UsePanel(panel.Owner);
        MenuTemplates.Title(panel.Owner, size, Wording.Of("language.title"));
        Choices(panel.Owner, picker);
        UiKit.Button("Close", panel.Owner, SpriteNames.ButtonClose, MenuStyle.CloseButton, new Vector2(size.X / 2 - 26, size.Y / 2 - 44), () => MenuTemplates.Clicked(root, picker.Close));
        root.SetActive(false);

        var current = Wording.Texts.Language;
        // A child of the parent, not of the inactive root, or it would be hidden with the panel.
        UiKit.LabelledButton("LanguageButton", parent, SpriteNames.ButtonBlue, GameTexts.NameOf(current), ButtonSize, buttonAt, picker.Open);
        return picker;
    }

    private static void Choices(SceneObject panel, LanguagePicker picker)
    {
        var languages = GameTexts.Languages;
        // Rounds up for two columns: five languages give 3 rows, so top is 30 and the rows lie at
        // 30, -30 and -90, the fifth alone on the left.
        var rows = (languages.Count + 1) / 2;
        var top = (rows - 1) * RowStep / 2 - 30;
        for (var i = 0; i < languages.Count; i++)
        {
            // The click handler captures this local, new on each pass; capturing i would give
            // every button the value left after the loop.
            var language = languages[i];
            var at = new Vector2(languages.Count == 1 ? 0 : i % 2 == 0 ? -ColumnX : ColumnX, top - i / 2 * RowStep);
            var sprite = language == Wording.Texts.Language ? SpriteNames.ButtonGreen : SpriteNames.ButtonBlue;
            var button = UiKit.LabelledButton("Language " + language, panel, sprite, GameTexts.NameOf(language), ChoiceSize, at, () => picker.Choose(language));
            button.PreferredFocus = language == Wording.Texts.Language;
        }
    }
}
