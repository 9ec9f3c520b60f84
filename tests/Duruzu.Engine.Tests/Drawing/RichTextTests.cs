/*
 * Feeds marked-up strings to the rich text parser and compares the runs it returns, each flattened
 * to one line of text, colour and size.
 */
using Duruzu.Engine.Drawing;

namespace Duruzu.Engine.Tests.Drawing;

public class RichTextTests
{
    // Each run written as text|colour|size, with "-" for the label's own.
    [Theory]
    [InlineData("魚\nふやそう", "魚\nふやそう|-|-")]
    [InlineData("<color=#FF3366>ハート</color>を集めて", "ハート|#FF3366|-;を集めて|-|-")]
    [InlineData("<color=#112233>外<color=#FF0000>内</color>外</color>", "外|#112233|-;内|#FF0000|-;外|#112233|-")]
    [InlineData("<size=40><color=#00FF00>大</color>中</size>小", "大|#00FF00|40;中|-|40;小|-|-")]
    [InlineData("<size=\"30\">引用</size>", "引用|-|30")]
    [InlineData("1 < 2 <b>太字</b>", "1 < 2 <b>太字</b>|-|-")]
    [InlineData("<color=#GGGGGG>x</color>", "<color=#GGGGGG>x|-|-")]
    [InlineData("</color>閉じすぎ</size>", "閉じすぎ|-|-")]
    public void TagsNestAndUnknownOrBrokenTagsStayText(string text, string expected)
    {
        // A null colour or size prints as "-". A closing tag with nothing open vanishes, while a
        // bad opening tag stays in the text.
        var runs = RichText.Parse(text).Select(r => $"{r.Text}|{(r.Color is { } c ? c.ToHex() : "-")}|{r.Size?.ToString() ?? "-"}");
        Assert.Equal(expected, string.Join(";", runs));
    }
}
