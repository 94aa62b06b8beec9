/*
 * Checks how Text picks a font size when best fit is on, and how TextLayout.Wrap splits lines.
 * Sizes follow from the font metrics: the text is wrapped at a candidate size, and the largest
 * whole size whose lines fit the rectangle wins, within the minimum and maximum. Most cases use
 * the approximate metrics, while one registers its own with the engine.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class TextBestFitTests
{
    // Approximate metrics: a character is 0.52 × size wide, a line 1.2 × size tall.
    [Theory]
    [InlineData("abcdefghij", 100f, 100f, 40, 19)] // one unbreakable word: 5.2 × size ≤ 100
    [InlineData("aaaa bbbb", 60f, 60f, 40, 25)] // two lines: 2.4 × size ≤ 60
    [InlineData("aaaa bbbb", 60f, 60f, 20, 20)] // the largest size fits already
    [InlineData("a very long sentence that cannot fit", 20f, 12f, 40, 10)] // nothing fits: the smallest size
    public void ChoosesTheLargestSizeThatFits(string text, float w, float h, int max, int expected)
    {
        using var ui = new UiScene();
        var t = ui.Place("Txt", 0, 0, w, h).AddComponent<Text>();
        t.text = text;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = max;

        // For "aaaa bbbb" at 25, each word is 4 × 0.52 × 25 = 52 wide and two lines are exactly 60
        // tall, so touching the limit still counts as fitting.
        Assert.Equal(expected, t.bestFitSize);
    }

    [Fact]
    public void ReportsTheFontSizeWithoutBestFitAndFollowsChanges()
    {
        using var ui = new UiScene();
        var t = ui.Place("Txt", 0, 0, 100, 100).AddComponent<Text>();
        t.text = "abcdefghij";
        t.fontSize = 33;
        Assert.Equal(33, t.bestFitSize);

        t.resizeTextForBestFit = true;
        Assert.Equal(19, t.bestFitSize);

        // Half the characters allow 100 / 2.6 = 38.46, hence 38. The size must be worked out again
        // after each property change, not kept from the earlier read.
        t.text = "abcde";
        Assert.Equal(38, t.bestFitSize);
        t.resizeTextMaxSize = 20;
        Assert.Equal(20, t.bestFitSize);
    }

    [Fact]
    public void UsesTheMetricsRegisteredForTheEngine()
    {
        using var ui = new UiScene();
        // With these metrics five characters are 5 × size wide, so 100 units allow 20; the
        // approximate ones would give 38.
        ui.Host.Engine.Services.Set<IFontMetrics>(new WideMetrics());
        var t = ui.Place("Txt", 0, 0, 100, 100).AddComponent<Text>();
        t.text = "abcde";
        t.resizeTextForBestFit = true;

        Assert.Equal(20, t.bestFitSize);
    }

    private sealed class WideMetrics : IFontMetrics
    {
        public float MeasureWidth(string text, float fontSize) => text.Length * fontSize;

        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void WrapsWordsAndBreaksLongOnes()
    {
        var m = ApproximateFontMetrics.Instance;
        // 10 units per character at size 10 / 0.52 ≈ 19.23.
        float size = 10f / 0.52f;

        // "ab cd" takes 50 of 55 units; adding " ef" would need 80.
        Assert.Equal(new[] { "ab cd", "ef" }, TextLayout.Wrap("ab cd ef", size, 55, true, m));
        Assert.Equal(new[] { "abc", "de" }, TextLayout.Wrap("abcde", size, 35, true, m));
        // A width of 0 sets no limit, so only the newline splits the text.
        Assert.Equal(new[] { "one", "two three" }, TextLayout.Wrap("one\ntwo three", size, 0, true, m));
    }
}
