/*
 * Checks that rich text is turned into a run of styled elements, with known tags removed and
 * everything else kept as text. Parse calls the parser and returns the buffer with its element
 * count. Shown rebuilds a readable string from the elements for the tests about which characters
 * survive, while the style tests index into the elements directly. Positions therefore count
 * characters and sprites left after the tags are removed, not positions in the input.
 */
using System.Text;
using Spindle.Host.Mathematics;
using Spindle.Host.UI.Text;

namespace Spindle.Host.Tests.Text;

public class RichTextParserTests
{
    private static TextElement[] Parse(string text, out int count)
    {
        // Deliberately shorter than most inputs: the buffer is passed by ref so the parser can put
        // a larger one in its place. Only the first count elements are results.
        var buffer = new TextElement[2];
        count = RichTextParser.Parse(text, ref buffer);
        return buffer;
    }

    /// <summary>The parsed characters, with sprites written as [n].</summary>
    private static string Shown(string text)
    {
        var elements = Parse(text, out var count);
        var sb = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            if (elements[i].IsSprite)
                sb.Append('[').Append(elements[i].Code).Append(']');
            else
                sb.Append((char)elements[i].Code);
        }
        return sb.ToString();
    }

    /// <summary>
    /// A tag is removed only if its name is known and its value is valid, so &lt;i&gt;,
    /// &lt;size=big&gt; and &lt;sprite=-1&gt; remain as text. Closers with nothing open are still
    /// removed, and a carriage return with a line feed becomes a single line feed.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> not", "bold not")]
    [InlineData("<color=#FF0000>red</color>", "red")]
    [InlineData("<color=red>r</color><color=\"blue\">b</color>", "rb")]
    [InlineData("<size=80>big</size><size=50%>half</size>", "bighalf")]
    [InlineData("<b><size=11>key:</size></b> value", "key: value")]
    [InlineData("<sprite=0> 120", "[0] 120")]
    [InlineData("1.5a<sprite=12>", "1.5a[12]")]
    [InlineData("GET NOW\n<size=80>$0.99", "GET NOW\n$0.99")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=#GGHHII>x", "<color=#GGHHII>x")]
    [InlineData("<color=>x", "<color=>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<sprite=-1>x", "<sprite=-1>x")]
    [InlineData("unclosed <b", "unclosed <b")]
    [InlineData("<>", "<>")]
    [InlineData("</b></color></size>stray closers", "stray closers")]
    [InlineData("line\r\nbreak", "line\nbreak")]
    public void TagsAreTakenOutAndEverythingElseStays(string input, string shown)
    {
        Assert.Equal(shown, Shown(input));
    }

    [Fact]
    public void TagsAreShownAsTextWhenRichTextIsOff()
    {
        var buffer = new TextElement[4];
        var count = RichTextParser.Parse("<b>x</b>", ref buffer, richText: false);
        // The tags count as text: 3 + 1 + 4 characters make 8, more than the initial 4, and index
        // 3 is the x.
        Assert.Equal(8, count);
        Assert.False(buffer[3].Bold);
    }

    /// <summary>
    /// Closing a tag returns to the enclosing style. In the size cases b is 50 percent, stored as
    /// 0.5 without being multiplied by the outer 80, c is back at 80 and d at the base size. Bold
    /// nests as well: c stays bold after the inner closer and d does not. An unclosed tag lasts to
    /// the end of the text, and sprites take colour and size as characters do.
    /// </summary>
    [Theory]
    // input, index of the element to look at, colour or "", size mode, size value, bold
    [InlineData("<color=#00FF00>g</color>p", 0, "#00FF00", TextSizeMode.Base, 0f, false)]
    [InlineData("<color=#00FF00>g</color>p", 1, "", TextSizeMode.Base, 0f, false)]
    [InlineData("<color=red>a<color=#0000FF>b</color>c</color>", 2, "#FF0000", TextSizeMode.Base, 0f, false)]
    [InlineData("<color=red>a<color=#0000FF>b</color>c</color>", 1, "#0000FF", TextSizeMode.Base, 0f, false)]
    [InlineData("<color=#FF000080>a", 0, "#FF000080", TextSizeMode.Base, 0f, false)]
    [InlineData("<size=80>a<size=50%>b</size>c</size>d", 1, "", TextSizeMode.Percent, 0.5f, false)]
    [InlineData("<size=80>a<size=50%>b</size>c</size>d", 2, "", TextSizeMode.Absolute, 80f, false)]
    [InlineData("<size=80>a<size=50%>b</size>c</size>d", 3, "", TextSizeMode.Base, 0f, false)]
    [InlineData("<b>a<b>b</b>c</b>d", 2, "", TextSizeMode.Base, 0f, true)]
    [InlineData("<b>a<b>b</b>c</b>d", 3, "", TextSizeMode.Base, 0f, false)]
    [InlineData("<b>unclosed", 7, "", TextSizeMode.Base, 0f, true)]
    [InlineData("<size=40><color=#FFFFFF><sprite=3>", 0, "#FFFFFF", TextSizeMode.Absolute, 40f, false)]
    public void NestedTagsStyleTheCharactersBetweenThem(string input, int index, string color, TextSizeMode mode, float size, bool bold)
    {
        var e = Parse(input, out _)[index];
        Assert.Equal(color.Length > 0, e.HasColor);
        if (color.Length > 0)
        {
            // The expected colour is always given in hex, so the named red in the input is checked
            // against #FF0000.
            Assert.True(Color.TryParseHex(color, out var expected));
            Assert.Equal(expected, e.Color);
        }
        Assert.Equal(mode, e.SizeMode);
        Assert.Equal(size, e.SizeValue, 4);
        Assert.Equal(bold, e.Bold);
    }
}
