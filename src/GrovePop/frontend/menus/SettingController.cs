namespace GrovePop;

/// <summary>The rating prompt's two buttons; the prompt links itself here when it makes its panel.</summary>
public sealed class SettingController : Behaviour
{
    public RatePrompt? Prompt;

    /// <summary>The close button.</summary>
    public void CloseRate() => Prompt?.Hide();

    /// <summary>The rate button.</summary>
    public void RateIt() => Prompt?.Rate();
}
