/*
 * Runs the asset options through GameCommandLine.Parse and GameLauncher.WriteAssets against one
 * temporary folder, then checks the image, sound and icon files left on disk.
 */
namespace GrovePop.Desktop.Tests;

public class AssetCommandTests
{
    [Fact]
    public void TheAssetCommandsWriteTheirFilesWithoutAWindow()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-assets").FullName;
        try
        {
            var sheet = Path.Combine(folder, "sheet.png");
            var theme = Path.Combine(folder, "hicolor");
            var options = GameCommandLine.Parse(new[] { "--art-sheet", sheet, "--sounds", Path.Combine(folder, "wav"), "--icons", theme });

            Assert.Equal(0, GameLauncher.WriteAssets(options));
            // These four bytes open the PNG signature, so a file with the right name but other
            // contents fails.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(sheet)[..4]);
            Assert.Contains(Path.Combine(folder, "wav", "gameMusic.wav"), Directory.GetFiles(Path.Combine(folder, "wav")));
            foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
                Assert.Equal((size, size), PngSize(Path.Combine(theme, $"{size}x{size}", "apps", "grovepop.png")));
            // Without an asset option the result is null, not 0, which keeps "nothing asked for"
            // apart from "files written".
            Assert.Null(GameLauncher.WriteAssets(GameCommandLine.Parse(Array.Empty<string>())));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The width and height a PNG's header gives.</summary>
    internal static (int Width, int Height) PngSize(string file)
    {
        // A PNG has 8 signature bytes, then the first chunk's 4-byte length and 4-byte type, so
        // the width starts at byte 16 and the height at 20, both big-endian.
        var header = File.ReadAllBytes(file)[16..24];
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
    }
}
