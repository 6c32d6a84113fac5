/*
 * Answers what a pointer at a screen point would touch, searching front to back and stopping at
 * the first hit. Raycast ranks the enabled canvases with SortCanvases and descends each with
 * HitTree; only when none is hit does it scan the world's buttons, so UI covers the world. UI
 * tests use the point in canvas space, world tests the screen point. The two lists are passed in
 * and only read here.
 */
namespace GrovePop.Engine;

/// <summary>Finds the topmost raycast target under a canvas pixel position; the event system's hit test.</summary>
internal sealed class Raycaster
{
    private readonly List<UiCanvas> _canvases;
    private readonly List<Button> _buttons;
    /// <summary>
    /// Scratch space reused between calls; entries at or past the count SortCanvases returns are
    /// stale.
    /// </summary>
    private UiCanvas[] _frontToBack = new UiCanvas[8];

    public Raycaster(List<UiCanvas> canvases, List<Button> buttons)
    {
        _canvases = canvases;
        _buttons = buttons;
    }

    public SceneObject? Raycast(Vector2 screenPoint)
    {
        var canvasPoint = UiCanvas.ScreenToCanvas(screenPoint);
        var count = SortCanvases();
        for (var i = 0; i < count; i++)
        {
            var hit = HitTree(_frontToBack[i].Owner, DrawPose.Identity, canvasPoint, isCanvas: true);
            if (hit != null) return hit;
        }
        return HitWorldButtons(screenPoint);
    }

    /// <summary>Children before their parent and later siblings first: the reverse of draw order.</summary>
    private static SceneObject? HitTree(SceneObject obj, DrawPose parentPose, Vector2 point, bool isCanvas)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        // Cuts off the whole branch, so a group further down that blocks raycasts cannot bring its
        // part back.
        if (obj.GetComponent<OpacityGroup>() is { BlocksRaycasts: false }) return null;
        var rect = obj.GetComponent<UiRect>();
        rect?.Sync();
        var pose = isCanvas ? DrawPose.Identity : parentPose.Then(obj.Transform);
        // What a scroll view's window hides cannot be tapped either.
        var hidesChildren = rect is { ClipsChildren: true } && !rect.Contains(pose, point);
        if (!hidesChildren)
        {
            var hit = HitChildren(obj, pose, point);
            if (hit != null) return hit;
        }
        // Tested after the children, which draw over it, and also when its window hid them.
        return rect != null && IsTargetHit(obj, rect, pose, point) ? obj : null;
    }

    private static SceneObject? HitChildren(SceneObject obj, DrawPose pose, Vector2 point)
    {
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = obj.Transform.GetChild(i).Owner;
            // A nested canvas is ranked in SortCanvases by its own layer and order; entering it
            // here would give it its parent's depth.
            if (child.GetComponent<UiCanvas>() != null) continue;
            var hit = HitTree(child, pose, point, isCanvas: false);
            if (hit != null) return hit;
        }
        return null;
    }

    private static bool IsTargetHit(SceneObject obj, UiRect rect, DrawPose pose, Vector2 point)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { Visible: true, RaycastTarget: true }:
                case UiText { Visible: true, RaycastTarget: true }:
                case Button { IsActiveAndEnabled: true }:
                    if (rect.Contains(pose, point)) return true;
                    break;
                // Hit anywhere in its window, even between items. The window may be another
                // object's rectangle, which then needs its own pose.
                case ScrollView view:
                    var viewRect = view.ViewRect;
                    var viewPose = viewRect == rect ? pose : UiRect.CanvasPose(viewRect.Transform);
                    if (viewRect.Contains(viewPose, point)) return true;
                    break;
            }
        }
        return false;
    }

    private SceneObject? HitWorldButtons(Vector2 screenPoint)
    {
        var root = WorldSpace.Root(Camera.Main);
        Button? best = null;
        SpriteRenderer? bestRenderer = null;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (!button.IsActiveAndEnabled || button.Owner.GetComponent<SpriteRenderer>() is not { Visible: true } renderer) continue;
            // No descent has pruned the groups above a world button, so they are checked by
            // climbing from it.
            if (UiCanvas.Of(button.Owner) != null || !OpacityGroup.AllowsRaycasts(button.Owner)) continue;
            if (!SpriteContains(renderer, WorldSpace.PoseOf(button.Transform, root), screenPoint)) continue;
            if (bestRenderer == null || DrawsAbove(renderer, bestRenderer))
            {
                best = button;
                bestRenderer = renderer;
            }
        }
        return best?.Owner;
    }

    /// <summary>
    /// Undoes the pose and tests in the sprite's local space; a pose that cannot be undone counts
    /// as a miss.
    /// </summary>
    private static bool SpriteContains(SpriteRenderer renderer, DrawPose pose, Vector2 screenPoint) =>
        pose.TryUnapply(screenPoint, out var local) && renderer.LocalBounds.Contains(local);

    /// <summary>
    /// Layer decides first, then order, then hierarchy: order 0 on layer index 2 beats order 50 on
    /// index 1.
    /// </summary>
    private static bool DrawsAbove(SpriteRenderer a, SpriteRenderer b)
    {
        var layer = SortingLayers.IndexOf(a.SortingLayer).CompareTo(SortingLayers.IndexOf(b.SortingLayer));
        if (layer != 0) return layer > 0;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return HierarchyOrder.Compare(a.Transform, b.Transform) > 0;
    }

    /// <summary>The live canvases, frontmost first, into a reused array; an insertion sort, as there are few.</summary>
    private int SortCanvases()
    {
        // The old contents need no copying, since the loop below refills the array; 9 canvases get
        // 18 slots.
        if (_frontToBack.Length < _canvases.Count) _frontToBack = new UiCanvas[_canvases.Count * 2];
        var count = 0;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var j = count++;
            // Shifts canvases that lie behind the new one back a slot: with orders 5 and 2 placed,
            // 3 moves 2 and lands between.
            while (j > 0 && InFront(canvas, _frontToBack[j - 1]))
            {
                _frontToBack[j] = _frontToBack[j - 1];
                j--;
            }
            _frontToBack[j] = canvas;
        }
        return count;
    }

    /// <summary>
    /// Ranks as DrawsAbove does. A full tie answers false, which ends the shifting and keeps list
    /// order.
    /// </summary>
    private static bool InFront(UiCanvas a, UiCanvas b)
    {
        var layer = SortingLayers.IndexOf(a.SortingLayer).CompareTo(SortingLayers.IndexOf(b.SortingLayer));
        if (layer != 0) return layer > 0;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return HierarchyOrder.Compare(a.Transform, b.Transform) > 0;
    }
}
