namespace GrovePop.Engine;

/// <summary>The easing curves a tween can follow.</summary>
public enum Ease
{
    Linear,
    EaseOutBack,
    EaseInBack,
    EaseOutSine,
}
