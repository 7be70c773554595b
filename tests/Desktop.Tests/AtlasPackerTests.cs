/*
 * Pins down how the atlas packer places pictures on pages: the gutter round each picture, the
 * choice of place, when a new page opens and how tall it is, and which sizes are refused. The
 * tests place pictures one after another and read back the slots, so the order of the calls is
 * part of each case. A picture takes its own size plus the padding on both sides, and most
 * expected numbers follow from that sum. Slots count their position from the picture's pixels, not
 * from its gutter.
 */
namespace YokaiBlade.Desktop.Tests;

public class AtlasPackerTests
{
    /// <summary>
    /// The upper bound of Next is exclusive, so sides run from 1 to max - 1. The fixed seed makes a
    /// failing case repeatable.
    /// </summary>
    private static (int W, int H)[] MixedSizes(int seed, int count, int max)
    {
        var rng = new Random(seed);
        var sizes = new (int, int)[count];
        for (int i = 0; i < count; i++) sizes[i] = (rng.Next(1, max), rng.Next(1, max));
        return sizes;
    }

    [Theory]
    [InlineData(256, 2, 256, 1)]
    [InlineData(256, 1, 256, 2)]
    [InlineData(512, 2, 512, 3)]
    [InlineData(512, 2, 128, 4)]
    public void Padded_slots_stay_on_their_page_and_never_touch(int pageSize, int padding, int laterHeight, int seed)
    {
        var packer = new AtlasPacker(pageSize, padding, laterHeight);
        var slots = new List<AtlasSlot>();
        // The largest side is 89, or 93 with two gutters of 2, so each picture fits even the
        // 128-row later pages and none gets its own texture, whose page of -1 would fail the range
        // check below.
        foreach (var (w, h) in MixedSizes(seed, 400, 90)) slots.Add(packer.Place(w, h));

        Assert.True(packer.PageCount > 1, "the fixture should spill over several pages");
        foreach (var s in slots)
        {
            Assert.InRange(s.Page, 0, packer.PageCount - 1);
            Assert.True(s.X - padding >= 0 && s.Y - padding >= 0, $"{s} starts inside its gutter");
            // The height is asked for page by page, because later pages may be shorter than the
            // first.
            Assert.True(s.X + s.Width + padding <= pageSize && s.Y + s.Height + padding <= packer.PageHeight(s.Page), $"{s} runs off the page");
        }
        // Two pictures' pixels are at least two gutters apart, so neither's edge can reach the other.
        for (int i = 0; i < slots.Count; i++)
        for (int j = i + 1; j < slots.Count; j++)
        {
            var a = slots[i];
            var b = slots[j];
            if (a.Page != b.Page) continue;
            // Being clear on one side is enough. With padding 2, a picture at X 2 and 10 wide lets
            // the next one start at 16.
            bool apart = a.X + a.Width + 2 * padding <= b.X || b.X + b.Width + 2 * padding <= a.X
                || a.Y + a.Height + 2 * padding <= b.Y || b.Y + b.Height + 2 * padding <= a.Y;
            Assert.True(apart, $"{a} and {b} overlap or share a gutter");
        }
    }

    [Fact]
    public void A_full_page_opens_a_new_one_and_later_small_pictures_fill_the_old_one()
    {
        var packer = new AtlasPacker(100, 1);
        // 98 and two gutters fill the width of 100, and the picture takes 62 rows, so a second one
        // like it cannot fit in the 38 left.
        Assert.Equal(0, packer.Place(98, 60).Page);
        var second = packer.Place(98, 60); // no room left below the first
        Assert.Equal(1, second.Page);
        Assert.Equal((1, 1), (second.X, second.Y));
        // 36 rows are left under the first picture: a short one goes back there.
        var small = packer.Place(30, 30);
        Assert.Equal(0, small.Page);
        // The 62 rows taken above and one row of gutter put it at 63.
        Assert.Equal(63, small.Y);
        Assert.Equal(2, packer.PageCount);
    }

    /// <summary>
    /// With padding 2, a side of 96 just fills 100 and 97 is too long. The last case needs 41 rows,
    /// more than a later page has, but it still fits because the first page is 100 tall.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 100, 96, 96, false)]
    [InlineData(100, 2, 100, 97, 10, true)]
    [InlineData(100, 2, 100, 10, 97, true)]
    [InlineData(100, 0, 100, 100, 100, false)]
    [InlineData(100, 0, 100, 101, 1, true)]
    [InlineData(100, 2, 40, 96, 36, false)]
    [InlineData(100, 2, 40, 10, 37, false)]
    public void Pictures_larger_than_a_page_with_their_gutter_get_their_own_texture(int pageSize, int padding, int laterHeight, int w, int h, bool own)
    {
        var packer = new AtlasPacker(pageSize, padding, laterHeight);
        var slot = packer.Place(w, h);
        Assert.Equal(own, slot.OwnTexture);
        Assert.Equal((w, h), (slot.Width, slot.Height));
        // A picture with its own texture opens no page.
        Assert.Equal(own ? 0 : 1, packer.PageCount);
    }

