/*
 * Lays out the launcher's scene objects from fixed world positions, then hands them to the level's
 * controller in one call, UseLauncher. Build makes the stump, slots and shots counter itself and
 * gets the aim line, the two touch areas and the popup from helpers, each of which returns a
 * finished piece. Nothing is kept here between calls: once wired, the pieces belong to the scene
 * and the controller. The magic circles, the aim line and the popup start hidden.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Builders;

/// <summary>
/// The bottom of the play field, in world units: the stump with the launcher's slots and magic circles, the
/// shots counter, the aim line with its dots, the aiming area above the launcher, the swap area around the
/// waiting slot, and the announcement popup over the board.
/// </summary>
public static class LauncherBuilder
{
    /// <summary>
    /// Both the loaded slot and the aim line's start use this point, so they move together;
    /// AimBottom is a separate number, 0.3 above it, and has to be moved by hand.
    /// </summary>
    public static readonly Vector3 LoadedAt = new(0, -5.0f, 0);
    public static readonly Vector3 WaitingAt = new(-1.05f, -5.35f, 0);
    public static readonly Vector3 CounterAt = new(0, -5.78f, 0);
    public static readonly Vector3 PopupAt = new(0, -0.6f, 0);

    /// <summary>The aiming area spans the field between the walls, from just above the launcher to the top limit.</summary>
    public const float AimBottom = -4.7f;
    public const float AimTop = 2.0f;
    /// <summary>
    /// Reaches from x -1.95 to -0.15 around WaitingAt. The loaded slot, about 1.11 away, stays
    /// outside, while the circle's top at y -4.45 rises past AimBottom, so a point there can lie in
    /// both areas.
    /// </summary>
    public const float SwapRadius = 0.9f;
    public const float DotSize = 0.17f;

    /// <summary>
    /// halfWidth is half the camera's view in world units; the wall inset comes off it before the
    /// aiming area is sized.
    /// </summary>
    public static void Build(GameplayController controller, float halfWidth)
    {
        var stump = new SceneObject("Launcher");
        stump.Transform.Position = new Vector3(0, -5.42f, 0);
        Picture(stump, SpriteNames.LauncherBase, new Vector2(1.5f, 0.75f), SortingLayers.Default, 0);

        var loaded = Spot("LoadedPosition", LoadedAt);
        for (var state = 0; state < 3; state++)
        {
            // The circles reach the controller only as children of the loaded slot, made in state
            // order, so child index and state agree.
            var circle = new SceneObject("MagicCircle" + state, loaded.Owner);
            Picture(circle, SpriteNames.MagicCircle(state), new Vector2(1.5f, 1.5f), SortingLayers.Default, 1);
            // State 2 spins three times as fast as states 0 and 1.
            ScreenParts.Animate(circle, MenuAnimations.Spinning(state == 2 ? 120f : 40f));
            circle.SetActive(false);
        }
        var waiting = Spot("WaitingPosition", WaitingAt);
        var boardAttach = Spot("BoardAttachPoint", Vector3.Zero);

        var counter = new SceneObject("ShotsCounter");
        counter.Transform.Position = CounterAt;
        Picture(counter, SpriteNames.ShotsBadge, new Vector2(0.8f, 0.45f), SortingLayers.Ui, 0);
        var text = new SceneObject("Text", counter).AddComponent<TextRenderer>();
        text.FontSize = 0.3f;
        text.Color = Color.White;
        text.OutlineColour = MenuStyle.TitleOutline;

        var arrow = AimLine(controller);
        controller.UseLauncher(loaded, waiting, boardAttach, text, arrow,
            AimingArea(halfWidth - PlayfieldMetrics.WallInset), SwapArea(), Popup());
    }

    /// <summary>
    /// Builds the tree ShootArrow, Dots, then Extender and FullGuide under Dots. The arrow and the
    /// full guide share one dot template, so a change to it alters both.
    /// </summary>
    private static ArrowController AimLine(GameplayController controller)
    {
        var obj = new SceneObject("ShootArrow");
        obj.Transform.Position = LoadedAt;
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, ShotInput.RestAngle);
        var arrow = obj.AddComponent<ArrowController>();
        var dots = new SceneObject("Dots", obj);
        var extender = new SceneObject("Extender", dots);
        extender.SetActive(false);
        var dot = new ObjectTemplate("Dot", () =>
        {
            var made = new SceneObject("Dot");
            Picture(made, SpriteNames.AimDot(0), new Vector2(DotSize, DotSize), SortingLayers.Effect, 0);
            return made;
        });
        // Index i holds the sprite of AimDot(i), 0 to 5; a new dot wears number 0 until it is
        // given another.
        var colours = new Sprite?[6];
        for (var i = 0; i < colours.Length; i++) colours[i] = GameSprites.Sprite(SpriteNames.AimDot(i));
        arrow.UseParts(controller, dots, extender, dot, colours, FullGuide(dots, dot));
        // Hidden only after its parts are wired; the dots and the guide, being its children, hide
        // with it.
        obj.SetActive(false);
        return arrow;
    }

    // Under the dots container, so that it shows and hides with the aim line.
    private static AimGuide FullGuide(SceneObject dots, ObjectTemplate dot)
    {
        var guide = new SceneObject("FullGuide", dots).AddComponent<AimGuide>();
        var ghost = new SceneObject("Ghost", guide.Owner).AddComponent<SpriteRenderer>();
        ghost.SortingLayer = SortingLayers.Effect;
        ghost.Opacity = AimGuide.GhostOpacity;
        // Only the renderer is switched off; the ghost's object stays active.
        ghost.Visible = false;
        guide.UseParts(dot, ghost);
        return guide;
    }

    /// <summary>
    /// wall is the distance from the centre line to either wall, hence the doubled width. The
    /// height is 2.0 - (-4.7) = 6.7, centred at y -1.35.
    /// </summary>
    private static Collider2D AimingArea(float wall)
    {
        var area = new SceneObject("TouchableArea");
        area.Transform.Position = new Vector3(0, (AimBottom + AimTop) / 2, 0);
        var box = area.AddComponent<BoxCollider2D>();
        // A trigger rather than a solid, since the box covers the field that bubbles fly through.
        box.IsTrigger = true;
        box.Size = new Vector2(2 * wall, AimTop - AimBottom);
        return box;
    }

    private static Collider2D SwapArea()
    {
        var area = new SceneObject("SwapBubbleArea");
        area.Transform.Position = WaitingAt;
        var circle = area.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = SwapRadius;
        return circle;
    }

    /// <summary>The goal announced at the start: a ribbon panel (child 0) with its text (child 1).</summary>
    private static SceneObject Popup()
    {
        var popup = new SceneObject("Popup");
        popup.Transform.Position = PopupAt;
        // Made before the text, which keeps the panel child 0.
        Picture(new SceneObject("Panel", popup), SpriteNames.AnnouncePopup, new Vector2(4.4f, 1.45f), SortingLayers.Ui, 5);
        var text = new SceneObject("Text", popup).AddComponent<TextRenderer>();
        text.FontSize = 0.42f;
        // Inside the ribbon, on two lines where a goal's words need them.
        text.Box = new Vector2(4.0f, 1.2f);
        text.Color = Color.White;
        text.OutlineColour = MenuStyle.TitleOutline;
        text.SortingOrder = 6;
        popup.SetActive(false);
        return popup;
    }

    private static Transform Spot(string name, Vector3 at)
    {
        var spot = new SceneObject(name);
        spot.Transform.Position = at;
        return spot.Transform;
    }

    /// <summary>
    /// Adds a new renderer at each call, so call it once per object. Order counts within a layer:
    /// the circles at 1 lie over the stump at 0.
    /// </summary>
    private static void Picture(SceneObject obj, string sprite, Vector2 size, string layer, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameSprites.Sprite(sprite);
        renderer.Size = size;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
    }
}
