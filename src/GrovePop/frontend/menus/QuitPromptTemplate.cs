/*
 * Builds the quit prompt's object tree under the given parent and returns its QuitPrompt component
 * with the root still inactive; Yes and No reach that component's Quit and Close through
 * MenuTemplates.Clicked.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Scenes;
using GrovePop.Texts;

namespace GrovePop.Frontend.Menus;

/// <summary>The home screen's Wording.Of("quit.title") prompt, made hidden: a backdrop, a short panel, and Yes and No.</summary>
public static class QuitPromptTemplate
{
    /// <summary>
    /// Yes and No mirror each other about x = 0, their positions 184 apart (-92 to 92), so a scaled
    /// button wider than that would overlap its neighbour.
    /// </summary>
    public static readonly Vector2 YesPosition = new(-92, -70);
    public static readonly Vector2 NoPosition = new(92, -70);

    public static QuitPrompt Build(SceneObject parent)
    {
        var root = UiKit.Rect("QuitPrompt", parent, ScreenParts.FullScreenSize, Vector2.Zero);
        // Added before the panel and buttons, because UsePanel and both click handlers need this
        // instance.
        var prompt = root.AddComponent<QuitPrompt>();
        UiKit.Backdrop("Backdrop", root);
        var size = MenuStyle.ShortPanel;
        var panel = UiKit.Image("Panel", root, SpriteNames.QuitPanel, size, Vector2.Zero);
        panel.RaycastTarget = true;
        prompt.UsePanel(panel.Owner);
        MenuTemplates.Title(panel.Owner, size, Wording.Of("quit.title")).FontSize = 30;
        UiKit.Label("Saved", panel.Owner, Wording.Of("quit.saved"), MenuStyle.BodySize, new Vector2(340, 40), new Vector2(0, 14), MenuStyle.Ink);
        // One size for both buttons, 0.8 of the wide button, keeps the pair symmetrical.
        var button = MenuStyle.WideButton * 0.8f;
        UiKit.LabelledButton("Yes", panel.Owner, SpriteNames.ButtonRed, Wording.Of("common.yes"), button, YesPosition, () => MenuTemplates.Clicked(root, prompt.Quit));
        // Enter right after Escape keeps the game open: the keys start on No.
        UiKit.LabelledButton("No", panel.Owner, SpriteNames.ButtonGreen, Wording.Of("common.no"), button, NoPosition, () => MenuTemplates.Clicked(root, prompt.Close)).PreferredFocus = true;
        // Hides the backdrop, panel and buttons together, since they all sit under the root.
        root.SetActive(false);
        return prompt;
    }
}
