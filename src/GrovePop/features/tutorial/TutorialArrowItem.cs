namespace GrovePop.Features.Tutorial;

/// <summary>One arrow of a hint: where it stands in the world and which way it points.</summary>
public sealed record TutorialArrowItem
{
    public Direction Direction { get; init; }

    /// <summary>World x of the arrow's tip.</summary>
    public float TipX { get; init; }

    /// <summary>World y of the arrow's tip, plus the 0.4 the controller takes off when it places the arrow.</summary>
    public float TipY { get; init; }

    /// <summary>The arrow's turn about the screen axis: its picture points up at 0 degrees.</summary>
    public static float Angle(Direction direction) => direction switch
    {
        Direction.Up => 0f,
        Direction.Down => 180f,
        Direction.Left => 90f,
        Direction.Right => 270f,
        _ => -1f,
    };
}
