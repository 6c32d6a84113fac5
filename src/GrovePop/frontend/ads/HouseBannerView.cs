using GrovePop.Texts;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// Draws the house banner: a slim strip along the bottom edge that takes turns through the banner lines.
/// The banner that owns it presents and hides it.
/// </summary>
public sealed class HouseBannerView : Behaviour
{
    public const float Height = 40f;
    public const float SecondsPerLine = 8f;

    /// <summary>The strip's badge: what it shows are tips, not advertisements.</summary>
    public const string TagKey = "ad.banner.tag";
    public static readonly Color DefaultBackground = new(0x9B, 0x30, 0xFF);

    public UiImage? Background { get; private set; }
    private UiText? _message;

    public void UseParts(UiImage background, UiText message)
    {
        Background = background;
        _message = message;
    }

    private Action? _onTap;
    private int _line;
    private long _ticksOnLine;
    private string? _lineLanguage;

    public void Present(Color backgroundColour, Action onTap)
    {
        _onTap = onTap;
        if (Background != null) Background.Color = backgroundColour;
        if (!Owner.ActiveSelf) ShowLine(_line);
        Owner.SetActive(true);
    }

    /// <summary>The strip's tap.</summary>
    public void Tap() => _onTap?.Invoke();

    protected override void Update()
    {
        // The strip is kept across scenes: a language chosen on the home screen shows on it at once.
        if (Services.Get<GameTexts>().Language != _lineLanguage) ShowLine(_line);
        if (++_ticksOnLine < SecondsPerLine * Time.TicksPerSecond) return;
        ShowLine(_line + 1);
    }

    private void ShowLine(int line)
    {
        _line = line % HousePromotions.BannerLines.Length;
        _ticksOnLine = 0;
        var texts = Services.Get<GameTexts>();
        _lineLanguage = texts.Language;
        if (_message != null) _message.Text = texts[HousePromotions.BannerLines[_line]];
    }

    /// <summary>A colour written as six hex digits (RRGGBB); anything else keeps <paramref name="fallback"/>.</summary>
    public static Color ParseColour(string hex, Color fallback)
    {
        if (hex.Length != 6 || !int.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var rgb)) return fallback;
        return new Color((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);
    }
}
