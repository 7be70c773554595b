/*
 * Checks the pictures that WorldArt and InterfaceArt register: their sizes, pivots, borders,
 * transparency and tiling. xUnit builds one WorldArtBank for the class and passes it to each test
 * instance, so the tests share the same sprites and must not alter them. Most tests fetch a sprite
 * by name and measure it with the Pixels helpers. The limits are tolerances on painted pixels, so
 * a change to a painter can fail a test here without any change in layout.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Interface;
using YokaiBlade.Game.Content.Art.World;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Tests.Content.Art.Pixels;

namespace YokaiBlade.Game.Tests.Content.Art;

/// <summary>Bakes the places' and interface's pictures once for all tests of this class.</summary>
public sealed class WorldArtBank
{
    public SpriteBank Bank { get; } = new();

    public WorldArtBank()
    {
        WorldArt.Register(Bank);
        InterfaceArt.Register(Bank);
    }
}

public sealed class WorldArtTests : IClassFixture<WorldArtBank>
{
    /// <summary>
    /// Each place must have the layers sky, far, mid and near plus a ground strip. Adding a name
    /// here extends the size, tiling, sky and parallax checks together.
    /// </summary>
    private static readonly string[] Places = { "hub", "forest", "temple", "bamboo", "snow", "volcano" };
    private readonly SpriteBank bank;

    public WorldArtTests(WorldArtBank art) => bank = art.Bank;

    /// <summary>
    /// Lists name, width, height and pixels per unit. World layers use 80 pixels per unit, so 1280
    /// by 720 covers 16 by 9 units; icons and interface pictures use 100.
    /// </summary>
    public static TheoryData<string, int, int, float> Sizes()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var p in Places)
        {
            foreach (var layer in new[] { "sky", "far", "mid", "near" }) data.Add($"bg/{p}/{layer}", 1280, 720, 80f);
            data.Add($"ground/{p}", 1280, 200, 80f);
        }
        foreach (var icon in new[] { "attack", "block", "dodge", "skill1", "skill2", "skill3", "skill4", "potion_slot", "pause", "close", "lock", "coin", "gem", "home", "revive", "map", "star" })
            data.Add("icon/" + icon, 128, 128, 100f);
        data.Add("icon/joystick_base", 200, 200, 100f);
        data.Add("icon/joystick_knob", 90, 90, 100f);
        data.Add("ui/panel", 96, 96, 100f);
        data.Add("ui/panel_light", 96, 96, 100f);
        data.Add("ui/button", 64, 64, 100f);
        data.Add("ui/button_red", 64, 64, 100f);
        data.Add("ui/button_green", 64, 64, 100f);
        data.Add("ui/round", 160, 160, 100f);
        data.Add("ui/level_button", 120, 120, 100f);
        data.Add("ui/level_button_locked", 120, 120, 100f);
        foreach (var screen in new[] { "ui/title", "ui/loading", "ui/map_bg" }) data.Add(screen, 1280, 720, 100f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_game_finds_each_picture_at_the_size_and_scale_it_lays_out_for(string name, int width, int height, float pixelsPerUnit)
    {
        var s = bank.Get(name);
        Assert.Equal((width, height, pixelsPerUnit), (s.Width, s.Height, s.PixelsPerUnit));
    }

    [Fact]
    public void Every_picture_and_clip_frame_bakes_with_something_visible_on_it()
    {
        var blank = new List<string>();
        foreach (var name in bank.Names)
        {
            var s = bank.Get(name);
            Assert.Equal(s.Width * s.Height * 4, s.Rgba.Length);
            // At least a fiftieth of the pixels must have an alpha above 16. For a 128 by 128 icon
            // that is 16384 / 50, or 327 pixels. Names are collected instead of failing at once,
            // so one run reports every blank picture.
            if (CountAbove(s, 16) < s.Width * s.Height / 50) blank.Add(name);
        }
        Assert.Empty(blank);
    }

    [Theory]
    [InlineData("hub/dummy_hit", 4)]
    [InlineData("hub/lantern", 6)]
    [InlineData("npc/guide", 6)]
    [InlineData("npc/item", 6)]
    [InlineData("npc/pet", 6)]
    [InlineData("npc/tailor", 6)]
    [InlineData("npc/master", 6)]
    public void Clips_have_their_frames_and_the_frames_actually_move(string clip, int frames)
    {
        var f = bank.Clip(clip);
        Assert.Equal(frames, f.Length);
        // Hashing the whole buffer makes two frames equal only when all their bytes match; a
        // single changed pixel makes a frame distinct.
        int distinct = f.Select(s => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(s.Rgba))).Distinct().Count();
        // Half the frames may be repeats, so a clip of 6 needs 3 different pictures and a clip of
        // 4 needs 2.
        Assert.True(distinct >= frames / 2, $"{clip} has only {distinct} different frames");
    }

    /// <summary>
    /// The sky layers are left out, so they are not required to wrap.
    /// </summary>
    public static TheoryData<string> TilingLayers()
    {
        var data = new TheoryData<string>();
        foreach (var p in Places)
        {
            data.Add($"bg/{p}/far");
            data.Add($"bg/{p}/mid");
            data.Add($"bg/{p}/near");
            data.Add($"ground/{p}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TilingLayers))]
    public void Parallax_layers_and_ground_repeat_without_a_seam(string name)
    {
        var s = bank.Get(name);
        // When copies are laid side by side, the last column of one touches the first column of
        // the next, so these two are compared.
        float seam = ColumnDifference(s, s.Width - 1, 0);
        Assert.True(seam < SeamLimit, $"{name}: the edge columns differ by {seam:F1} on average");
    }

    [Fact]
    public void The_seam_check_catches_a_layer_that_does_not_wrap()
    {
        // a left-to-right gradient looks fine alone but jumps where two copies meet
        var fixture = new SpriteBank();
        // Guards the check itself: if ColumnDifference stopped seeing jumps, the tiling test would
        // pass on anything.
        fixture.Define("seam", 320, 40, c =>
        {
            using var p = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(320, 0), new[] { SKColors.Black, SKColors.White }, null, SKShaderTileMode.Clamp) };
            c.DrawRect(0, 0, 320, 40, p);
        });
        // Black against white differs by about 255 in three channels and by nothing in alpha, so
        // the mean over four is about 191, far above the limit.
        Assert.True(ColumnDifference(fixture.Get("seam"), 319, 0) > SeamLimit);
    }

    [Theory]
    [InlineData("ground/hub")]
    [InlineData("ground/volcano")]
    public void Ground_strips_hang_from_their_top_edge_and_are_solid_below_it(string name)
    {
        var s = bank.Get(name);
        // A pivot y of 1 is the top edge here, while the standing figures and props use 0 for
        // their feet. Pixel rows run the other way, with row 0 at the top.
        Assert.Equal(new Vector2(0.5f, 1f), s.Pivot);
        // the walkable edge begins at the very top rows, with nothing to see through below it
        for (int y = 24; y < s.Height; y += 8)
            for (int x = 0; x < s.Width; x += 16)
                Assert.Equal(255, Alpha(s, x, y));
        // Row 2 needs only nine tenths solid pixels, which leaves room for a slightly uneven edge;
        // full opacity is demanded from row 24 down.
        Assert.True(RowCoverage(s, 2) > 0.9f, "the top of the strip should be the ground's edge");
    }

    [Fact]
    public void Skies_and_full_screen_pictures_are_opaque_everywhere()
    {
        var names = Places.Select(p => $"bg/{p}/sky").Concat(new[] { "ui/title", "ui/loading", "ui/map_bg" });
        foreach (var name in names)
        {
            var s = bank.Get(name);
            // Starts at 3 and steps by 4 to visit only alpha bytes. The reported index counts
            // pixels row by row, so 1285 in a picture 1280 wide means x 5 on row 1.
            for (int i = 3; i < s.Rgba.Length; i += 4)
                Assert.True(s.Rgba[i] == 255, $"{name} lets the clear colour through at pixel {i / 4}");
        }
    }

    [Fact]
    public void Parallax_layers_let_the_sky_show_through_somewhere()
    {
        foreach (var p in Places)
        {
            var near = bank.Get($"bg/{p}/near");
            // Fewer than 80 percent of the pixels may have an alpha above 16. Faint pixels up to
            // 16 count as see-through.
            Assert.True(CountAbove(near, 16) < near.Width * near.Height * 0.8f, $"bg/{p}/near hides the layers behind it");
        }
    }

    [Fact]
    public void Icons_and_the_round_button_keep_their_corners_clear()
    {
        foreach (var name in bank.Names.Where(n => n.StartsWith("icon/", StringComparison.Ordinal)).Append("ui/round"))
        {
            var s = bank.Get(name);
            // The clear square grows with the picture: 5 pixels for a width of 90, 8 for 128 and
            // 10 for 160. The minimum of 3 takes over for widths below 48.
            int m = Math.Max(3, s.Width / 16);
            // Each pair is the top left pixel of one corner square, which is why the right and
            // bottom ones are moved in by m.
            foreach (var (cx, cy) in new[] { (0, 0), (s.Width - m, 0), (0, s.Height - m), (s.Width - m, s.Height - m) })
                for (int y = cy; y < cy + m; y++)
                    for (int x = cx; x < cx + m; x++)
                        Assert.True(Alpha(s, x, y) == 0, $"{name} paints its corner at ({x}, {y})");
        }
    }

    [Fact]
    public void Stretchable_pictures_have_borders_under_half_their_size_and_a_plain_middle()
    {
        // A border of zero marks a picture that is not stretched. The two Contains checks keep the
        // loop from passing on an empty list.
        var stretchable = bank.Names.Select(bank.Get).Where(s => s.Border != Vector4.Zero).ToList();
        Assert.Contains(stretchable, s => s.Name == "ui/panel");
        Assert.Contains(stretchable, s => s.Name == "ui/bar_fill");
        foreach (var s in stretchable)
        {
            var b = s.Border;
            // X and Z are the left and right borders and are held against the width; Y and W are
            // held against the height. Staying under half leaves a middle to stretch.
            Assert.True(b.X < s.Width / 2f && b.Z < s.Width / 2f && b.Y < s.Height / 2f && b.W < s.Height / 2f, $"{s.Name} borders {b}");
            // the middle columns are stretched sideways, so they must all be alike
            int left = (int)b.X, right = s.Width - (int)b.Z - 1;
            float worst = 0;
            // Compares each middle column with the first one instead of with its neighbour, so a
            // slow gradient adds up and is caught. With borders of 20 on a width of 96, columns 21
            // to 75 are held against column 20.
            for (int x = left + 1; x <= right; x++) worst = Math.Max(worst, ColumnDifference(s, left, x));
            Assert.True(worst < 4f, $"{s.Name} has detail in its stretched middle ({worst:F1})");
        }
    }

    [Fact]
    public void Townsfolk_stand_on_their_feet_and_each_has_a_silhouette_of_their_own()
    {
        string[] npcs = { "npc/guide", "npc/item", "npc/pet", "npc/tailor", "npc/master" };
        var masks = new List<(string Name, bool[] Mask)>();
        foreach (var n in npcs)
        {
            var s = bank.Clip(n)[0];
            Assert.Equal(new Vector2(0.5f, 0f), s.Pivot);
            Assert.InRange(s.Height / s.PixelsPerUnit, 1.6f, 2.0f);
            // Keeps every fourth byte, the alpha, and turns it into one solid-or-not flag per
            // pixel. The masks are later compared index by index, so these first frames must all
            // have the same size.
            masks.Add((n, s.Rgba.Where((_, i) => i % 4 == 3).Select(a => a > 128).ToArray()));
        }
        for (int i = 0; i < masks.Count; i++)
            for (int j = i + 1; j < masks.Count; j++)
            {
                // Counts the pixels solid in both figures and those solid in at least one; j
                // starts after i, so each pair is compared once.
                int both = 0, either = 0;
                for (int k = 0; k < masks[i].Mask.Length; k++)
                {
                    if (masks[i].Mask[k] && masks[j].Mask[k]) both++;
                    if (masks[i].Mask[k] || masks[j].Mask[k]) either++;
                }
                // With 1000 pixels in either figure, 800 shared ones pass and 900 fail. Two empty
                // masks fail as well, since 0 is not below 0.
                Assert.True(both < either * 0.85f, $"{masks[i].Name} and {masks[j].Name} share their outline");
            }
    }

    [Theory]
    [InlineData("hub/gate", 3.0f, 4.0f)]
    [InlineData("hub/dummy", 1.2f, 2.0f)]
    [InlineData("hub/shop_item", 2.0f, 3.2f)]
    public void Hub_props_stand_on_the_floor_at_a_believable_height(string name, float minUnits, float maxUnits)
    {
        var s = bank.Get(name);
        Assert.Equal(new Vector2(0.5f, 0f), s.Pivot);
        // Dividing by the sprite's own scale turns pixels into world units, so the limits hold
        // even if the picture is repainted at another resolution.
        Assert.InRange(s.Height / s.PixelsPerUnit, minUnits, maxUnits);
        // something touches the bottom rows, or it would float above the pivot
        Assert.True(RowCoverage(s, s.Height - 6) > 0.05f, $"{name} does not reach its feet");
    }

    /// <summary>
    /// Mean difference per channel on a scale of 0 to 255. The tiling test must stay below it and
    /// the gradient test above it, so raising it loosens the first and narrows the margin of the
    /// second.
    /// </summary>
    private const float SeamLimit = 12f;
}