    /// <summary>
    /// Placement may depend only on the sizes and their order, so two packers given the same list
    /// must agree.
    /// </summary>
    [Fact]
    public void The_same_sizes_land_in_the_same_places()
    {
        var sizes = MixedSizes(7, 300, 120);
        var a = new AtlasPacker(512, 2);
        var b = new AtlasPacker(512, 2);
        var first = sizes.Select(s => a.Place(s.W, s.H)).ToArray();
        var again = sizes.Select(s => b.Place(s.W, s.H)).ToArray();
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_picture_goes_where_its_bottom_lands_lowest_then_leftmost()
    {
        // Each 20-wide picture takes 22 columns, so three leave only 4 free. The first two reach
        // down to row 12 and the third to row 11, which is why d goes under c at 11 + 1, and e
        // under a and b at 12 + 1.
        var packer = new AtlasPacker(70, 1);
        var a = packer.Place(20, 10);
        var b = packer.Place(20, 10);
        var c = packer.Place(20, 9);  // a row shorter than its neighbours
        var d = packer.Place(20, 10); // no room left in the first row: it rests on the lowest run, on top of c
        var e = packer.Place(40, 5);  // wider than any run: over a and b, which stand level
        Assert.Equal(new[] { (1, 1), (23, 1), (45, 1), (45, 12), (1, 13) },
            new[] { (a.X, a.Y), (b.X, b.Y), (c.X, c.Y), (d.X, d.Y), (e.X, e.Y) });
    }

    [Fact]
    public void Short_pictures_fill_the_room_beside_a_tall_one()
    {
        // The tall picture takes 52 columns and leaves 204, room for exactly two pictures of 102.
        // The four short ones therefore stand in two rows, 84 rows deep, well within the tall
        // one's 202.
        var packer = new AtlasPacker(256, 1);
        packer.Place(50, 200);
        var shortOnes = Enumerable.Range(0, 4).Select(_ => packer.Place(100, 40)).ToList();
        Assert.All(shortOnes, s => Assert.True(s.X > 50, $"{s} is not beside the tall picture"));
        Assert.Equal(1, packer.PageCount);
    }

    [Fact]
    public void Mixed_pictures_tallest_first_fill_most_of_a_page_before_the_next_opens()
    {
        const int page = 1024;
        var packer = new AtlasPacker(page, 2);
        long area = 0;
        foreach (var (w, h) in MixedSizes(11, 2000, 200).OrderByDescending(s => s.H))
        {
            // Stops at the first picture that leaves page 0, before its area is added, so the sum
            // covers the first page alone.
            if (packer.Place(w, h).Page > 0) break;
            // Gutters count as filled: 4 is the padding of 2 on both sides. The long literals keep
            // the product out of int arithmetic.
            area += (w + 4L) * (h + 4L);
        }
        Assert.True(area > 0.85 * page * page, $"the first page was only {area * 100.0 / page / page:0}% full when the next opened");
    }

    [Fact]
    public void Pages_after_the_first_are_the_shorter_band()
    {
        var packer = new AtlasPacker(100, 0, 30);
        var first = packer.Place(100, 100);
        var second = packer.Place(100, 30);
        var third = packer.Place(50, 30);
        // At 31 rows it is too tall for the 30-row pages, so it gets its own texture, shown as
        // page -1.
        var tall = packer.Place(10, 31); // would fit the first page, which is full
        Assert.Equal((0, 1, 2, -1), (first.Page, second.Page, third.Page, tall.Page));
        Assert.Equal(new[] { 100, 30, 30 }, Enumerable.Range(0, packer.PageCount).Select(packer.PageHeight));
        Assert.Equal(30, packer.RowsUsed(2));
    }

    [Theory]
    [InlineData(20, 10, 32)]   // a little is left to come: the page is cut to whole steps of rows
    [InlineData(20, 40, 40)]   // never shorter than the picture that opens it
    [InlineData(500, 10, 60)]  // never taller than a band
    public void A_page_opened_with_little_left_to_come_is_cut_to_it(int rowsAhead, int height, int expectedRows)
    {
        var packer = new AtlasPacker(100, 0, 60);
        packer.Place(100, 100);
        // Set after the first page is full and before the call that opens the next, since it is
        // that page's height it affects.
        packer.RowsAhead = rowsAhead;
        packer.Place(50, height);
        packer.RowsAhead = null;
        // A full-width picture of 60 rows cannot fit on the second page in any of the cases, so it
        // opens a third. With RowsAhead back at null, that page has the full 60 rows.
        packer.Place(100, 60);
        Assert.Equal(new[] { 100, expectedRows, 60 }, Enumerable.Range(0, packer.PageCount).Select(packer.PageHeight));
    }

    /// <summary>
    /// In the first case two gutters of 2 use up the whole page of 4, and in the third they use up
    /// a later page of 4. The second has no page size and a negative padding, and the last asks for
    /// later pages one row taller than the first.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(0, -1, 0)]
    [InlineData(64, 2, 4)]
    [InlineData(64, 2, 65)]
    public void A_page_that_cannot_hold_its_padding_or_a_later_page_taller_than_the_first_is_refused(int pageSize, int padding, int laterHeight) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AtlasPacker(pageSize, padding, laterHeight));

    [Fact]
    public void A_negative_size_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AtlasPacker(64, 1).Place(-1, 4));
}
