using System.Runtime;

namespace GrovePop.Desktop;

/// <summary>
/// Painting the art and synthesizing the sounds leave far more garbage than the game keeps (a scene's
/// pictures, painted as it opens, are megabytes the collector may not look at for a long time), and each
/// collection keeps the regions it freed for allocations to come: without a compacting collection that gives
/// them back, the runtime would hold some 20 MB more than is live; the C heap's freed pages go back with it.
/// The window asks for one when the player has left the game alone; it is made only if the collector has run
/// or a megabyte has been allocated since the last, so an idle screen that makes no garbage is left alone.
/// The GL driver's shader compiler code goes too, at most once a second: a screen that came on may have had
/// the driver build new shaders without a managed allocation.
/// </summary>
internal sealed class SpareMemoryReturn
{
    private const long WorthReturning = 1 << 20;
    private const long CompilerCodeEveryMs = 1000;

    private readonly Lazy<ShaderCompilerCode> _compilerCode = new(ShaderCompilerCode.Find);
    private int _collectionsAtReturn = -1;
    private long _allocatedAtReturn;
    private long _compilerCodeDueAt;

    public void ReturnIfWorthIt()
    {
        ReleaseCompilerCodeIfDue();
        if (GC.CollectionCount(0) == _collectionsAtReturn && GC.GetTotalAllocatedBytes() - _allocatedAtReturn < WorthReturning) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        LargeBlocksReturned.TrimFreedPages();
        _collectionsAtReturn = GC.CollectionCount(0);
        _allocatedAtReturn = GC.GetTotalAllocatedBytes();
    }

    private void ReleaseCompilerCodeIfDue()
    {
        var now = Environment.TickCount64;
        if (now < _compilerCodeDueAt) return;
        _compilerCodeDueAt = now + CompilerCodeEveryMs;
        _compilerCode.Value.Release();
    }
}
