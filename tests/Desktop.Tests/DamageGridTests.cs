/*
 * Checks how DamageGrid finds the parts of the screen to redraw by comparing each frame with the
 * one before. A frame is Begin with the canvas and a seed, Add for each quad in drawing order,
 * then End, which returns true when everything must be drawn. Afterwards Rects holds the areas to
 * redraw, and Plan tells which quads a tile can skip. The grid remembers the last frame, so most
 * tests draw one first to compare against.
 */
using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop.Tests;

public class DamageGridTests
{
    private const int T = DamageGrid.TileSize;
    private static readonly Rectangle Canvas = new(0, 0, 1280, 720);

    /// <summary>One frame of quads (bounds and fingerprint, in order) over the canvas; true when drawn whole.</summary>
    private static bool Frame(DamageGrid grid, params (Rectangle bounds, ulong hash)[] quads) => Frame(grid, 7, Canvas, quads);

    /// <summary>
    /// The seed stands for what lies below the quads: another seed makes the next frame whole even
    /// when the quads are the same.
    /// </summary>
    private static bool Frame(DamageGrid grid, ulong seed, Rectangle canvas, params (Rectangle bounds, ulong hash)[] quads)
    {
        grid.Begin(canvas, seed);
        foreach (var (bounds, hash) in quads) grid.Add(bounds, hash);
        return grid.End();
    }

    /// <summary>
    /// A block of tiles in pixels, for a canvas that starts at (0, 0).
    /// </summary>
    private static Rectangle Tile(int col, int row, int cols = 1, int rows = 1) => new(col * T, row * T, cols * T, rows * T);

    private static int Area(IReadOnlyList<Rectangle> rects) => rects.Sum(r => r.Width * r.Height);

    [Fact]
    public void The_first_frame_is_drawn_whole_and_the_same_frame_again_draws_nothing()
    {
        var grid = new DamageGrid();
        var sky = (Canvas, 1UL);
        var hero = (new Rectangle(600, 400, 50, 90), 2UL);
        Assert.True(Frame(grid, sky, hero));
        // A whole frame is listed as one rectangle, the canvas.
        Assert.Equal(new[] { Canvas }, grid.Rects);
        Assert.False(Frame(grid, sky, hero));
        Assert.Empty(grid.Rects);
        Assert.Equal(0, grid.DirtyTiles);
    }

    [Fact]
    public void A_quad_that_moves_redraws_the_tiles_it_left_and_the_tiles_it_reached_only()
    {
        var grid = new DamageGrid();
        var sky = (Canvas, 1UL);
        Frame(grid, sky, (Tile(2, 2), 5UL));
        Assert.False(Frame(grid, sky, (Tile(10, 6), 6UL)));
        Assert.Equal(2, grid.DirtyTiles);
        Assert.Contains(Tile(2, 2), grid.Rects);
        Assert.Contains(Tile(10, 6), grid.Rects);
        // The area equals exactly two tiles, so the rectangles neither overlap nor reach into a
        // neighbour.
        Assert.Equal(2 * T * T, Area(grid.Rects));
    }

    [Fact]
    public void Two_quads_that_swap_their_order_in_a_tile_redraw_it()
    {
        var grid = new DamageGrid();
        var a = (Tile(4, 4), 11UL);
        var b = (Tile(4, 4), 12UL);
        Frame(grid, a, b);
        // Both frames hold the same two fingerprints, so only a comparison that depends on order
        // can notice the swap, which changes what ends up on top.
        Assert.False(Frame(grid, b, a));
        Assert.Equal(new[] { Tile(4, 4) }, grid.Rects);
    }

    [Fact]
    public void A_quad_drawn_a_second_time_in_the_same_place_still_counts()
    {
        var grid = new DamageGrid();
        var a = (Tile(1, 1), 11UL);
        Frame(grid, a);
        // The set of quads is the same in both frames; only the number of times it is drawn
        // differs.
        Assert.False(Frame(grid, a, a));
        Assert.Equal(new[] { Tile(1, 1) }, grid.Rects);
    }

