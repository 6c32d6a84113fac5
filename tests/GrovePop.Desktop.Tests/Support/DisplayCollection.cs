namespace GrovePop.Desktop.Tests.Support;

/// <summary>Window tests share one X server and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XServer>
{
    public const string Name = "display";
}
