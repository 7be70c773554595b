/*
 * Checks how colour markup in a label is split into plain text and coloured runs, and how colour
 * names and hex values are parsed. The markup cases set a label's text, then compare its plain
 * text and the runs it gives for a label colour. Describe and Hex turn those runs into compact
 * strings, so that a whole result fits in one data row. Labels and the parser are used directly,
 * with no engine or scene.
 */
using System.Globalization;
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class RichTextTests
{
    // Runs are "start:length:RRGGBBAA" with "label" for the label's own colour; "" means no runs.
    [Theory]
    [InlineData("plain words", "plain words", "")]
    [InlineData("<color=red>Hit</color>!", "Hit!", "0:3:FF0000FF,3:1:label")]
    [InlineData("Get <color=#FFD700>+50</color> coins", "Get +50 coins", "0:4:label,4:3:FFD700FF,7:6:label")]
    [InlineData("<color=#00FF00>a<color=#0000FF>b</color>c</color>", "abc", "0:1:00FF00FF,1:1:0000FFFF,2:1:00FF00FF")]
    [InlineData("<color=#FF000080>half</color>", "half", "0:4:FF000080")]
    [InlineData("<color=\"yellow\">y</color>", "y", "0:1:FFEB04FF")]
    [InlineData("<COLOR=Lime>z</COLOR>", "z", "0:1:00FF00FF")]
    [InlineData("<b>bold</b> and <i>it</i>", "bold and it", "")]
    [InlineData("<size=40>big</size>", "big", "")]
    [InlineData("<foo>x</foo>", "<foo>x</foo>", "")]
    [InlineData("<color=red>never closed", "<color=red>never closed", "")]
    [InlineData("closed only</color>", "closed only</color>", "")]
    [InlineData("<color=red", "<color=red", "")]
    [InlineData("<color=banana>x</color>", "<color=banana>x</color>", "")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>", "")]
    [InlineData("a < b > c", "a < b > c", "")]
    [InlineData("<<color=red>x</color>", "<x", "0:1:label,1:1:FF0000FF")]
    [InlineData("<color=red><b>x</color></b>", "<color=red>x</color>", "")]
    [InlineData("<color=red></color>", "", "")]
    [InlineData("<color=red>a</color><color=blue>b</color>", "ab", "0:1:FF0000FF,1:1:0000FFFF")]
    public void Colour_tags_become_runs_and_anything_unreadable_stays_as_written(string source, string plain, string runs)
    {
        // Closing an inner colour returns to the outer one, so the nested case gives three runs.
        // Tags that cross, as in "<color=red><b>x</color></b>", lose the bold pair while the
        // colour tags stay visible as text.
        var label = new Text { text = source };
        Assert.Equal(plain, label.plainText);
        // The label colour is white, which Describe depends on to tell untagged runs from tagged
        // ones.
        Assert.Equal(runs, Describe(label.RunsFor(Vector4.One)));
    }

    [Fact]
    public void Tagged_runs_follow_the_label_alpha_and_untagged_runs_its_whole_colour()
    {
        var label = new Text { text = "<color=#FF0000>-25</color> hp" };
        var faded = new Vector4(0.2f, 0.4f, 0.6f, 0.5f);
        var runs = label.RunsFor(faded)!;
        // The tag supplies the red and the label supplies the fade: the tag's alpha of 1 times 0.5
        // gives 0.5.
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), runs[0].Color);
        Assert.Equal(faded, runs[1].Color);
        // Same list refilled in place: fading a label each frame makes no garbage.
        Assert.Same(runs, label.RunsFor(Vector4.One));
        // Read through the reference from the first call, which now shows the second call's
        // colours. A caller that needs the earlier runs has to copy them before asking again.
        Assert.Equal(new Vector4(1, 0, 0, 1), runs[0].Color);
    }

    [Theory]
    [InlineData("#FFFFFF", 1f, 1f, 1f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("GREY", 128f / 255f, 128f / 255f, 128f / 255f, 1f)]
    public void Colours_read_as_hex_or_name(string text, float r, float g, float b, float a)
    {
        // The result is checked apart from the colour, since "#00000000" is a valid value whose
        // components are all zero.
        Assert.True(RichText.TryParseColor(text, out var c));
        // Six digits imply full alpha and eight carry their own. Hex 80 is 128, hence 128 / 255
        // and not 0.5. Names ignore case, as GREY shows.
        Assert.Equal(new Vector4(r, g, b, a), c);
    }

    /// <summary>
    /// The whole string has to match: "reddish" fails although it begins with a known name, and
    /// seven hex digits fit neither accepted length.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#GGGGGG")]
    [InlineData("#1234567")]
    [InlineData("reddish")]
    public void Unreadable_colours_are_refused(string text) => Assert.False(RichText.TryParseColor(text, out _));

    /// <summary>
    /// Writes the runs in the notation of the data rows. Null and an empty list both come out as
    /// "", so those rows do not tell the two apart.
    /// </summary>
    private static string Describe(IReadOnlyList<UITextRun>? runs)
    {
        if (runs is null) return "";
        // The label is white here and no case tags white, so a white run is the label's own colour.
        return string.Join(",", runs.Select(r => $"{r.Start}:{r.Length}:{(r.Color == Vector4.One ? "label" : Hex(r.Color))}"));
    }

    /// <summary>
    /// Rounds before the cast because a byte divided by 255 and multiplied back may land just under
    /// the whole number, and truncation would then lose one.
    /// </summary>
    private static string Hex(Vector4 c) => string.Concat(new[] { c.X, c.Y, c.Z, c.W }
        .Select(v => ((int)MathF.Round(v * 255f)).ToString("X2", CultureInfo.InvariantCulture)));
}
