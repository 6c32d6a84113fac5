using GrovePop.Engine;

namespace GrovePop.Tests;

public class AudioClipManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly MemorySettingsStore _store = new();

    public AudioClipManagerTests()
    {
        Settings.Store = _store;
        Audio.Service = new AudioService(_backend);
        AudioClipManager.Instance = null;
        AudioClipManager.IsSound = true;
        AudioClipManager.IsMusic = true;
    }

    public void Dispose()
    {
        AudioClipManager.Instance = null;
        _host.Dispose();
    }

    private static AudioClip Clip(string name) => new(name, new short[10]);

    private static AudioClipManager MakePlayer()
    {
        var template = new ObjectTemplate("audio", () =>
        {
            var obj = new SceneObject("AudioClipManager");
            var player = obj.AddComponent<AudioClipManager>();
            player.SfxBomb = Clip("bomb");
            player.SfxFireBall = Clip("fireball");
            player.SfxThunder = Clip("thunder");
            player.SfxMetalPop = Clip("metal");
            player.SfxDrop = Clip("drop");
            player.SfxPop = new[] { Clip("pop") };
            player.SfxWalnut = new[] { Clip("walnut0"), Clip("walnut1") };
            player.SfxOwls = new[] { Clip("owl0"), Clip("owl1"), Clip("owl2") };
            player.SfxTallyStar = new[] { Clip("tally0"), Clip("tally1"), Clip("tally2") };
            player.MenuMusic = Clip("menu");
            player.GameMusic = Clip("game");
            return obj;
        });
        return template.Instantiate().GetComponent<AudioClipManager>()!;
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
        Assert.Equal(expected, _backend.OneShots.Single().Name);
    }

    [Fact]
    public void DropsOfMetalSoundMetallicAndTheTallyUsesItsIndex()
    {
        var player = MakePlayer();
        player.Drop(16);
        player.Drop(2);
        player.StarWin(2);
        Assert.Equal(new[] { "metal", "drop", "tally2" }, _backend.OneShots.Select(c => c.Name));
    }

    [Fact]
    public void ALaterCopyDestroysItselfAndTheFirstIsKeptAcrossScenes()
    {
        var first = MakePlayer();
        var second = MakePlayer();
        _host.Step();
        Assert.Same(first, AudioClipManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Same(_host.Scenes.PersistentScene, first.Owner.Scene);
    }

    [Fact]
    public void StoredPreferencesApplyFromTheStartAndSwitchEffectsOff()
    {
        _store.SetInt("AudioEnable", 0);
        var player = MakePlayer();
        player.Pop(1, 0, 0, false);
        Assert.Empty(_backend.OneShots);
        Assert.False(AudioClipManager.IsSound);
    }

    [Fact]
    public void MusicSwitchedOffAndOnResumesTheGameTrackWhereItPaused()
    {
        var player = MakePlayer();
        player.PlayGameMusic();
        GameAudioSetting.SetMusicEnable(false);
        GameAudioSetting.SetMusicEnable(true);
        Assert.Equal(
            new[] { AudioOperation.PlayMusic, AudioOperation.PauseMusic, AudioOperation.ResumeMusic },
            _backend.Calls.Select(c => c.Operation));
        Assert.Equal(1, _store.GetInt("MusicEnable", -1));
    }

    [Fact]
    public void ASettingsPanelTakesTheStoredValuesAndItsTogglesWriteThem()
    {
        MakePlayer();
        _store.SetInt("AudioEnable", 0);
        var panel = new ObjectTemplate("panel", () =>
        {
            var obj = new SceneObject("panel");
            var sound = new SceneObject("sound", obj).AddComponent<CustomToggle>();
            sound.OnGroup = new SceneObject("on", sound.Owner);
            sound.OffGroup = new SceneObject("off", sound.Owner);
            var setting = obj.AddComponent<GameAudioSetting>();
            setting.SFXToggle = sound;
            setting.BindToggles();
            return obj;
        }).Instantiate();
        var toggle = panel.Transform.Find("sound")!.Owner.GetComponent<CustomToggle>()!;

        Assert.False(toggle.ToggleState);
        Assert.False(toggle.OnGroup!.ActiveSelf);
        Assert.True(toggle.OffGroup!.ActiveSelf);

        toggle.Toggle();
        Assert.True(AudioClipManager.IsSound);
        Assert.Equal(1, _store.GetInt("AudioEnable", -1));
    }

    [Fact]
    public void TheSceneTemplateGivesThePlayerEveryClipItPlays()
    {
        var player = AudioPlayerTemplate.Template.Instantiate().GetComponent<AudioClipManager>()!;
        foreach (var field in typeof(AudioClipManager).GetFields())
        {
            var value = field.GetValue(field.IsStatic ? null : player);
            if (field.FieldType == typeof(AudioClip)) Assert.True(value != null, field.Name);
            if (field.FieldType == typeof(AudioClip[])) Assert.NotEmpty((AudioClip[])value!);
        }
    }
}
