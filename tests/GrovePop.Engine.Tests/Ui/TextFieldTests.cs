namespace GrovePop.Engine.Tests;

public class TextFieldTests
{
    [Theory]
    [InlineData(8, "abc\bd", "abd")]
    [InlineData(8, "\b\bab", "ab")]
    [InlineData(8, "a\tb\r\u001bc\n", "abc")]
    [InlineData(4, "abcdef", "abcd")]
    // An é is two bytes: the cap counts bytes, not characters.
    [InlineData(5, "ééé", "éé")]
    // A character outside the first plane is two chars in one: it is taken and taken back whole, never halved.
    [InlineData(8, "a\U0001F600\b", "a")]
    [InlineData(4, "\U0001F600\U0001F600", "\U0001F600")]
    public void Takes_printable_characters_within_the_byte_cap_and_backspace_takes_one_back(int maxBytes, string typed, string expected)
    {
        var field = new TextField(maxBytes);
        field.Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Says_whether_the_text_changed_and_Set_cuts_to_the_cap()
    {
        var field = new TextField(3);
        Assert.False(field.Type("\b\r"));
        Assert.True(field.Type("x"));
        field.Set("abcdef");
        Assert.Equal("abc", field.Text);
        Assert.False(field.Type("d"));
    }
}
