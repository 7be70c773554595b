using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop.Tests;

public class ColumnProfileTests
{
    private const int W = ColumnProfile.MinWidth, H = ColumnProfile.MinHeight;

    private static byte[] Picture(Func<int, int, byte> alpha)
    {
        var rgba = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++) rgba[(y * W + x) * 4 + 3] = alpha(x, y);
        return rgba;
    }

    [Fact]
    public void A_band_shows_from_a_row_above_its_first_pixel_and_is_opaque_inside_a_row_of_margin()
    {
        // Opaque from row 10 to the bottom edge, which repeats outward, so the run keeps its last row there.
        var p = ColumnProfile.Of(Picture((x, y) => y >= 10 ? (byte)255 : (byte)0), W, new Rectangle(0, 0, W, H))!;
        Assert.Equal(W / ColumnProfile.Band, p.Bands);
        Assert.Equal(1, p.SpanCount[0]);
        Assert.Equal(9, p.SpanTop[0]);
        Assert.Equal(H, p.SpanBottom[0]);
        Assert.Equal(11, p.OpaqueTop[0]);
        Assert.Equal(H, p.OpaqueBottom[0]);
    }

    [Fact]
    public void A_faint_pixel_in_the_column_beside_a_band_breaks_its_opaque_run_and_counts_as_content()
    {
        int beside = ColumnProfile.Band; // first column of the second band
        var p = ColumnProfile.Of(Picture((x, y) => x < beside || (x == beside && y != 40) ? (byte)255 : x == beside ? (byte)200 : (byte)0), W, new Rectangle(0, 0, W, H))!;
        // Band 0: rows 0-39 and 41-63 are opaque with their neighbour; the longer, 0-39, from the top edge and less its bottom margin.
        Assert.Equal(0, p.OpaqueTop[0]);
        Assert.Equal(39, p.OpaqueBottom[0]);
        // Band 1 is clear but for its first column and reads band 0's last column beside it: content everywhere, opaque nowhere.
        int second = ColumnProfile.MaxSpans;
        Assert.Equal(1, p.SpanCount[1]);
        Assert.Equal(0, p.SpanTop[second]);
        Assert.Equal(H, p.SpanBottom[second]);
        Assert.True(p.OpaqueBottom[1] <= p.OpaqueTop[1]);
        // A band clear with clear neighbours shows nothing.
        Assert.Equal(0, p.SpanCount[3]);
    }

    public static TheoryData<int[], int[]> Runs => new()
    {
        // Rows with content (first and last of each run) and the runs kept, [top, bottom) a row wider each side:
        // MinGap clear rows part two runs...
        { new[] { 0, 5, 6 + ColumnProfile.MinGap, 30 }, new[] { 0, 7, 5 + ColumnProfile.MinGap, 32 } },
        // ...fewer do not...
        { new[] { 0, 5, 5 + ColumnProfile.MinGap, 30 }, new[] { 0, 32 } },
        // ...and the last run allowed takes in every run below it.
        { new[] { 0, 2, 20, 22, 40, 42, 60, 62 }, new[] { 0, 4, 19, 24, 39, H } },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_band_keeps_its_runs_of_content_apart_across_clear_gaps(int[] content, int[] kept)
    {
        var p = ColumnProfile.Of(Picture((x, y) =>
        {
            for (int i = 0; i < content.Length; i += 2)
                if (y >= content[i] && y <= content[i + 1]) return 120;
            return 0;
        }), W, new Rectangle(0, 0, W, H))!;
        Assert.Equal(kept.Length / 2, p.SpanCount[0]);
        for (int k = 0; k < p.SpanCount[0]; k++)
        {
            Assert.Equal(kept[2 * k], p.SpanTop[k]);
            Assert.Equal(kept[2 * k + 1], p.SpanBottom[k]);
        }
    }

    [Fact]
    public void Small_pictures_get_no_profile()
    {
        Assert.Null(ColumnProfile.Of(new byte[(W - 1) * H * 4], W - 1, new Rectangle(0, 0, W - 1, H)));
    }
}
