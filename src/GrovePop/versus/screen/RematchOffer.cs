using GrovePop.Texts;
using GrovePop.Versus.Network;

namespace GrovePop.Versus.Screen;

/// <summary>
/// Where a rematch stands under a network match's result: who asked to play again, or why there will be none
/// (the other game is gone, and Rematch no longer works). The line is written again only when that changes.
/// </summary>
public sealed class RematchOffer(VersusMenus menus)
{
    private (NetFailure? Gone, bool Asked, bool TheyAsk) _shown;

    public Button RematchButton => menus.Result.Transform.Find("Panel/Rematch")!.Owner.GetComponent<Button>()!;

    /// <summary>A match just ended: nobody has asked yet.</summary>
    public void Clear()
    {
        menus.ResultOffer.Text = "";
        _shown = default;
        RematchButton.Interactable = true;
    }

    public void Show(OnlineSession online, GameTexts texts)
    {
        var offer = (online.Gone, online.AskedAgain, online.TheyAskAgain);
        if (offer == _shown) return;
        _shown = offer;
        RematchButton.Interactable = offer.Gone == null;
        menus.ResultOffer.Text = offer switch
        {
            ({ } gone, _, _) => texts.Format("versus.no_rematch", ("reason", gone.In(texts))),
            (_, true, _) => texts.Format("versus.waiting_rematch", ("name", online.TheirName)),
            (_, _, true) => texts.Format("versus.they_rematch", ("name", online.TheirName)),
            _ => "",
        };
    }
}
