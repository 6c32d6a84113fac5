namespace GrovePop.Engine;

/// <summary>
/// Walks the active scene, then the kept objects, depth first in hierarchy order, and adds every visible
/// renderer to the draw list. World objects are placed through the main camera; a canvas starts canvas
/// space for its subtree, where UI images and texts draw with the canvas's sorting layer and order.
/// Under a scroll view's window, items carry the window as their clip, so the host shows them only inside it;
/// under idle decoration (<see cref="IIdleMotion"/>) they are marked as such.
/// A skeleton draws its slots back to front at its object's place, with the sorting layer, order, tint and
/// opacity of a sprite renderer on the same object when it has one (its sprite may be empty).
/// </summary>
internal sealed class DrawListBuilder
{
    private readonly DrawList _list;

    public DrawListBuilder(DrawList list) => _list = list;

    public void Collect(GameLoop loop)
    {
        var camera = Camera.Main;
        _list.ClearColour = camera?.BackgroundColour ?? Color.Black;
        var world = WorldSpace.Root(camera);
        VisitRoots(loop.Scenes.ActiveScene, world);
        VisitRoots(loop.Scenes.PersistentScene, world);
        loop.Events.Focus.AddRing(_list);
    }

    private void VisitRoots(Scene scene, DrawPose world)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], world, 1f, null, world.Scale.Y);
    }

    /// <param name="spacePixels">canvas pixels per unit of the space the object lives in (world or canvas units)</param>
    private void Visit(SceneObject obj, DrawPose parentPose, float opacity, UiCanvas? canvas, float spacePixels)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        var pressScale = 1f;
        UiCanvas? ownCanvas = null;
        UiRect? window = null;
        var idle = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case OpacityGroup group: opacity *= group.Opacity; break;
                case Button { IsPressed: true } button: pressScale = button.PressedScale; break;
                case Button { IsHovered: true } button: pressScale = button.HoverScale; break;
                case UiCanvas c: ownCanvas = c; break;
                case UiRect rect:
                    rect.Sync();
                    if (rect.ClipsChildren) window = rect;
                    break;
            }
            if (components[i] is IIdleMotion { MovesIdly: true }) idle = true;
        }
        if (opacity <= 0) return;

        DrawPose pose;
        if (ownCanvas != null)
        {
            if (!ownCanvas.Enabled) return;
            canvas = ownCanvas;
            pose = UiCanvas.ScreenPose;
            spacePixels = UiCanvas.PixelsPerUnit;
        }
        else pose = parentPose.Then(obj.Transform, pressScale);

        var outerIdle = _list.IdleMotion;
        _list.IdleMotion |= idle;
        for (var i = 0; i < components.Count; i++)
            AddRenderer(components[i], pose, opacity, canvas, spacePixels);

        var outerClip = _list.Clip;
        if (window != null && canvas != null) _list.Clip = ClipTo(outerClip, FloatRect.Placed(window.LocalRect, pose));
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Owner, pose, opacity, canvas, spacePixels);
        _list.Clip = outerClip;
        _list.IdleMotion = outerIdle;
    }

    /// <summary>A window inside another shows only where both are open.</summary>
    private static FloatRect ClipTo(FloatRect? outer, FloatRect window) => outer?.Intersect(window) ?? window;

    private void AddRenderer(Component component, DrawPose pose, float opacity, UiCanvas? canvas, float spacePixels)
    {
        switch (component)
        {
            case SpriteRenderer sprite: AddSprite(sprite, pose, opacity); break;
            case TextRenderer text: AddWorldText(text, pose, opacity, spacePixels); break;
            case UiImage image when canvas != null: AddImage(image, pose, opacity, canvas); break;
            case UiText text when canvas != null: AddUiText(text, pose, opacity, canvas); break;
            case SkeletonAnimator skeleton: AddSkeleton(skeleton, pose, opacity); break;
        }
    }

    private void AddSprite(SpriteRenderer renderer, DrawPose pose, float opacity)
    {
        var sprite = renderer.Sprite;
        if (!renderer.Visible || sprite == null) return;
        _list.AddQuad(renderer, sprite.Page, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), sprite.Pivot,
            renderer.DrawSize, pose, renderer.FillAmount, renderer.FillDirection, renderer.FlipX,
            DrawList.Premultiply(renderer.Color, renderer.Opacity * opacity),
            SortingLayers.IndexOf(renderer.SortingLayer), renderer.SortingOrder);
    }

    private void AddSkeleton(SkeletonAnimator animator, DrawPose pose, float opacity)
    {
        var atlas = Resources.Atlas;
        var renderer = animator.Owner.GetComponent<SpriteRenderer>();
        if (atlas == null || renderer is { Visible: false }) return;
        var colour = DrawList.Premultiply(renderer?.Color ?? Color.White, (renderer?.Opacity ?? 1f) * opacity);
        var layer = SortingLayers.IndexOf(renderer?.SortingLayer ?? SortingLayers.Default);
        var order = renderer?.SortingOrder ?? 0;
        var draws = animator.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var slot = draws[i];
            var sprite = atlas.Find(slot.Sprite);
            if (sprite == null) continue;
            _list.AddQuad(animator, sprite.Page, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), sprite.Pivot,
                sprite.WorldSize, pose.Then(slot.Position, slot.Rotation, slot.Scale), 1f, FillDirection.LeftToRight, false,
                colour, layer, order);
        }
    }

    private void AddWorldText(TextRenderer text, DrawPose pose, float opacity, float spacePixels)
    {
        if (!text.Visible) return;
        _list.AddText(text, text.Text, text.FontSize, spacePixels, pose, pose.Position, text.Alignment, text.Box, text.Color,
            text.OutlineColour, text.Opacity * opacity, SortingLayers.IndexOf(text.SortingLayer), text.SortingOrder);
    }

    private void AddImage(UiImage image, DrawPose pose, float opacity, UiCanvas canvas)
    {
        if (!image.Visible) return;
        var sprite = image.Sprite;
        var source = sprite == null ? new Rectangle(0, 0, 1, 1) : new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        _list.AddQuad(image, sprite?.Page, source, image.Rect.Pivot, image.Rect.Size, pose, image.FillAmount,
            image.FillDirection, false, DrawList.Premultiply(image.Color, image.Opacity * opacity),
            SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder);
    }

    private void AddUiText(UiText text, DrawPose pose, float opacity, UiCanvas canvas)
    {
        if (!text.Visible) return;
        _list.AddText(text, text.Text, text.FontSize, UiCanvas.PixelsPerUnit, pose, pose.Apply(text.AlignmentPoint),
            text.Alignment, text.Rect.Size, text.Color, text.OutlineColour, text.Opacity * opacity,
            SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder);
    }
}
