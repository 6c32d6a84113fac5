using GrovePop.Progress;

namespace GrovePop.Features.Boosters;

/// <summary>
/// The booster bar of the level: three buttons (rainbow, dragon egg, bomb), each with a badge of how many the
/// player owns, and the super aim button at the launcher's other side. A press with stock loads the booster
/// into the launcher's bubble, or switches super aim on for the rest of the level, and spends one; a press
/// on the button of the booster already loaded takes it off and puts it back; a press with none opens the
/// shop. Lifecycle: the scene builder adds it to the level scene's services; Start records the
/// laid-out place and drops the bar below the screen, from where the level controller slides it back;
/// the level start calls <see cref="ShowBooster"/>.
/// </summary>
public sealed class BoosterManager : Behaviour
{
    public const float HiddenY = -8f;

    /// <summary>A button's badge group is its child at this index: its child 0 is the count, child 1 the get-more marker.</summary>
    public const int BadgeIndex = 2;

    /// <summary>The super aim button's glow once super aim is on; 0.45 before.</summary>
    public const float SuperAimOnGlow = 1f;

    // Whether the shooter queue fills its third place; no level switches it on.
    private const bool UsesThirdQueuePlace = false;

    public SceneObject? RainbowButton { get; private set; }
    public SceneObject? DragonEggButton { get; private set; }
    public SceneObject? BombButton { get; private set; }
    public SceneObject? SuperAimButton { get; private set; }

    /// <summary>The shop that sells more of each booster and the extra shots.</summary>
    public IBoosterShop? Shop { get; private set; }

    /// <summary>The bar's laid-out place, where the level start slides it back to.</summary>
    public Vector3 OrgPosition { get; private set; }

    // Lit on the super aim button once it is on for this level.
    private SpriteRenderer? _superAimGlow;

    private static readonly string SuperAimKey = ShopItems.KeyOf(BoosterItem.SuperAim);

    private ILauncherBoosters Launcher => Services.Get<ILauncherBoosters>();

    private bool LauncherRefuses => Launcher.RefusesBoosters;

    private SavedProgress Progress => Services.Get<SavedProgress>();

    /// <summary>Super aim is on for this level: the bar lives exactly as long as the level.</summary>
    public bool IsSuperAimOn { get; private set; }

    /// <summary>The template's wiring: the three booster buttons in the bar's order, the super aim button and its glow.</summary>
    public void UseButtons(SceneObject rainbow, SceneObject dragonEgg, SceneObject bomb, SceneObject superAim, SpriteRenderer? superAimGlow)
    {
        RainbowButton = rainbow;
        DragonEggButton = dragonEgg;
        BombButton = bomb;
        SuperAimButton = superAim;
        _superAimGlow = superAimGlow;
    }

    /// <summary>The scene builder's wiring.</summary>
    public void UseShop(IBoosterShop shop) => Shop = shop;

    protected override void Start()
    {
        OrgPosition = Transform.Position;
        Transform.Position = new Vector3(OrgPosition.X, HiddenY, OrgPosition.Z);
    }

    /// <summary>Gives each booster once for free on the first level start, then draws the three badges.</summary>
    public void ShowBooster()
    {
        SetBoosterProperties(RainbowButton, BoosterButton.Rainbow);
        SetBoosterProperties(DragonEggButton, BoosterButton.DragonEgg);
        SetBoosterProperties(BombButton, BoosterButton.Bomb);
        UpdateBoosterItem(SuperAimButton, Progress.GetStock(SuperAimKey));
    }

    /// <summary>The super aim button: once per level, with stock; with none it opens the shop.</summary>
    public void UseSuperAim()
    {
        if (IsSuperAimOn || LauncherRefuses || SuperAimButton == null) return;
        var stock = Progress.GetStock(SuperAimKey);
        if (stock <= 0)
        {
            ShowStorePopup();
            return;
        }
        if (!Launcher.UseSuperAim()) return;
        IsSuperAimOn = true;
        if (_superAimGlow != null) _superAimGlow.Opacity = SuperAimOnGlow;
        SetBoosterItemCount(stock, SuperAimKey, SuperAimButton);
    }

    /// <summary>A button's click: <paramref name="booster"/> is the pressed button's object.</summary>
    public void UseBooster(SceneObject booster)
    {
        if (LauncherRefuses) return;
        var button = BoosterButton.Named(booster.Name);
        if (button == null) return;
        if (Launcher.LoadedBooster == button.EffectId)
        {
            Unload(button, booster);
            return;
        }
        var stock = Progress.GetStock(button.StockKey);
        if (stock <= 0)
        {
            ShowStorePopup();
            return;
        }
        var launcher = Launcher;
        if (launcher.LoadedBooster != 0) return;
        launcher.LoadBooster(button.EffectId);
        SetBoosterItemCount(stock, button.StockKey, booster);
    }

    /// <summary>Draws one badge: the count, or the get-more marker when none is left.</summary>
    public void UpdateBoosterItem(SceneObject? obj, int itemNumber)
    {
        if (obj == null || obj.Transform.ChildCount <= BadgeIndex) return;
        var badge = obj.Transform.GetChild(BadgeIndex);
        if (badge.ChildCount < 2) return;
        var count = badge.GetChild(0).Owner;
        var marker = badge.GetChild(1).Owner;
        var text = count.GetComponent<TextRenderer>();
        var hasStock = itemNumber > 0;
        if (text != null) text.Text = hasStock ? itemNumber.ToString() : "";
        count.SetActive(hasStock);
        marker.SetActive(!hasStock);
    }

    /// <summary>The defeat sequence's offer of five more shots, which the shop makes.</summary>
    public void ShowAddExtraBubblePopup() => Shop?.ShowAddExtraBubblePopup();

    public bool IsBubbleQueue() => UsesThirdQueuePlace;

    private void SetBoosterProperties(SceneObject? obj, BoosterButton button)
    {
        Progress.GiveOneTimeGift(button.PromoFlag, button.StockKey);
        UpdateBoosterItem(obj, Progress.GetStock(button.StockKey));
    }

    private void SetBoosterItemCount(int itemCount, string keyItem, SceneObject boosterItem)
    {
        Progress.SpendStock(keyItem, itemCount);
        UpdateBoosterItem(boosterItem, itemCount - 1);
        Shop?.SetTextItem();
    }

    private void Unload(BoosterButton button, SceneObject boosterItem)
    {
        Launcher.UnloadBooster();
        UpdateBoosterItem(boosterItem, Progress.ReturnStock(button.StockKey));
        Shop?.SetTextItem();
    }

    private void ShowStorePopup() => Shop?.OpenStorePopup();
}
