namespace GrovePop.Desktop;

/// <summary>
/// Asks Mesa's software renderer (llvmpipe) for two raster threads instead of one per core. The game's frames
/// are mostly a few small repaints, and waking a thread per core for each costs more than the threads save;
/// two still draw a whole frame well inside a tick. A GPU driver ignores the setting, and one the player set
/// is left alone. It must be set in the process's own environment before GL starts.
/// </summary>
internal static class SoftwareRasterThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const string Threads = "2";

    public static void Limit() => NativeEnvironment.SetDefault(Variable, Threads);
}