    [Fact]
    public void Whole_frames_after_a_new_size_a_new_colour_below_or_being_told_the_screen_was_drawn_over()
    {
        var grid = new DamageGrid();
        var hero = (new Rectangle(600, 400, 50, 90), 2UL);
        Frame(grid, hero);
        // Each step changes one thing against the frame before: first the seed, then the canvas
        // size, then nothing, which must settle back to a partial frame.
        Assert.True(Frame(grid, 8, Canvas, hero));
        Assert.True(Frame(grid, 8, new Rectangle(0, 0, 1920, 1080), hero));
        Assert.False(Frame(grid, 8, new Rectangle(0, 0, 1920, 1080), hero));
        // Makes the next frame whole although its quads, seed and canvas are the same as before.
        grid.Invalidate();
        Assert.True(Frame(grid, 8, new Rectangle(0, 0, 1920, 1080), hero));
    }

    [Fact]
    public void When_most_tiles_change_the_frame_is_drawn_whole()
    {
        var grid = new DamageGrid();
        Frame(grid, (Canvas, 1UL));
        // The quad covers the canvas, so its new fingerprint changes every tile, which is beyond
        // WholeShare.
        Assert.True(Frame(grid, (Canvas, 2UL)));
        Assert.Equal(new[] { Canvas }, grid.Rects);
        // Just under the share: still in pieces.
        int rows = (int)(DamageGrid.WholeShare * grid.TileCount) / (1280 / T);
        Assert.False(Frame(grid, (Canvas, 2UL), (new Rectangle(0, 0, 1280, rows * T), 3UL)));
    }

