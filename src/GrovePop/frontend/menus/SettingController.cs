namespace GrovePop.Frontend.Menus;

/// <summary>The rating prompt's two buttons; the prompt links itself here when it makes its panel.</summary>
public sealed class SettingController : Behaviour
{
    private RatePrompt? _prompt;

    public void UsePrompt(RatePrompt prompt) => _prompt = prompt;

    /// <summary>The close button.</summary>
    public void CloseRate() => _prompt?.Hide();

    /// <summary>The rate button.</summary>
    public void RateIt() => _prompt?.Rate();
}
