/*
 * Pins down how markup is split into styled runs and how the plain text is recovered from it. The
 * styling cases go through Describe, which parses the text and prints each run in square brackets
 * as its source text followed by its styles, so one string compares extent, order and style at
 * once. Runs point into the source text, so a tag that the parser rejects shows up as ordinary
 * characters inside a run.
 */
using System.Globalization;
using System.Text;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.Tests.Rendering;

public class RichTextTests
{
    /// <summary>
    /// Empty text and empty tag pairs give no run. A short colour doubles each digit, so #F80
    /// becomes ff8800, and a colour without alpha gets ff. Pixel size and percentage are kept
    /// apart: 50% inside 40 reports 40px and x0.5, not 20px.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Loading...", "[Loading...]")]
    [InlineData("Hello <color=#ff8000>chef</color>!", "[Hello ][chef #ff8000ff][!]")]
    [InlineData("<color=#F80>short</color>", "[short #ff8800ff]")]
    [InlineData("<color=#11223344>alpha</color>", "[alpha #11223344]")]
    [InlineData("<color=\"red\">quoted name</color>", "[quoted name #ff0000ff]")]
    [InlineData("<b>Bold</b> and <i>slanted</i>", "[Bold b][ and ][slanted i]")]
    [InlineData("<B>upper</B>", "[upper b]")]
    [InlineData("<b></b>empty<i></i>", "[empty]")]
    [InlineData("<size=60>big</size> small", "[big 60px][ small]")]
    [InlineData("<size=150%>wide</size>", "[wide x1.5]")]
    [InlineData("<size=40><size=50%>half of forty</size></size>", "[half of forty 40px x0.5]")]
    public void Splits_text_into_styled_runs(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Theory]
    [InlineData("<color=#00ff00>outer <color=#0000ff>inner</color> outer</color> plain", "[outer  #00ff00ff][inner #0000ffff][ outer #00ff00ff][ plain]")]
    [InlineData("<b><color=#ff0000>both</color></b>", "[both #ff0000ff b]")]
    [InlineData("<b>nested <b>twice</b> still</b> off", "[nested  b][twice b][ still b][ off]")]
    public void Nested_tags_restore_the_outer_style_when_closed(string text, string expected) => Assert.Equal(expected, Describe(text));

    /// <summary>
    /// A known tag with a bad value stays as text, yet its closing tag is still swallowed, as is a
    /// stray one. An unknown tag such as blink keeps both of its halves.
    /// </summary>
    [Theory]
    [InlineData("3 < 4 and 5 > 2", "[3 < 4 and 5 > 2]")]
    [InlineData("<color=#ff00zz>bad colour</color>", "[<color=#ff00zz>bad colour]")]
    [InlineData("<size=-3>bad size</size>", "[<size=-3>bad size]")]
    [InlineData("<blink>unknown</blink>", "[<blink>unknown</blink>]")]
    [InlineData("<color=#ff0000 unclosed", "[<color=#ff0000 unclosed]")]
    [InlineData("a <<b>b</b>", "[a <][b b]")]
    [InlineData("</color>stray end", "[stray end]")]
    [InlineData("<b=1>value on bold</b>", "[<b=1>value on bold]")]
    public void Malformed_or_unknown_tags_stay_visible_instead_of_eating_text(string text, string expected) =>
        Assert.Equal(expected, Describe(text));

    [Fact]
    public void Runs_are_reused_between_parses()
    {
        var runs = new List<RichTextRun>();
        RichText.Parse("<b>a</b>b<i>c</i>", runs);
        RichText.Parse("plain", runs);

        // The first parse yields three runs, so a single one here shows that Parse empties the
        // list before filling it.
        Assert.Single(runs);
    }

    [Fact]
    public void Deep_nesting_degrades_without_failing()
    {
        // The 40 closing tags must cancel the 40 opening ones exactly: a miscount would leave "
        // out" coloured or show tags as text.
        var text = string.Concat(Enumerable.Repeat("<color=#ff0000>", 40)) + "deep" + string.Concat(Enumerable.Repeat("</color>", 40)) + " out";

        Assert.Equal("[deep #ff0000ff][ out]", Describe(text));
    }

    [Theory]
    [InlineData("<color=#ffcc00>+25</color> coins", "+25 coins")]
    [InlineData("no tags", "no tags")]
    public void Plain_removes_the_tags(string text, string expected) => Assert.Equal(expected, RichText.Plain(text));

    private static string Describe(string text)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(text, runs);
        var builder = new StringBuilder();
        foreach (var run in runs)
        {
            // Start and Length count in the original text, tags included, so the slice must come
            // from there.
            builder.Append('[').Append(text, run.Start, run.Length);
            if (run.HasColor)
            {
                builder.Append(CultureInfo.InvariantCulture, $" #{run.Color.R:x2}{run.Color.G:x2}{run.Color.B:x2}{run.Color.A:x2}");
            }

            if (run.Bold)
            {
                builder.Append(" b");
            }

            if (run.Italic)
            {
                builder.Append(" i");
            }

            // A pixel size of 0 means none was set, as does a scale of 1 below, so an unstyled run
            // prints only its text.
            if (run.SizePx > 0f)
            {
                builder.Append(CultureInfo.InvariantCulture, $" {run.SizePx}px");
            }

            if (run.SizeScale != 1f)
            {
                builder.Append(CultureInfo.InvariantCulture, $" x{run.SizeScale}");
            }

            builder.Append(']');
        }

        return builder.ToString();
    }
}
