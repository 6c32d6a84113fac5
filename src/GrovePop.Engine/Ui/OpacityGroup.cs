namespace GrovePop.Engine;

/// <summary>
/// Multiplies the opacity of everything under its object, world or UI. With <see cref="Interactable"/> off the
/// buttons under it ignore the pointer; with <see cref="BlocksRaycasts"/> off the pointer passes through
/// everything under it to what lies behind.
/// </summary>
public sealed class OpacityGroup : Component, IHasOpacity
{
    public float Opacity { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when a group at or above the object turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.Owner.GetComponent<OpacityGroup>() is { Interactable: false }) return false;
        return true;
    }

    /// <summary>False when a group at or above the object lets the pointer through.</summary>
    public static bool AllowsRaycasts(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.Owner.GetComponent<OpacityGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }
}
