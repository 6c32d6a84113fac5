using System.Runtime;

namespace GrovePop.Desktop;

/// <summary>
/// Painting the art and synthesizing the sounds leave far more garbage than the game keeps (a scene's
/// pictures, painted as it opens, are megabytes the collector may not look at for a long time), and each
/// collection keeps the regions it freed for allocations to come: without a compacting collection that gives
/// them back, the runtime would hold some 20 MB more than is live; the C heap's freed pages go back with it.
/// The window asks for one when the player has left the game alone; it is made only if the collector has run
/// or a megabyte has been allocated since the last, so an idle screen that makes no garbage is left alone.
/// </summary>
internal sealed class SpareMemoryReturn
{
    private const long WorthReturning = 1 << 20;

    private int _collectionsAtReturn = -1;
    private long _allocatedAtReturn;

    public void ReturnIfWorthIt()
    {
        if (GC.CollectionCount(0) == _collectionsAtReturn && GC.GetTotalAllocatedBytes() - _allocatedAtReturn < WorthReturning) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        LargeBlocksReturned.TrimFreedPages();
        _collectionsAtReturn = GC.CollectionCount(0);
        _allocatedAtReturn = GC.GetTotalAllocatedBytes();
    }
}
