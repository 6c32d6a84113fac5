using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Menus;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// A question over the screen in the game's own popup, with Yes and No: the question on the ribbon, what
/// follows from Yes on the card. The screen behind takes no taps while it is open.
/// </summary>
public sealed class ConfirmDialog
{
    private readonly SceneObject _root;
    private readonly UiText _question;
    private readonly UiText _consequence;
    private Action? _onYes;

    public ConfirmDialog(SceneObject canvas)
    {
        _root = UiKit.Backdrop("Confirm", canvas).Owner;
        var size = MenuStyle.ShortPanel;
        var panel = UiKit.Image("Panel", _root, SpriteNames.EditorConfirmPanel, size, Vector2.Zero);
        panel.RaycastTarget = true;
        _question = MenuTemplates.Title(panel.Owner, size, "");
        _question.FontSize = 26;
        // A long question takes two lines over the ribbon.
        _question.Rect.Size = new Vector2(330, 56);
        _consequence = UiKit.Label("Consequence", panel.Owner, "", MenuStyle.SmallSize, new Vector2(330, 70), new Vector2(0, 14), MenuStyle.Ink);
        var button = MenuStyle.WideButton * 0.8f;
        UiKit.LabelledButton("Yes", panel.Owner, SpriteNames.ButtonRed, Wording.Of("common.yes"), button, QuitPromptTemplate.YesPosition, Yes);
        // Enter right after the question keeps what is there: the keys start on No.
        UiKit.LabelledButton("No", panel.Owner, SpriteNames.ButtonGreen, Wording.Of("common.no"), button, QuitPromptTemplate.NoPosition, Hide).PreferredFocus = true;
        _root.SetActive(false);
    }

    public bool IsOpen => _root.ActiveSelf;

    public void Ask(string question, string consequence, Action onYes)
    {
        _question.Text = question;
        _consequence.Text = consequence;
        _onYes = onYes;
        _root.SetActive(true);
    }

    public void Hide() => _root.SetActive(false);

    private void Yes()
    {
        // Hides before the action runs, so an action that calls Ask again leaves its new question
        // on the screen.
        Hide();
        _onYes?.Invoke();
    }
}
