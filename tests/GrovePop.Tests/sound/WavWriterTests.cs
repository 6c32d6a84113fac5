/*
 * Checks the WAV output at two levels: the exact bytes WavWriter.Write puts in a stream, and the
 * files SoundBank.WriteWavFiles puts in a folder. The first test reads the 44-byte header field by
 * field at fixed offsets, then the samples after it. The second relies on that layout to predict
 * each file's length from its clip.
 */
using System.Buffers.Binary;
using System.Text;
using GrovePop.Sound;

namespace GrovePop.Tests.Sound;

public class WavWriterTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank;

    public WavWriterTests(SoundBankFixture fixture) => _bank = fixture.Bank;

    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void TheHeaderDescribesTheSamplesThatFollow(int channels, int rate)
    {
        // Six samples take in both ends of the short range and the sign change around zero, where
        // a wrong byte order or a clamp would show.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 1234];
        var stream = new MemoryStream();

        WavWriter.Write(stream, new AudioClip("test", samples, rate, channels));

        var wav = stream.ToArray();
        // 44 header bytes plus 6 samples of 2 bytes.
        Assert.Equal(44 + 12, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own 8-byte start: 56 - 8 = 48.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        // Both cases give a byte rate of 88200, so it is this frame size, 2 against 4, that tells
        // them apart.
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var written = Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
        Assert.Equal(samples, written);
    }

    [Fact]
    public void EveryClipIsWrittenToItsOwnFile()
    {
        // A fresh GUID keeps parallel or repeated runs out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "grovepop-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = _bank.WriteWavFiles(folder);

            // Paths must come back in AllClips order, which the length check below depends on when
            // it pairs them by index.
            Assert.Equal(_bank.AllClips.Select(c => Path.Combine(folder, c.Name + ".wav")), paths);
            Assert.Contains(Path.Combine(folder, "sfxTallyStar_2.wav"), paths);
            for (var i = 0; i < paths.Count; i++)
                Assert.Equal(44 + 2 * _bank.AllClips[i].Samples.Length, new FileInfo(paths[i]).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
