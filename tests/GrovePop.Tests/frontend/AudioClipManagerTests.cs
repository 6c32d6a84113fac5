/*
 * Checks which clips and music operations the game's audio player sends to its backend, and how
 * stored preferences and settings toggles steer it. Calls go from the player through the audio
 * service to a recording backend, whose list of operations and one-shots the tests read. Progress
 * is registered with the loop up front, but the player only when a test calls MakePlayer, which
 * has to happen before a toggle or settings panel that relies on it is used.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Audio;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Tests.Frontend;

public class AudioClipManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly MemorySettingsStore _store = new();
    private readonly SavedProgress _progress;

    /// <summary>
    /// The same progress object is both registered with the loop and handed to the players, so a
    /// panel and a player work on the same stored values.
    /// </summary>
    public AudioClipManagerTests() => _progress = _host.Loop.Services.Add(new SavedProgress(_store));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Tests tell clips apart by name only, so the samples can be ten zeros.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new short[10]);

    /// <summary>The game's player over the recording, as start-up makes it, with a few named clips.</summary>
    private AudioClipManager MakePlayer() => _host.Loop.Services.Add(new AudioClipManager(new AudioService(_backend), _progress, SoundBank.Of(
        ("sfxButtonRelease", new[] { Clip("release") }),
        ("sfxBomb", new[] { Clip("bomb") }),
        ("sfxFireBall", new[] { Clip("fireball") }),
        ("sfxThunder", new[] { Clip("thunder") }),
        ("sfxMetalPop", new[] { Clip("metal") }),
        ("sfxDrop", new[] { Clip("drop") }),
        ("sfxPop", new[] { Clip("pop") }),
        ("sfxWalnut", new[] { Clip("walnut0"), Clip("walnut1") }),
        ("sfxOwls", new[] { Clip("owl0"), Clip("owl1"), Clip("owl2") }),
        ("sfxTallyStar", new[] { Clip("tally0"), Clip("tally1"), Clip("tally2") }),
        ("menuMusic", new[] { Clip("menu") }),
        ("gameMusic", new[] { Clip("game") }))));

    /// <summary>A settings panel with a sound toggle, wired as its template wires it.</summary>
    private static CustomToggle MakeSoundPanel()
    {
        var panel = new ObjectTemplate("panel", () =>
        {
            var obj = new SceneObject("panel");
            var sound = new SceneObject("sound", obj).AddComponent<CustomToggle>();
            sound.UseLooks(new SceneObject("on", sound.Owner), new SceneObject("off", sound.Owner));
            // The null leaves the panel with a sound toggle alone.
            obj.AddComponent<GameAudioSetting>().UseToggles(sound, null);
            return obj;
        }).Instantiate();
        // The toggle is looked up by name in the instance that Instantiate returns, so the test
        // holds the one that belongs to the live panel.
        return panel.Transform.Find("sound")!.Owner.GetComponent<CustomToggle>()!;
    }

    [Theory]
    [InlineData(17, 3, false, "bomb")]
    [InlineData(1, 2, false, "fireball")]
    [InlineData(17, 0, true, "walnut1")]
    [InlineData(100, 0, true, "owl0")]
    [InlineData(99, 0, false, "thunder")]
    [InlineData(4, 0, false, "pop")]
    public void APopPicksItsClipByTheFirstMatchingRule(int id, int effect, bool rootBigAnimal, string expected)
    {
        var player = MakePlayer();
        player.Pop(id, effect, 3, rootBigAnimal);
        // Single also fails when two clips play, so a pop has to stop at the rule that matched.
        Assert.Equal(expected, _backend.OneShots.Single().Name);
    }

    [Fact]
    public void DropsOfMetalSoundMetallicAndTheTallyUsesItsIndex()
    {
        var player = MakePlayer();
        player.Drop(16);
        player.Drop(2);
        // The index counts from zero, so 2 picks the third tally clip.
        player.StarWin(2);
        Assert.Equal(new[] { "metal", "drop", "tally2" }, _backend.OneShots.Select(c => c.Name));
    }

    [Fact]
    public void EveryScenePlaysThroughTheOnePlayerTheGameMadeAtStartUp()
    {
        var player = MakePlayer();
        CustomToggle? toggle = null;
        _host.Scenes.Register("first", _ => { });
        _host.Scenes.Register("second", _ => toggle = new SceneObject("toggle").AddComponent<CustomToggle>());
        _host.Scenes.LoadSceneNow("first");
        player.PlayGameMusic();
        _host.Scenes.LoadSceneNow("second");
        // This toggle was made in the second scene, yet its click has to come from the player
        // registered with the loop. The exact list below also shows that changing scene neither
        // stopped nor restarted the music.
        toggle!.Toggle();

        Assert.Equal(new[] { AudioOperation.PlayMusic, AudioOperation.PlayOneShot }, _backend.Calls.Select(c => c.Operation));
        Assert.Equal("release", _backend.OneShots.Single().Name);
    }

    [Fact]
    public void StoredPreferencesApplyFromTheStartAndSwitchEffectsOff()
    {
        // Progress was constructed before this write, so the value cannot have been fixed at that
        // point; 0 means off.
        _store.SetInt("AudioEnable", 0);
        var player = MakePlayer();
        player.Pop(1, 0, 0, false);
        Assert.Empty(_backend.OneShots);
        Assert.False(player.SoundOn);
    }

    [Fact]
    public void MusicSwitchedOffAndOnResumesTheGameTrackWhereItPaused()
    {
        var player = MakePlayer();
        player.PlayGameMusic();
        player.SwitchMusic(false);
        player.SwitchMusic(true);
        // Switching back on must resume the paused track; a second PlayMusic would start it over.
        Assert.Equal(
            new[] { AudioOperation.PlayMusic, AudioOperation.PauseMusic, AudioOperation.ResumeMusic },
            _backend.Calls.Select(c => c.Operation));
        Assert.Equal(1, _store.GetInt("MusicEnable", -1));
    }

    [Fact]
    public void ASettingsPanelTakesTheStoredValuesAndItsTogglesThrowThePlayersSwitch()
    {
        var player = MakePlayer();
        // Written after the player exists and before the panel opens, so the panel has to take its
        // state from the stored value at opening.
        _store.SetInt("AudioEnable", 0);
        var toggle = MakeSoundPanel();

        Assert.False(toggle.ToggleState);
        Assert.False(toggle.OnGroup!.ActiveSelf);
        Assert.True(toggle.OffGroup!.ActiveSelf);

        toggle.Toggle();
        Assert.True(player.SoundOn);
        Assert.Equal(1, _store.GetInt("AudioEnable", -1));
    }

    [Fact]
    public void ASoundPanelInAGameWithoutAnAudioPlayerFailsAsItOpensInsteadOfSwitchingNothing()
    {
        // No player has been registered in this test, and the error has to name the missing type
        // so the cause is plain.
        var error = Assert.Throws<InvalidOperationException>(() => MakeSoundPanel());
        Assert.Contains(nameof(AudioClipManager), error.Message);
    }

    [Fact]
    public void ThePlayerMadeFromTheSoundBankHasEveryClipItPlays()
    {
        var player = new AudioClipManager(new AudioService(_backend), _progress, GameAssets.Sounds);
        // Reflection visits the public fields, so a clip field added later is checked without
        // touching this test. Static fields are read with no instance, and the field's name
        // becomes the message when a clip is missing.
        foreach (var field in typeof(AudioClipManager).GetFields())
        {
            var value = field.GetValue(field.IsStatic ? null : player);
            if (field.FieldType == typeof(AudioClip)) Assert.True(value != null, field.Name);
            if (field.FieldType == typeof(AudioClip[])) Assert.NotEmpty((AudioClip[])value!);
        }
    }
}
