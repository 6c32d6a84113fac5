using GrovePop.Frontend.Scenes;
using GrovePop.Texts;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// The home screen's choice of language: the language button opens it over a dim backdrop, and a language's
/// button shows every text in that language at once (the home screen is built again in it) and keeps the
/// choice for the next runs. The back key or the close button closes it unchanged.
/// </summary>
public sealed class LanguagePicker : Behaviour
{
    private SceneObject? _panel;

    public void UsePanel(SceneObject panel) => _panel = panel;

    public bool IsOpen => Owner.ActiveSelf;

    public void Open() => PromptPopup.Open(Owner, _panel);

    public void Close() => PromptPopup.Close(Owner, _panel);

    public void Choose(string language)
    {
        var texts = Services.Get<GameTexts>();
        texts.Use(language);
        Services.Find<LanguageFile>()?.Save(texts.Language);
        Log.Info($"Language chosen: {texts.Language}");
        Close();
        GameLoop.Current.Scenes.LoadScene(SceneNames.Home);
    }
}
