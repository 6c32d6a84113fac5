using System.Text;

namespace GrovePop.Desktop.Tests;

public class FontFileTests
{
    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0 }, true)]
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O' }, true)]
    [InlineData(new byte[] { (byte)'t', (byte)'r', (byte)'u', (byte)'e' }, true)]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f' }, true)]
    [InlineData(new byte[] { (byte)'w', (byte)'O', (byte)'F', (byte)'F' }, false)]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, false)]
    [InlineData(new byte[] { 0, 1, 0, 1 }, false)]
    public void Only_TrueType_and_OpenType_signatures_pass(byte[] head, bool accepted)
    {
        var bytes = new byte[64];
        head.CopyTo(bytes, 0);
        Assert.Equal(accepted, FontFile.HasFontSignature(bytes));
        Assert.False(FontFile.HasFontSignature(head));
    }

    [Fact]
    public void A_system_font_is_found_without_any_path()
    {
        Assert.True(FontFile.HasFontSignature(FontFile.Load(null)));
    }

    [Fact]
    public void A_named_file_must_exist_and_be_a_font()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-font-").FullName;
        try
        {
            var text = Path.Combine(folder, "notes.ttf");
            File.WriteAllText(text, "not a font, just text long enough", Encoding.ASCII);
            var missing = Path.Combine(folder, "missing.ttf");

            Assert.Contains("is not a TrueType or OpenType font", Assert.Throws<FontNotFoundException>(() => FontFile.Load(text)).Message);
            Assert.Contains("cannot read the font", Assert.Throws<FontNotFoundException>(() => FontFile.Load(missing)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
