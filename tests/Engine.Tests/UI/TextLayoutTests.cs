/*
 * Checks how a UI text label breaks its string into lines, measures itself and reads rich-text
 * tags. Each test builds a fresh headless screen, makes a label of font size 20 through the shared
 * helper, and reads the computed layout from it. Because headless glyphs share one width, the
 * expected line counts and widths follow from counting characters. Several tests read the layout,
 * change the label and read it again, so they also cover layouts that must be recomputed.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // Headless glyphs are all the same width: 0.56 of the font size.
    private const float Advance = 20 * FontMetrics.AverageAdvance;

    /// <summary>
    /// The box is 200 high in each test, so only the width and the wrap mode vary. The mode is set
    /// after the factory has built the label.
    /// </summary>
    private static Text Label(UiTestScreen screen, string text, float width, HorizontalWrapMode wrap = HorizontalWrapMode.Wrap)
    {
        var label = UiFactory.Label(screen.Root, "Label", text, 20, new Vector2(width, 200f));
        label.horizontalOverflow = wrap;
        return label;
    }

    /// <summary>
    /// A glyph is 11.2 wide, so width 100 holds 8 glyphs: "one two" takes 78.4 and "three" moves
    /// down. Width 60 holds 5, which cuts the unbroken 12 letters into 5, 5 and 2. Empty text has
    /// no lines, while an empty line between two newlines counts as one.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, 2)]
    [InlineData("one two three", 200, 1)]
    [InlineData("one two three", 60, 3)]
    [InlineData("abcdefghijkl", 60, 3)]
    [InlineData("", 100, 0)]
    [InlineData("a\nb\n\nc", 400, 4)]
    public void TextWrapsAtSpacesToFitTheWidth(string text, float width, int expectedLines)
    {
        using var screen = new UiTestScreen();
        Assert.Equal(expectedLines, Label(screen, text, width).lineCount);
    }

    [Fact]
    public void WrappedLinesKeepWholeWordsAndDropTheBreakingSpace()
    {
        using var screen = new UiTestScreen();
        var label = Label(screen, "one two three", 100);
        var chars = label.visibleText;
        // Start and Length index the visible text, so lines are cut from that string and not from
        // the source text.
        var lines = label.lines.Select(l => chars.Substring(l.Start, l.Length)).ToArray();
        Assert.Equal(["one two", "three"], lines);
        // Seven glyphs, 78.4 in all: the space at the break adds nothing to the width.
        Assert.Equal(7 * Advance, label.lines[0].Width, 3);
    }

    [Fact]
    public void OverflowKeepsOneLineAndPreferredWidthIsItsLength()
    {
        using var screen = new UiTestScreen();
        var label = Label(screen, "one two three", 60, HorizontalWrapMode.Overflow);
        Assert.Equal(1, label.lineCount);
        // The preferred width is that of the unwrapped text, 13 glyphs or 145.6, even though the
        // rect is only 60 wide.
        Assert.Equal(13 * Advance, label.preferredWidth, 3);
    }

    [Fact]
    public void NarrowingTheRectRewrapsTheText()
    {
        using var screen = new UiTestScreen();
        var label = Label(screen, "one two three", 400);
        // Reading the count here makes the label lay out at 400 first, so the second read passes
        // only if the resize discards that result.
        Assert.Equal(1, label.lineCount);
        label.rectTransform.sizeDelta = new Vector2(100f, 200f);
        Assert.Equal(2, label.lineCount);
    }

    [Fact]
    public void ColorTagsColourTheirCharactersAndNest()
    {
        using var screen = new UiTestScreen();
        // Colours are looked up by visible character, so b is index 1. The d after the inner
        // closing tag must return to the outer red, not to the label's colour. Alpha 80 in hex is
        // 128 of 255, and a six-digit colour is opaque.
        var label = Label(screen, "a<color=#FF000080>b<color=#00FF00>c</color>d</color>e", 400);
        Assert.Equal("abcde", label.visibleText);
        Assert.Equal(UiFactory.TextColor, label.GetCharacterColor(0));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), label.GetCharacterColor(1));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), label.GetCharacterColor(2));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), label.GetCharacterColor(3));
        Assert.Equal(UiFactory.TextColor, label.GetCharacterColor(4));
    }

    [Fact]
    public void BreakTagStartsANewLine()
    {
        using var screen = new UiTestScreen();
        var label = Label(screen, "You need win more <color=#FF1900>3 Battle </color><br>to get the box.", 2000);
        Assert.Equal(2, label.lineCount);
        // The break tag becomes a newline in the visible text, and the space before it stays. The
        // width of 2000 rules out ordinary wrapping.
        Assert.Equal("You need win more 3 Battle \nto get the box.", label.visibleText);
    }

    [Theory]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x")]
    [InlineData("a < b", "a < b")]
    [InlineData("<color=red>r</color>", "r")]
    public void UnknownOrBrokenTagsStayAsText(string text, string shown)
    {
        // An opening tag that can't be parsed is kept, yet its closing tag is still removed. The
        // last row shows that a named colour is a working tag.
        Assert.Equal(shown, RichText.Strip(text));
    }

    [Fact]
    public void RichTextOffShowsTheTags()
    {
        using var screen = new UiTestScreen();
        var label = Label(screen, "<br>x", 400);
        label.supportRichText = false;
        Assert.Equal("<br>x", label.visibleText);
    }

    [Fact]
    public void LineSpacingScalesThePreferredHeight()
    {
        using var screen = new UiTestScreen();
        var label = Label(screen, "a\nb", 400);
        var single = label.preferredHeight;
        label.lineSpacing = 1.5f;
        Assert.Equal(single * 1.5f, label.preferredHeight, 3);
    }

    [Fact]
    public void DrawnTextShowsEachColouredRunOnce()
    {
        using var screen = new UiTestScreen();
        Label(screen, "Gold <color=#FFD700FF>1,500</color> left", 800);
        screen.Driver.Frames(1);
        var drawn = ((HeadlessRender)screen.Host.Backends.Render).Draw.Texts;
        // Tags split the text into three runs, and the spaces at their edges must survive or the
        // words would join up on screen.
        Assert.Equal(["Gold ", "1,500", " left"], drawn);
    }

    [Fact]
    public void InstantiatedTextLaysOutOnItsOwn()
    {
        using var screen = new UiTestScreen();
        var template = Label(screen, "one two three", 100);
        // Lays out the template before cloning, so a layout shared with the copy would show up in
        // the counts below.
        Assert.Equal(2, template.lineCount);
        var copy = Object.Instantiate(template, screen.Root);
        copy.text = "one";
        Assert.Equal(1, copy.lineCount);
        Assert.Equal(2, template.lineCount);
        Assert.Equal("one two three", template.visibleText);
    }
}
