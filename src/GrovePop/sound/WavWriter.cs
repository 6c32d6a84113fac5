/*
 * Builds the whole WAV file in one byte array, a 44-byte header followed by the samples, and sends
 * it to the stream in a single write.
 */
using System.Buffers.Binary;
using System.Text;

namespace GrovePop.Sound;

/// <summary>Writes a clip as a plain 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    /// <summary>
    /// RIFF and WAVE tags with the size take 12 bytes, the format chunk 24 and the data chunk's
    /// heading 8.
    /// </summary>
    private const int HeaderBytes = 44;

    /// <summary>
    /// Replaces a file already at the path; the folder must exist.
    /// </summary>
    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>
    /// Writes at the stream's current position and leaves it open for the caller.
    /// </summary>
    public static void Write(Stream output, AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var buffer = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", buffer);
        // The RIFF size leaves out its own tag and size field: 176400 data bytes give 176436.
        BinaryPrimitives.WriteInt32LittleEndian(buffer[4..], HeaderBytes - 8 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", buffer[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(buffer[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(buffer[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(buffer[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(buffer[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(buffer[28..], clip.SampleRate * clip.Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(buffer[32..], (short)(clip.Channels * sizeof(short)));
        BinaryPrimitives.WriteInt16LittleEndian(buffer[34..], 16);
        Encoding.ASCII.GetBytes("data", buffer[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(buffer[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(buffer[(HeaderBytes + 2 * i)..], clip.Samples[i]);
        output.Write(bytes);
    }
}
