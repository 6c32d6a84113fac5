using GrovePop.Texts;

namespace GrovePop.Frontend.Display;

/// <summary>
/// A label of an object the game keeps across scenes (the house advertisements): it shows the text of its key
/// and shows it again once the player has chosen another language, as the screens built again do.
/// </summary>
public sealed class KeyedLabel : Behaviour
{
    private UiText? _label;
    private string _key = "";
    private string? _shownIn;

    public void Use(UiText label, string key)
    {
        (_label, _key) = (label, key);
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (Services.Get<GameTexts>().Language != _shownIn) Show();
    }

    private void Show()
    {
        if (_label == null) return;
        var texts = Services.Get<GameTexts>();
        _label.Text = texts[_key];
        _shownIn = texts.Language;
    }
}
