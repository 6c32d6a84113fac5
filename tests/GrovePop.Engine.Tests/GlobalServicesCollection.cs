namespace GrovePop.Engine.Tests;

/// <summary>Tests that swap a process-wide service (settings, application, log file) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalServicesCollection
{
    public const string Name = "Global services";
}
