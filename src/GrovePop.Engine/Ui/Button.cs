namespace GrovePop.Engine;

/// <summary>
/// Something to click. On a UI object the pointer hits its <see cref="UiRect"/> (or a raycast target under
/// it); on a world object, its <see cref="SpriteRenderer"/>, through the main camera. The event system presses
/// it when the pointer goes down over it, draws it at <see cref="PressedScale"/> while the pointer is held
/// over it, and clicks it when the pointer is released over the same button. A press that turns into a drag
/// of a scroll view underneath is not a click. A button that does not accept taps is never pressed, but a tap
/// on it raises <see cref="OnRefusedClick"/>, so it can tell the player why nothing happened.
/// </summary>
public sealed class Button : Behaviour
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Raised for a tap on the button while <see cref="Interactable"/> is off.</summary>
    public UiEvent OnRefusedClick { get; } = new();
    public bool Interactable { get; set; } = true;
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Drawn this much larger while the pointer rests over it.</summary>
    public float HoverScale { get; set; } = 1.05f;

    /// <summary>Held down with the pointer over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over it, with no button held, and it accepts taps.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The place of the button on a path the keys step along (a map's levels); -1 for none.</summary>
    public int NavigationOrder { get; set; } = -1;

    /// <summary>Where the focus ring goes first on its screen or popup.</summary>
    public bool PreferredFocus { get; set; }

    /// <summary>Interactable, active, enabled and under no opacity group that turns interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && OpacityGroup.AllowsInteraction(Owner);

    internal override void OnAttachedToScene() => GameLoop.Current.Events.AddButton(this);

    internal override void OnDetachedFromScene() => GameLoop.CurrentOrNull?.Events.RemoveButton(this);

    protected internal override void OnDisable() => IsPressed = IsHovered = false;
}
