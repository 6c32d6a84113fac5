using GrovePop.Progress;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// When the house provider may put an interstitial on screen: not before the player has won level
/// <see cref="FirstAfterLevel"/> (the first levels are for learning the game, not for advertisements), not
/// within <see cref="SecondsBetween"/> of the last one, and never over a popup or the rating prompt. A card
/// held back stays loaded for a later chance.
/// </summary>
public sealed class InterstitialPacing
{
    public const int FirstAfterLevel = 6;
    public const float SecondsBetween = 180f;

    private readonly Func<float> _now;
    private readonly Func<bool> _popupShown;
    private readonly SavedProgress _progress;
    private float _lastShownAt = float.NegativeInfinity;

    /// <param name="now">seconds of play, the clock the pause between cards is measured on</param>
    /// <param name="popupShown">whether a popup or the rating prompt is up</param>
    /// <param name="progress">the player's progress, which says whether the first levels are won</param>
    public InterstitialPacing(Func<float> now, Func<bool> popupShown, SavedProgress progress)
    {
        _now = now;
        _popupShown = popupShown;
        _progress = progress;
    }

    /// <summary>Why a card may not show now, or null when it may.</summary>
    public string? Refusal()
    {
        if (_progress.GetStars(FirstAfterLevel) == 0) return $"level {FirstAfterLevel} is not won yet";
        if (_now() - _lastShownAt < SecondsBetween) return "the last one was less than 3 minutes ago";
        return _popupShown() ? "a popup is open" : null;
    }

    public void Shown() => _lastShownAt = _now();
}
