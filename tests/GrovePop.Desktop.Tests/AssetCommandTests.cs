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
            var options = GameCommandLine.Parse(new[] { "--art-sheet", sheet, "--sounds", Path.Combine(folder, "wav") });

            Assert.Equal(0, GameLauncher.WriteAssets(options));
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(sheet)[..4]);
            Assert.Contains(Path.Combine(folder, "wav", "gameMusic.wav"), Directory.GetFiles(Path.Combine(folder, "wav")));
            Assert.Null(GameLauncher.WriteAssets(GameCommandLine.Parse(Array.Empty<string>())));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
