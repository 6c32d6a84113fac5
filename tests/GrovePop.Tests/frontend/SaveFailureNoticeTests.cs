/*
 * Checks that a failure to save is shown to the player once a run, with the folder named. A small
 * store whose failure the test switches on and off is registered before the notice is spawned, and
 * the notice reacts as the host steps.
 */
using GrovePop.Builders.Templates;
using GrovePop.Frontend.Display;
using GrovePop.Texts;

namespace GrovePop.Tests.Frontend;

public class SaveFailureNoticeTests
{
    [Fact]
    public void A_store_that_cannot_save_is_told_on_screen_once_naming_the_folder()
    {
        using var host = new HeadlessHost();
        var store = new UnsavableStore();
        host.Loop.Services.Add<ISettingsStore>(store);
        host.Loop.Services.Add(new GameTexts());
        var notice = SaveFailureNoticeTemplate.Spawn();
        // Ten ticks with no failure set show that the notice does not appear by itself.
        host.Step(10);
        Assert.False(notice.IsShown);

        store.SaveFailure = "/media/full/GrovePop";
        host.Step();
        Assert.True(notice.IsShown);
        Assert.StartsWith(SaveFailureNotice.Heading, notice.Text);
        Assert.Contains("/media/full/GrovePop", notice.Text);

        host.StepSeconds(SaveFailureNotice.ShownSeconds + 0.1f);
        Assert.False(notice.IsShown);
        // Clearing the failure and setting the same one again makes a fresh failure, which must
        // stay silent because the notice has had its showing.
        store.SaveFailure = null;
        host.Step();
        store.SaveFailure = "/media/full/GrovePop";
        host.StepSeconds(1);
        Assert.False(notice.IsShown, "the notice shows once a run");
    }

    /// <summary>A store whose writes fail while <see cref="SaveFailure"/> is set.</summary>
    private sealed class UnsavableStore : ISettingsStore
    {
        /// <summary>
        /// Reads and writes still work in memory; a failure is reported through SaveFailure alone,
        /// and no call throws for it.
        /// </summary>
        private readonly MemorySettingsStore _values = new();

        public string? SaveFailure { get; set; }

        public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => _values.SetInt(key, value);

        public bool HasKey(string key) => _values.HasKey(key);

        public void DeleteAll() => _values.DeleteAll();
    }
}
