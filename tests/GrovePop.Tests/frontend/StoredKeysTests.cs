/*
 * Pins the exact keys, values and order that the booster bar and the shop write to the settings
 * store. WriteLog wraps a memory store and notes each SetInt as key=value before forwarding it, so
 * later reads still see earlier writes. Both tests build their parts on the stage, drive them,
 * then compare the whole log, so an extra, missing or reordered write fails.
 */
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Menus;

namespace GrovePop.Tests.Frontend;

public class StoredKeysTests : IDisposable
{
    private sealed class WriteLog : ISettingsStore
    {
        private readonly MemorySettingsStore _values = new();
        public readonly List<string> Written = new();
        public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);
        public void SetInt(string key, int value)
        {
            Written.Add(key + "=" + value);
            _values.SetInt(key, value);
        }
        public bool HasKey(string key) => _values.HasKey(key);
        public void DeleteAll() => _values.DeleteAll();
    }

    private readonly WriteLog _store = new();
    private readonly FrontendStage _stage;

    public StoredKeysTests() => _stage = new FrontendStage(_store);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AFirstPlayWritesEachKeyByItsStoredNameAndRule()
    {
        var shop = _stage.MakeShop();
        var bar = BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!;
        bar.UseShop(shop);
        _stage.Step();

        bar.ShowBooster();
        _stage.Level.Loaded = () => 0;
        bar.UseBooster(bar.BombButton!);
        shop.BuyBomb();
        _store.SetInt("coin", 40);
        // Drops the writes made so far, so the expected list starts at the dragon egg: 40 coins
        // less 20, and the gifted 1 becomes 2.
        _store.Written.Clear();
        shop.BuyDragon();
        shop.BuyExtraShots();
        _stage.App.IsNetworkReachable = true;
        shop.GetRewardRateApp();
        var menu = _stage.Make(MenuTemplates.WinMenu()).GetComponent<WinMenuController>()!;
        // Showing the menu and running it for half a second must add nothing after Rated=1.
        menu.ShowWinMenu(3, 0);
        _stage.Seconds(0.5f);

        Assert.Equal(new[] { "coin=20", "DRAGONEGG=2", "coin=5", "_10EXTRA=1", "Rated=1" }, _store.Written);
    }

    [Fact]
    public void TheGiftsAndTheirFlagsAreWrittenOnceAndAUseWritesTheStockReadMinusOne()
    {
        var bar = BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!;
        _stage.Step();
        bar.ShowBooster();
        // The second showing finds the Promo_ flags set and gives nothing more.
        bar.ShowBooster();
        _stage.Level.Loaded = () => 0;
        bar.UseBooster(bar.RainbowButton!);
        Assert.Equal(new[]
        {
            "Promo_Rainbow=1", "RAINBOW=1", "Promo_DragonEgg=1", "DRAGONEGG=1", "Promo_Bomb=1", "BOMB=1", "RAINBOW=0",
        }, _store.Written);
    }
}
