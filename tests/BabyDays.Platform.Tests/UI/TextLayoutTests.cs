/*
 * Checks how text is broken into lines, which lines a text component shows, where they are placed,
 * and when its version changes. The Monospace metrics make widths easy to work out: at font size
 * 20 a character is 10 units wide, so an expected line is its length times 10. Lines refer to the
 * source text by start and length, and the tests cut them out again and join them with a bar for
 * comparison.
 */
using System.Numerics;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character half an em wide: at size 20, ten units a character.</summary>
    private sealed class Monospace : IFontMetrics
    {
        public float Advance(char character) => 0.5f;
    }

    private static readonly Monospace Metrics = new();

    /// <summary>
    /// At 10 units a character, "hello world" needs 110, so a width of 60 leaves room for "hello"
    /// alone. A width of 35 holds three whole characters, which cuts the ten-letter word into 3, 3,
    /// 3 and 1.
    /// </summary>
    [Theory]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("hello world", 110f, "hello world")]     // exactly as wide as the box still fits
    [InlineData("hi there you", 80f, "hi there|you")]
    [InlineData("one  two", 40f, "one|two")]             // the spaces at a break belong to neither line
    [InlineData("abcdefghij", 35f, "abc|def|ghi|j")]    // a word too long for a line breaks inside
    [InlineData("a\nb", 500f, "a|b")]
    [InlineData("a\n\nb c", 500f, "a||b c")]
    [InlineData("ab   ", 500f, "ab")]                    // trailing spaces are not part of the line
    [InlineData("", 500f, "")]
    public void BreaksAtNewlinesAndBetweenWordsToStayWithinTheWidth(string text, float width, string expected)
    {
        var lines = new List<TextLine>();

        TextLayout.Break(text, Metrics, 20f, width, lines);

        Assert.Equal(expected, string.Join('|', lines.Select(line => text.Substring(line.Start, line.Length))));
        // The width covers just the characters kept in the line, so spaces dropped at a break or
        // at the end must not be counted in it.
        Assert.All(lines, line => Assert.Equal(line.Length * 10f, line.Width));
    }

    [Theory]
    [InlineData(HorizontalOverflow.Wrap, VerticalOverflow.Overflow, 80f, "one two|three|four")]
    [InlineData(HorizontalOverflow.Wrap, VerticalOverflow.Truncate, 80f, "one two|three")]  // only two lines fit the height
    [InlineData(HorizontalOverflow.Overflow, VerticalOverflow.Truncate, 80f, "one two three four")]
    public void TheTextsOverflowModesDecideTheLinesShown(HorizontalOverflow horizontal, VerticalOverflow vertical, float width, string expected)
    {
        // A line is 20 units high here, so a height of 45 holds two lines and not a third. The
        // width of 80 takes "one two" at 70 but not "one two three" at 130.
        Text text = NewText(new Vector2(width, 45f));
        text.Content = "one two three four";
        text.HorizontalOverflow = horizontal;
        text.VerticalOverflow = vertical;

        TextLayout layout = text.GetLayout(Metrics);

        Assert.Equal(expected, string.Join('|', layout.Lines.ToArray().Select(line => text.Content.Substring(line.Start, line.Length))));
    }

    /// <summary>
    /// The y is the top of a line, counted upwards. Centred, "hello" is 50 wide and starts at (200
    /// - 50) / 2 = 75; the two lines are 40 high together, so the first top is at 50 + 20 = 70 and
    /// the second 20 lower.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f, 0f, 80f)]
    [InlineData(TextAnchor.MiddleCenter, 75f, 70f, 85f, 50f)]
    [InlineData(TextAnchor.LowerRight, 150f, 40f, 170f, 20f)]
    public void AlignmentPlacesTheBlockOfLinesInTheRectangle(TextAnchor alignment, float firstX, float firstTop, float secondX, float secondTop)
    {
        Text text = NewText(new Vector2(200f, 100f));
        text.Content = "hello\nyou";
        TextLayout layout = text.GetLayout(Metrics);
        var min = Vector2.Zero;
        var max = new Vector2(200f, 100f);

        Assert.Equal(new Vector2(firstX, firstTop), layout.LineOrigin(0, min, max, alignment));
        Assert.Equal(new Vector2(secondX, secondTop), layout.LineOrigin(1, min, max, alignment));
    }

    [Fact]
    public void SetNumberShowsTheDigitsAndChangesNothingWhenTheNumberIsTheSame()
    {
        Text text = NewText(new Vector2(200f, 100f));

        text.SetNumber(-1234);
        int version = text.Version;
        text.SetNumber(-1234);

        Assert.Equal("-1234", text.Characters.ToString());
        Assert.Equal("-1234", text.Content);
        Assert.Equal(version, text.Version);
        text.Content = "x";
        // One change of content raises the version by exactly one, while the repeated number above
        // left it alone.
        Assert.Equal(version + 1, text.Version);
    }

    [Fact]
    public void ACounterChangingEveryFrameAllocatesNothingOnceSettled()
    {
        Text text = NewText(new Vector2(400f, 100f));
        // Warms up with numbers of at most four digits. The measured loop climbs to 199 * 997 =
        // 198403, so growing to six digits has to be free as well.
        for (int i = 0; i < 3; i++)
        {
            text.SetNumber(i * 1000);
            text.GetLayout(Metrics);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            text.SetNumber(i * 997);
            text.GetLayout(Metrics);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("198403", text.Characters.ToString());
    }

    private static Text NewText(Vector2 size)
    {
        Text text = Add<Text>(AddCanvas(new Scene(), "Canvas"), "Text", new Vector2(540f, 960f), size);
        text.FontSize = 20f;
        return text;
    }
}
