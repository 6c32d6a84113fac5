/*
 * Installs a MemorySettingsStore behind the static Settings class and checks that writes, reads
 * and DeleteAll reach it. The earlier store goes back in finally, since Settings.Store is static
 * and a failed assert would otherwise leave it replaced.
 */
namespace GrovePop.Engine.Tests;

[Collection(GlobalServicesCollection.Name)]
public class SettingsTests
{
    [Fact]
    public void TheStaticAccessPointUsesTheInstalledStore()
    {
        var previous = Settings.Store;
        var store = new MemorySettingsStore();
        try
        {
            Settings.Store = store;
            Settings.SetInt("coin", 40);

            Assert.Equal(40, store.GetInt("coin", 0));
            Assert.Equal(40, Settings.GetInt("coin", 0));
            Assert.True(Settings.HasKey("coin"));
            Settings.DeleteAll();
            Assert.Equal(-1, Settings.GetInt("coin", -1));
        }
        finally
        {
            Settings.Store = previous;
        }
    }
}
