namespace GrovePop.Engine;

/// <summary>The clock of the running game loop. Every tick lasts exactly 1/60 s in every host.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;
    public const float DeltaTime = 1f / TicksPerSecond;

    public static long FrameCount => GameLoop.Current.Tick;

    /// <summary>How long the last drawn frame really took: what a frame-rate read-out shows, never a step of the game.</summary>
    public static float FrameSeconds => GameLoop.Current.FrameSeconds;

    /// <summary>Seconds of ticks since the loop began.</summary>
    public static float Now => GameLoop.Current.Tick * DeltaTime;

    /// <summary>Ticks per drawn frame the game asks the window's host for; see <see cref="GameLoop.StepsPerFrame"/>.</summary>
    public static int StepsPerFrame
    {
        get => GameLoop.Current.StepsPerFrame;
        set => GameLoop.Current.StepsPerFrame = value;
    }
}
