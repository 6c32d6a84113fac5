using GrovePop.Art;
using GrovePop.Builders.Templates;

namespace GrovePop.Editor.Screens;

/// <summary>A question over the screen with Yes and No; the screen behind takes no taps while it is open.</summary>
public sealed class ConfirmDialog
{
    private readonly SceneObject _root;
    private readonly UiText _question;
    private Action? _onYes;

    public ConfirmDialog(SceneObject canvas)
    {
        _root = UiKit.Backdrop("Confirm", canvas).Owner;
        var panel = EditorUi.Panel(_root, "Panel", new Vector2(400, 200), Vector2.Zero, EditorUi.PanelTint).Owner;
        _question = UiKit.Label("Question", panel, "", 20, new Vector2(360, 100), new Vector2(0, 35), EditorUi.Text, MenuStyle.TitleOutline);
        EditorUi.Button(panel, "Yes", new Vector2(-80, -55), Yes, 120, SpriteNames.ButtonRed);
        EditorUi.Button(panel, "No", new Vector2(80, -55), Hide, 120, SpriteNames.ButtonGreen);
        _root.SetActive(false);
    }

    public bool IsOpen => _root.ActiveSelf;

    public void Ask(string question, Action onYes)
    {
        _question.Text = question;
        _onYes = onYes;
        _root.SetActive(true);
    }

    public void Hide() => _root.SetActive(false);

    private void Yes()
    {
        Hide();
        _onYes?.Invoke();
    }
}
