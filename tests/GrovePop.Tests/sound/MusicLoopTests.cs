/*
 * Checks that the menu and game music loop cleanly: stereo, whole bars, a fitting length and no
 * jump where the end meets the start. The theories run once per name and fetch the clip through
 * Loop, which gives the game music for any name but "menuMusic". The last test needs no clip and
 * renders a one-bar arrangement, to show that a note's tail wraps round to the start.
 */
using GrovePop.Sound;

namespace GrovePop.Tests.Sound;

/// <summary>
/// The fixture is built once for the class, so the tests share one bank.
/// </summary>
public class MusicLoopTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank;

    public MusicLoopTests(SoundBankFixture fixture) => _bank = fixture.Bank;

    public static TheoryData<string> Loops => new() { "menuMusic", "gameMusic" };

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopIsStereoWholeBarsAndTwentyToFortySecondsLong(string name)
    {
        var loop = Loop(name);
        var arrangement = name == "menuMusic" ? MenuTheme.Arrange() : GameTheme.Arrange();

        Assert.Equal(2, loop.Channels);
        Assert.InRange(loop.Length, 20f, 40f);
        // Left and right samples alternate, so two samples make one frame.
        Assert.Equal(arrangement.Frames, loop.Samples.Length / 2);
        Assert.Equal(0, arrangement.Frames % arrangement.FramesPerBar);
    }

    /// <summary>Across the seam the wave moves no more than it does from one sample to the next inside.</summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopJoinsWithoutAStep(string name)
    {
        var loop = Loop(name);
        for (var channel = 0; channel < 2; channel++)
        {
            var samples = loop.Samples.Where((_, i) => i % 2 == channel).Select(s => (int)s).ToArray();
            var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
            var seam = Math.Abs(samples[0] - samples[^1]);

            // The limit is the step 99% of the way up the sorted list, index 990 of 1000, so a few
            // rare big jumps inside the loop cannot excuse one at the seam.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)],
                $"{name} channel {channel} jumps {seam} at the seam; 99% of steps inside are at most {steps[(int)(steps.Length * 0.99)]}");
        }
    }

    [Fact]
    public void ANoteRingingPastTheEndCarriesOnAtTheStart()
    {
        var arrangement = new Arrangement(beatsPerMinute: 120, bars: 1);
        arrangement.Add(". . . . . . . C5", 2, Marimba.Play, 1);

        var stereo = arrangement.Render(reverbWet: 0);

        // With two steps to a beat, the C5 in step 7 starts three and a half beats in. The spans
        // below count samples, two to a frame: sound in the first 1000 frames, after 2000 silent
        // frames just before the note, can only be its tail.
        var noteStart = 7 * arrangement.FramesPerBeat / 2;
        Assert.Contains(stereo.AsSpan(0, 2000).ToArray(), s => Math.Abs(s) > 0.05f);
        Assert.All(stereo.AsSpan(2 * (noteStart - 2000), 2 * 2000).ToArray(), s => Assert.Equal(0f, s));
    }

    private AudioClip Loop(string name) => name == "menuMusic" ? _bank.MenuMusic! : _bank.GameMusic!;
}
