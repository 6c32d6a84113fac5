using GrovePop.Features.Boosters;

namespace GrovePop.Frontend.Shop;

/// <summary>
/// The shop's slides: in from the left to the centre with easeOutBack, out to the right with easeInBack and
/// then hidden. A popup takes no taps while it leaves. Starting a slide cancels the popup's running one,
/// so a late completion never hides a popup that has come back meanwhile.
/// </summary>
internal static class PopupSlide
{
    public static void In(SceneObject? popup, Vector3 from, Vector3 to)
    {
        if (popup == null) return;
        Tweener.Cancel(popup);
        popup.Transform.Position = from;
        SetTakesTaps(popup, true);
        popup.SetActive(true);
        Tweener.Move(popup, to, ShopItems.PopupDelayTime).SetEase(Ease.EaseOutBack);
    }

    /// <summary>Slides a shown popup out; <paramref name="whenHidden"/> runs once it is hidden (at once when it already was).</summary>
    public static void Out(SceneObject? popup, Vector3 to, Action? whenHidden = null)
    {
        if (popup == null || !popup.ActiveSelf)
        {
            whenHidden?.Invoke();
            return;
        }
        Tweener.Cancel(popup);
        SetTakesTaps(popup, false);
        Tweener.Move(popup, to, ShopItems.PopupDelayTime).SetEase(Ease.EaseInBack).OnComplete(() =>
        {
            popup.SetActive(false);
            whenHidden?.Invoke();
        });
    }

    private static void SetTakesTaps(SceneObject popup, bool on)
    {
        var group = popup.GetComponent<OpacityGroup>();
        if (group != null) group.Interactable = on;
    }
}
