/*
 * Holds the hero, demon, effect and pickup art to what the painters promise and what play needs
 * from it. CharacterArtBank registers the painters, lists each clip with its promised size, pivot
 * and length, and bakes the frames once; the tests then read those shared pixels. They measure
 * size, movement between frames, silhouettes, impact frames and standing height through the Pixels
 * helpers. Two tests build the game's default bank instead, because they check names as the whole
 * game sees them.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Tests.Content.Art.Pixels;

namespace YokaiBlade.Game.Tests.Content.Art;

/// <summary>One bank with the character and effect painters, baked once for all the checks.</summary>
public sealed class CharacterArtBank
{
    public SpriteBank Bank { get; } = new();

    /// <summary>Every clip these painters define, with the size, pivot and length it promises.</summary>
    public List<(string Clip, int Frames, int Width, int Height, Vector2 Pivot)> Declared { get; } = new();

    /// <summary>
    /// The painters must be registered before the bake at the end, since Get looks up names they
    /// define. The Declared list is built from the painters' own tables, so a clip added there is
    /// covered without a change here.
    /// </summary>
    public CharacterArtBank()
    {
        HeroArt.Register(Bank);
        DemonArt.Register(Bank);
        EffectArt.Register(Bank);
        // Clips and FrameCounts are parallel arrays: entry i of one belongs to entry i of the
        // other, so both must keep the same order.
        for (int skin = 0; skin < HeroArt.SkinCount; skin++)
            for (int i = 0; i < HeroArt.Clips.Length; i++)
                Declared.Add((HeroArt.Clip(skin, HeroArt.Clips[i]), HeroArt.FrameCounts[i], HeroArt.FrameWidth, HeroArt.FrameHeight, HeroArt.Pivot));
        // Both demon kinds share the same clips and frame counts; only their frame size and pivot
        // differ.
        for (int i = 0; i < DemonArt.Clips.Length; i++)
        {
            Declared.Add((DemonArt.Clip(DemonArt.Forest, DemonArt.Clips[i]), DemonArt.FrameCounts[i], DemonArt.ForestFrameWidth, DemonArt.ForestFrameHeight, DemonArt.ForestPivot));
            Declared.Add((DemonArt.Clip(DemonArt.Temple, DemonArt.Clips[i]), DemonArt.FrameCounts[i], DemonArt.TempleFrameWidth, DemonArt.TempleFrameHeight, DemonArt.TemplePivot));
        }
        foreach (var e in EffectArt.All) Declared.Add((e.Name, e.Frames, e.Width, e.Height, EffectArt.Pivot));
        // Bake everything once up front so each check only reads pixels.
        var all = Declared.SelectMany(d => Enumerable.Range(0, d.Frames).Select(f => d.Clip + "/" + f)).ToArray();
        foreach (var name in all) Bank.Get(name);
    }
}

public sealed class CharacterArtTests : IClassFixture<CharacterArtBank>
{
    private readonly CharacterArtBank art;

    /// <summary>
    /// xUnit makes a new instance of this class for each test case but passes in the same fixture,
    /// so the bake is not repeated. Tests must leave the bank unchanged.
    /// </summary>
    public CharacterArtTests(CharacterArtBank art) => this.art = art;

    [Fact]
    public void Every_declared_clip_is_defined_and_nothing_else_is()
    {
        var declared = art.Declared.Select(d => d.Clip).OrderBy(s => s, StringComparer.Ordinal).ToArray();
        var defined = art.Bank.ClipNames.OrderBy(s => s, StringComparer.Ordinal).ToArray();
        // Comparing the sorted lists whole catches a clip missing on either side, and a name
        // declared twice as well.
        Assert.Equal(declared, defined);
        foreach (var d in art.Declared) Assert.Equal(d.Frames, art.Bank.Clip(d.Clip).Length);
    }

    [Fact]
    public void Every_frame_bakes_to_its_size_with_ink_and_clear_air()
    {
        // Faults are gathered and reported together, so one run shows each bad frame instead of
        // stopping at the first.
        var bad = new List<string>();
        foreach (var d in art.Declared)
        {
            foreach (var s in art.Bank.Clip(d.Clip))
            {
                if (s.Width != d.Width || s.Height != d.Height) bad.Add($"{s.Name}: {s.Width}x{s.Height}");
                if (s.Pivot != d.Pivot || s.PixelsPerUnit != 100f) bad.Add($"{s.Name}: pivot {s.Pivot} at {s.PixelsPerUnit}");
                var (visible, clear) = Coverage(s);
                if (visible < 30) bad.Add($"{s.Name}: almost nothing painted ({visible} px)");
                // At least a tenth of the frame has to be transparent; a 100 x 100 frame needs
                // 1000 clear pixels.
                if (clear < s.Width * s.Height / 10) bad.Add($"{s.Name}: too little transparent room ({clear} px)");
            }
        }
        Assert.Empty(bad);
    }

    [Fact]
    public void Every_clip_animates_from_one_frame_to_the_next()
    {
        var still = new List<string>();
        foreach (var d in art.Declared)
        {
            var frames = art.Bank.Clip(d.Clip);
            // Only neighbours are compared, so four frames give 0-1, 1-2 and 2-3. The step from
            // the last frame back to the first is not measured.
            for (int i = 0; i + 1 < frames.Length; i++)
                if (ChangedPixels(frames[i], frames[i + 1]) < 40) still.Add($"{d.Clip} {i}->{i + 1}");
        }
        Assert.True(still.Count == 0, "frames that do not move: " + string.Join(", ", still));
    }

    [Fact]
    public void Outfits_change_colour_but_keep_the_silhouette()
    {
        var idle = Enumerable.Range(0, HeroArt.SkinCount).Select(k => art.Bank.Get(HeroArt.Clip(k, "idle") + "/0")).ToArray();
        for (int a = 0; a < idle.Length; a++)
        {
            // Starting at a + 1 visits each pair once and never compares an outfit with itself.
            for (int b = a + 1; b < idle.Length; b++)
            {
                // The two limits pull against each other: colours must differ by more than 25 on
                // average, while the shapes must overlap by more than 90 percent.
                Assert.True(MeanColourDistance(idle[a], idle[b]) > 25f, $"outfits {a} and {b} look alike");
                Assert.True(SilhouetteOverlap(idle[a], idle[b]) > 0.9f, $"outfits {a} and {b} change the silhouette");
            }
        }
    }

    [Fact]
    public void Every_outfit_the_tailor_sells_has_every_clip_of_its_own_look_and_no_look_is_unsold()
    {
        var game = SpriteBank.CreateDefault();
        var looks = game.ClipNames.Where(c => c.StartsWith("hero/", StringComparison.Ordinal) && c.EndsWith("/idle", StringComparison.Ordinal)).ToList();
        // Equal counts, together with the loop below finding a look for each outfit index, leave
        // no room for a look that is not sold. The outfit's position in the catalog is its skin
        // number.
        Assert.Equal(SkinCatalog.Outfits.Length, looks.Count);
        for (int i = 0; i < SkinCatalog.Outfits.Length; i++)
            foreach (var clip in HeroArt.Clips)
                Assert.Contains(HeroArt.Clip(i, clip), game.ClipNames);
    }

    [Theory]
    [InlineData("attack1", HeroArt.Attack1ImpactFrame)]
    [InlineData("attack2", HeroArt.Attack2ImpactFrame)]
    [InlineData("attack3", HeroArt.Attack3ImpactFrame)]
    [InlineData("skill", HeroArt.SkillImpactFrame)]
    public void The_hero_blade_trail_is_brightest_on_the_impact_frame(string clip, int impact)
    {
        var frames = art.Bank.Clip(HeroArt.Clip(0, clip));
        // The blow needs a frame before it and one after it. In an eight-frame clip the impact may
        // be frame 1 to 6.
        Assert.InRange(impact, 1, frames.Length - 2);
        int[] trail = frames.Select(CyanPixels).ToArray();
        // IndexOf returns the first match, so an earlier frame with an equally strong trail fails
        // the test too.
        Assert.Equal(impact, Array.IndexOf(trail, trail.Max()));
        // The frame before the blow must show less than a quarter of the peak: for 400 cyan pixels
        // at impact, fewer than 100.
        Assert.True(trail[impact - 1] * 4 < trail[impact], $"{clip} shows its trail before the blow");
    }

    [Theory]
    [InlineData(DemonArt.Forest, DemonArt.ForestAttackImpactFrame)]
    [InlineData(DemonArt.Temple, DemonArt.TempleAttackImpactFrame)]
    public void A_demon_winds_up_back_and_reaches_furthest_forward_on_the_impact_frame(string kind, int impact)
    {
        var frames = art.Bank.Clip(DemonArt.Clip(kind, "attack"));
        Assert.True(impact >= 3, "the wind-up needs frames before the blow");
        int[] reach = frames.Select(FrontmostColumn).ToArray();
        // A later frame may reach as far as the impact frame but not further. The next check wants
        // the frame before it more than 10 columns behind, so the lunge lands on the blow.
        Assert.Equal(reach.Max(), reach[impact]);
        Assert.True(reach[impact - 1] < reach[impact] - 10, $"{kind} does not lunge into the blow");
    }

    [Theory]
    [InlineData("demon/forest/die")]
    [InlineData("demon/temple/die")]
    [InlineData("hero/0/die")]
    public void Dying_ends_low_on_the_ground(string clip)
    {
        var frames = art.Bank.Clip(clip);
        float first = BodyRows(frames[0]), last = BodyRows(frames[^1]);
        // The body must end below 55 percent of its starting height: from 180 rows, under 99.
        Assert.True(last < first * 0.55f, $"{clip} ends {last} px tall from {first}");
    }

    /// <summary>The names other code and saved data use; renaming any of them breaks the game.</summary>
    [Theory]
    [InlineData("hero/0/idle", 6)]
    [InlineData("hero/0/run", 8)]
    [InlineData("hero/0/attack1", 6)]
    [InlineData("hero/0/attack2", 6)]
    [InlineData("hero/0/attack3", 8)]
    [InlineData("hero/0/block", 4)]
    [InlineData("hero/0/dodge", 6)]
    [InlineData("hero/0/hurt", 3)]
    [InlineData("hero/0/die", 8)]
    [InlineData("hero/0/respawn", 8)]
    [InlineData("hero/0/skill", 8)]
    [InlineData("hero/0/cast", 6)]
    [InlineData("hero/4/attack3", 8)]
    [InlineData("demon/forest/idle", 6)]
    [InlineData("demon/forest/attack", 8)]
    [InlineData("demon/forest/die", 8)]
    [InlineData("demon/temple/run", 8)]
    [InlineData("demon/temple/attack", 8)]
    [InlineData("fx/windup", 6)]
    [InlineData("fx/warning_special", 6)]
    [InlineData("fx/hitspark", 6)]
    [InlineData("fx/critspark", 6)]
    [InlineData("fx/slash1", 5)]
    [InlineData("fx/slash2", 5)]
    [InlineData("fx/slash3", 5)]
    [InlineData("fx/aura", 8)]
    [InlineData("fx/guard", 4)]
    [InlineData("fx/dust", 6)]
    [InlineData("fx/levelup", 8)]
    [InlineData("fx/burn", 6)]
    [InlineData("fx/ice", 4)]
    [InlineData("pickup/coin", 8)]
    [InlineData("pickup/gem", 8)]
    public void Stable_names_are_in_the_game_bank(string clip, int frames)
    {
        var bank = SpriteBank.CreateDefault();
        Assert.Contains(clip, bank.ClipNames);
        // Frames are numbered from 0, so a six-frame clip has /5 and lacks /6. The two checks
        // together fix the exact length.
        Assert.True(bank.Has(clip + "/" + (frames - 1)));
        Assert.False(bank.Has(clip + "/" + frames));
    }

    [Fact]
    public void A_coin_is_about_a_third_of_a_unit_across()
    {
        var coin = art.Bank.Get("pickup/coin/0");
        // At 100 pixels to the unit, the allowed range is a coin 30 to 42 pixels wide.
        float across = PaintedWidth(coin) / coin.PixelsPerUnit;
        Assert.InRange(across, 0.3f, 0.42f);
    }

    [Theory]
    [InlineData("hero/0/idle", 1.7f, 1.95f)]
    [InlineData("hero/3/run", 1.6f, 1.95f)]
    [InlineData("demon/forest/idle", 1.5f, 1.85f)]
    [InlineData("demon/temple/idle", 1.8f, 2.3f)]
    public void Characters_stand_their_height_with_the_soles_on_the_pivot(string clip, float minUnits, float maxUnits)
    {
        var s = art.Bank.Get(clip + "/0");
        int top = TopRow(s), bottom = BottomRow(s);
        // Both end rows are painted, hence the + 1: rows 20 to 199 make 180 rows, or 1.8 units at
        // 100 pixels to the unit.
        float tall = (bottom - top + 1) / s.PixelsPerUnit;
        Assert.InRange(tall, minUnits, maxUnits);
        // The outlined soles end on the pivot line, within a couple of pixels.
        int pivotRow = s.Height - (int)MathF.Round(s.Pivot.Y * s.Height);
        // Pivot.Y is a fraction measured up from the bottom while rows count down from the top, so
        // it is subtracted from the height. In a 200-pixel frame with pivot 0.1 the line is row
        // 180, and the soles may end on rows 177 to 181.
        Assert.InRange(bottom, pivotRow - 3, pivotRow + 1);
    }
}
