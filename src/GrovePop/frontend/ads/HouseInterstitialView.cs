using GrovePop.Texts;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// Draws the interstitial card over everything until the player closes it. Its action button opens the
/// promotion and closes the card; each showing takes the next promotion in turn.
/// </summary>
public sealed class HouseInterstitialView : Behaviour
{
    private UiText? _title;
    private UiText? _body;

    public void UseTexts(UiText title, UiText body)
    {
        _title = title;
        _body = body;
    }

    private Action? _onAction;
    private Action? _onClosed;
    private int _card = -1;

    public void Present(Action onAction, Action onClosed)
    {
        _onAction = onAction;
        _onClosed = onClosed;
        _card = (_card + 1) % HousePromotions.Cards.Length;
        var (heading, text) = HousePromotions.Cards[_card];
        var texts = Services.Get<GameTexts>();
        if (_title != null) _title.Text = texts[heading];
        if (_body != null) _body.Text = texts[text];
        Owner.SetActive(true);
    }

    /// <summary>The card's action button.</summary>
    public void Act()
    {
        _onAction?.Invoke();
        Close();
    }

    // The back key closes the card, after this tick: the screen under it sees the key while the card still covers it, and lets it be.
    protected override void Update()
    {
        if (Input.BackPressed) Invoke(Close, 0f);
    }

    /// <summary>The card's close button.</summary>
    public void Close()
    {
        if (!Owner.ActiveSelf) return;
        Owner.SetActive(false);
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }
}
