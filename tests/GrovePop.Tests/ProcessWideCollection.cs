namespace GrovePop.Tests;

/// <summary>
/// Tests that swap what the whole process reads (the sprite atlas, the bubble palette the shared atlas
/// shows) run one at a time, apart from the rest, which run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide resources";
}
