using GrovePop.Engine;

namespace GrovePop.Desktop.Tests;

public class ProgressResetTests
{
    [Theory]
    [InlineData("y\n", 0, false)]
    [InlineData("YES\n", 0, false)]
    [InlineData("n\n", 1, true)]
    [InlineData("", 1, true)]
    public void ProgressIsClearedOnlyOnAYes(string answer, int exitCode, bool kept)
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-reset").FullName;
        try
        {
            new FileSettingsStore(folder).SetInt("coin", 42);
            var output = new StringWriter();

            Assert.Equal(exitCode, ProgressReset.Run(folder, new StringReader(answer), output));
            Assert.Equal(kept, new FileSettingsStore(folder).HasKey("coin"));
            Assert.Contains(folder, output.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NothingIsClearedWhileAGameOwnsTheFolder()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-reset").FullName;
        try
        {
            new FileSettingsStore(folder).SetInt("coin", 42);
            var output = new StringWriter();

            using (InstanceLock.Take(folder, out _))
            {
                Assert.Null(InstanceLock.Take(folder, out _));
                Assert.Equal(1, ProgressReset.Run(folder, new StringReader("y\n"), output));
            }

            Assert.Equal(42, new FileSettingsStore(folder).GetInt("coin", 0));
            Assert.Contains("already running", output.ToString());
            using var free = InstanceLock.Take(folder, out _);
            Assert.NotNull(free);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
