/*
 * Checks the synthesized sounds of one shared SoundBank through its properties and its AllClips
 * list. The fixture synthesizes the bank once for the class, because these tests only read it; the
 * repeatability test makes a second bank of its own to compare with. Fields is the hand-kept list
 * of names and array sizes, and reflection ties it to the bank's properties in both directions.
 */
using GrovePop.Sound;

namespace GrovePop.Tests.Sound;

public class SoundBankTests : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// Limits on a scale where 32768 is full: samples may reach about 31129, and the RMS must be at
    /// least about 655.
    /// </summary>
    private const float MaxPeak = 0.95f;
    private const float MinRms = 0.02f;

    private readonly SoundBank _bank;

    public SoundBankTests(SoundBankFixture fixture) => _bank = fixture.Bank;

    /// <summary>
    /// The number is the least array length, and 0 stands for a plain clip. A 1 still demands an
    /// array, as for sfxPop.
    /// </summary>
    public static TheoryData<string, int> Fields => new()
    {
        { "menuMusic", 0 }, { "gameMusic", 0 }, { "sfxButtonRelease", 0 }, { "sfxFireBall", 0 }, { "sfxSwap", 0 },
        { "sfxDrop", 0 }, { "sfxReadyGo", 0 }, { "sfxThrow", 0 }, { "sfxCatch", 0 }, { "sfxPop", 1 },
        { "sfxMetalPop", 0 }, { "sfxBounce", 0 }, { "sfxStar", 0 }, { "sfxTallyStar", 3 }, { "sfxPopupAppear", 0 },
        { "sfxMama", 2 }, { "sfxAnimalFly", 0 }, { "sfxFirework", 2 }, { "sfxBg", 1 }, { "sfxWin", 0 }, { "sfxLose", 0 },
        { "sfxWalnut", 2 }, { "sfxFreeAnimal", 0 }, { "sfxIceBreak", 0 }, { "sfxClickPlayGame", 0 }, { "sfxBomb", 0 },
        { "sfxOwls", 3 }, { "sfxDuckBounce", 0 }, { "sfxBucketBounce", 1 }, { "sfxThunder", 0 }, { "sfxShowBounce", 0 },
    };

    /// <param name="arrayLength">0 for a single clip, else the entries the player indexes.</param>
    [Theory]
    [MemberData(nameof(Fields))]
    public void EveryFieldHoldsItsClips(string field, int arrayLength)
    {
        // A name with no matching property gives null here, which the type assertions below turn
        // into a failure.
        var value = typeof(SoundBank).GetProperty(PropertyOf(field))?.GetValue(_bank);

        if (arrayLength == 0)
        {
            Assert.Equal(field, Assert.IsType<AudioClip>(value).Name);
        }
        else
        {
            var clips = Assert.IsType<AudioClip[]>(value);
            Assert.True(clips.Length >= arrayLength, $"{field} has {clips.Length} clips, the player indexes {arrayLength}");
            // Names must follow array order, so sfxMama holds sfxMama_0, then sfxMama_1, and so
            // on.
            Assert.Equal(Enumerable.Range(0, clips.Length).Select(i => $"{field}_{i}"), clips.Select(c => c.Name));
        }
    }

    /// <summary>
    /// Turns a clip name into its property name: "sfxPop" becomes "SfxPop".
    /// </summary>
    private static string PropertyOf(string clip) => char.ToUpperInvariant(clip[0]) + clip[1..];

    [Fact]
    public void TheBankHoldsExactlyTheListedFields()
    {
        // Both sides are sorted, so only membership counts. A clip property added to the bank
        // without a row in Fields fails here.
        var listed = Fields.Select(row => PropertyOf((string)row[0])).Order();
        var properties = typeof(SoundBank).GetProperties()
            .Where(p => p.PropertyType == typeof(AudioClip) || p.PropertyType == typeof(AudioClip[]))
            .Select(p => p.Name).Order();

        Assert.Equal(listed, properties);
    }

    [Fact]
    public void NoClipClipsOrIsSilent()
    {
        Assert.All(_bank.AllClips, clip =>
        {
            // The cast to int matters: Math.Abs on the short -32768 would throw, since +32768 does
            // not fit a short.
            var peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32768f;
            var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / 32768;
            Assert.True(peak <= MaxPeak, $"{clip.Name} peaks at {peak:F3}");
            Assert.True(rms >= MinRms, $"{clip.Name} is nearly silent (RMS {rms:F4})");
            Assert.Equal(44100, clip.SampleRate);
        });
    }

    [Fact]
    public void EffectsAreShortMonoAndAllDifferent()
    {
        var effects = _bank.AllClips.Where(c => c != _bank.MenuMusic && c != _bank.GameMusic).ToArray();

        Assert.All(effects, clip =>
        {
            Assert.Equal(1, clip.Channels);
            Assert.InRange(clip.Length, 0.05f, 5f);
        });
        // Arrays compare by reference, so the sample bytes become strings that Distinct can
        // compare by content.
        Assert.Equal(effects.Length, effects.Select(c => Convert.ToBase64String(ToBytes(c))).Distinct().Count());
        Assert.Equal(_bank.AllClips.Count, _bank.AllClips.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void SynthesisIsTheSameEveryRun()
    {
        var again = SoundBank.Synthesize();

        Assert.Equal(_bank.AllClips.Count, again.AllClips.Count);
        // Compares sample by sample and in list order, so any unseeded randomness in the synthesis
        // would show up here.
        for (var i = 0; i < again.AllClips.Count; i++)
            Assert.True(_bank.AllClips[i].Samples.AsSpan().SequenceEqual(again.AllClips[i].Samples), again.AllClips[i].Name);
    }

    private static byte[] ToBytes(AudioClip clip)
    {
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
