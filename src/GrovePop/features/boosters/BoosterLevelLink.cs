namespace GrovePop;

/// <summary>
/// Every call the booster bar makes into the level controller, in one place: whether the level takes a
/// booster now (not while it has ended, gameEnded, or a shot is on its way, isShooting), the booster of
/// the bubble in the launcher (_loadedBubble.effectID, none without a loaded bubble) and dressing that
/// bubble as a booster (_loadedBubble.AttachBooster) or taking the booster off it again, and super aim
/// (UseSuperAim: true when it went on).
/// </summary>
public static class BoosterLevelLink
{
    public static Func<bool> IsBusy = () => false;
    public static Func<int?> LoadedBubbleEffect = () => null;
    public static Action<int> AttachBooster = _ => { };
    public static Func<bool> UseSuperAim = () => false;
    public static Action DetachBooster = () => { };
}