    /// <summary>
    /// Each row holds the changed tiles, then the rectangles expected. Runs along a row join
    /// downward while they span the same columns: in the L, rows 0 and 1 form a 1 x 2 block, and
    /// the wider row 2 starts a rectangle of its own.
    /// </summary>
    public static TheoryData<Rectangle[], Rectangle[]> Shapes => new()
    {
        // A block of changed tiles is one rectangle.
        { new[] { Tile(3, 3, 3, 2) }, new[] { Tile(3, 3, 3, 2) } },
        // An L: the long column and the foot beside it.
        { new[] { Tile(0, 0, 1, 3), Tile(1, 2) }, new[] { Tile(0, 0, 1, 2), Tile(0, 2, 2, 1) } },
        // Apart along a row: two.
        { new[] { Tile(0, 0), Tile(2, 0) }, new[] { Tile(0, 0), Tile(2, 0) } },
        // Two columns side by side under one wide run: the run, then one rectangle below it.
        { new[] { Tile(5, 5, 2, 1), Tile(5, 6, 2, 2) }, new[] { Tile(5, 5, 2, 3) } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Changed_tiles_are_merged_into_rectangles_that_cover_them_exactly(Rectangle[] changed, Rectangle[] expected)
    {
        var grid = new DamageGrid();
        // An empty first frame takes up the whole redraw, so in the next one just the tiles under
        // the new quads differ.
        Frame(grid);
        Assert.False(Frame(grid, changed.Select((r, i) => (r, 100UL + (ulong)i)).ToArray()));
        // Both sides are sorted, so the order of the rectangles is left open.
        Assert.Equal(expected.OrderBy(r => r.Y).ThenBy(r => r.X), grid.Rects.OrderBy(r => r.Y).ThenBy(r => r.X));
    }

    [Fact]
    public void Tiles_at_the_edge_of_the_canvas_are_cut_to_it()
    {
        var grid = new DamageGrid();
        var canvas = new Rectangle(40, 10, 1000, 700);
        // The canvas ends at (1040, 710) and this quad at (1050, 720), so it hangs 10 pixels over
        // both edges.
        var corner = (new Rectangle(1030, 700, 20, 20), 5UL);
        Frame(grid, 1, canvas);
        Assert.False(Frame(grid, 1, canvas, corner));
        var r = Assert.Single(grid.Rects);
        Assert.Equal(canvas.Right, r.Right);
        Assert.Equal(canvas.Bottom, r.Bottom);
        Assert.True(canvas.Contains(r));
    }

    [Fact]
    public void A_tile_hidden_by_an_opaque_quad_draws_from_that_quad_and_a_partly_hidden_one_from_the_clear()
    {
        var grid = new DamageGrid();
        var wall = Tile(2, 2, 3, 1);
        // Only the fingerprint of the top quad changes between calls, which marks all three wall
        // tiles as changed while the covering quad stays the same.
        void Draw(ulong mover)
        {
            grid.Begin(Canvas, 1);
            grid.Add(Canvas, 50, index: 0);
            // Covers two whole tiles and half of the third.
            grid.Add(wall, 51, index: 1, covers: new Rectangle(wall.X, wall.Y, 2 * T + T / 2, T));
            grid.Add(wall, mover, index: 2);
            grid.End();
        }
        Draw(60);
        Draw(61);
        // The first number is the index of the quad to start drawing from, with -1 for the clear;
        // the second is a quad to leave out, with -1 for none. Quad 1 hides this tile, so quad 0
        // need not be drawn.
        Assert.Equal((1, -1), grid.Plan(Tile(2, 2)));
        Assert.Equal((1, -1), grid.Plan(Tile(3, 2)));
        // The covering part ends halfway through this tile, so what lies below still shows and
        // must be drawn.
        Assert.Equal((-1, -1), grid.Plan(Tile(4, 2)));
        // Tiles with another plan are not merged into one rectangle.
        Assert.Equal(new[] { Tile(2, 2, 2, 1), Tile(4, 2) }, grid.Rects.OrderBy(r => r.X));
    }

    [Fact]
    public void A_change_under_an_opaque_quad_that_hides_the_tile_redraws_nothing()
    {
        var grid = new DamageGrid();
        var panel = Tile(3, 3, 4, 2);
        bool Draw(Rectangle mover, ulong look)
        {
            grid.Begin(Canvas, 1);
            grid.Add(Canvas, 50, index: 0);
            grid.Add(mover, look, index: 1);
            grid.Add(panel, 51, index: 2, covers: panel);
            return grid.End();
        }
        // Lies wholly inside the panel, which is added after it and covers its full bounds.
        var under = new Rectangle(panel.X + 10, panel.Y + 5, 20, 20);
        Draw(under, 60);
        // A new fingerprint in the same place, but the panel hides it, so the tile's visible
        // content is unchanged.
        Draw(under, 61);
        Assert.Empty(grid.Rects);
        // Moved from under the panel to beside it: only where it now shows.
        Assert.False(Draw(new Rectangle(panel.Right + 10, panel.Y, 20, 20), 62));
        // The panel spans columns 3 to 6, so the quad now shows in column 7. The tile it left is
        // still hidden and is not redrawn.
        Assert.Equal(new[] { Tile(7, 3) }, grid.Rects);
    }

    [Fact]
    public void A_picture_with_tile_classes_hides_what_is_below_its_opaque_tiles_and_is_left_out_of_its_clear_ones()
    {
        var grid = new DamageGrid();
        var size = DamageGrid.Grid(Canvas.Width, Canvas.Height);
        // One class for each tile. Those not set below stay 0, and tile 2 shows that such a tile
        // is drawn in full from the clear.
        var classes = new byte[size.X * size.Y];
        classes[0] = DamageGrid.Opaque;
        classes[1] = DamageGrid.Clear;
        grid.Begin(Canvas, 1);
        grid.Add(Canvas, 50, index: 0);
        grid.Add(Canvas, 51, index: 1, classes: classes);
        grid.End();
        Assert.Equal((1, -1), grid.Plan(Tile(0, 0)));
        // The picture is clear here, so quad 1 is left out but quad 0 below it is still needed.
        Assert.Equal((-1, 1), grid.Plan(Tile(1, 0)));
        Assert.Equal((-1, -1), grid.Plan(Tile(2, 0)));
    }
}
