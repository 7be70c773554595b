/*
 * Checks the art of the later foes, their shots and the area recolours in the game's default bank.
 * One test walks clips by name prefix and wants movement between frames; the others compare first
 * idle frames by colour and silhouette. AreaDemonArt.For supplies the kind name for an area, which
 * DemonArt.Clip turns into a clip name.
 */
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Tests.Content.Art;

public sealed class LateFoeArtTests
{
    /// <summary>
    /// Built on first use and shared by the tests here, so frames need not be painted anew for each
    /// case.
    /// </summary>
    private static readonly Lazy<SpriteBank> Bank = new(SpriteBank.CreateDefault);

    /// <summary>
    /// The closing slash keeps a prefix from also matching a longer name that starts the same way.
    /// </summary>
    public static TheoryData<string> Kinds() => new()
    {
        "demon/" + MinionArt.BombKind("bamboo") + "/", "demon/" + MinionArt.BombKind("snow") + "/", "demon/" + MinionArt.BombKind("volcano") + "/",
        "demon/" + MinionArt.Snowman + "/", "demon/" + MinionArt.Shooter + "/", FoxArt.Name + "/", TenguArt.Name + "/",
        "shot/" + MinionArt.Icicle + "/", "shot/" + TenguArt.Gust + "/", "shot/" + TenguArt.Storm + "/",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_clip_of_the_later_foes_moves_from_frame_to_frame(string prefix)
    {
        var bank = Bank.Value;
        var clips = bank.ClipNames.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        // Without this, a renamed kind would match no clips and the loop would pass without
        // checking anything.
        Assert.NotEmpty(clips);
        var still = new List<string>();
        foreach (var clip in clips)
        {
            var frames = bank.Clip(clip);
            for (int i = 0; i + 1 < frames.Length; i++)
                if (Pixels.ChangedPixels(frames[i], frames[i + 1]) < 40) still.Add($"{clip} {i}->{i + 1}");
        }
        Assert.True(still.Count == 0, "frames that do not move: " + string.Join(", ", still));
    }

    [Fact]
    public void Each_area_bomb_wears_its_own_shell()
    {
        var bank = Bank.Value;
        // The array follows the order of BombAreas, so an index names the same area in the failure
        // message.
        var idle = MinionArt.BombAreas.Select(a => bank.Get(DemonArt.Clip(MinionArt.BombKind(a), "idle") + "/0")).ToArray();
        for (int a = 0; a < idle.Length; a++)
            for (int b = a + 1; b < idle.Length; b++)
                Assert.True(Pixels.MeanColourDistance(idle[a], idle[b]) > 15f, $"{MinionArt.BombAreas[a]} and {MinionArt.BombAreas[b]} bombs look alike");
    }

    [Theory]
    [InlineData(DemonArt.Forest, AreaTint.Bamboo)]
    [InlineData(RangedDemonArt.Archer, AreaTint.Bamboo)]
    [InlineData(DemonArt.Temple, AreaTint.Volcano)]
    [InlineData(RangedDemonArt.Caster, AreaTint.Volcano)]
    public void A_demon_in_a_later_area_takes_its_colours_but_keeps_its_shape(string kind, string area)
    {
        var bank = Bank.Value;
        var own = bank.Get(DemonArt.Clip(kind, "idle") + "/0");
        var there = bank.Get(DemonArt.Clip(AreaDemonArt.For(kind, area), "idle") + "/0");
        // If For handed back the same kind, the picture would be compared with itself; this check
        // tells a missing recolour from a weak one.
        Assert.NotEqual(kind, AreaDemonArt.For(kind, area));
        Assert.True(Pixels.MeanColourDistance(own, there) > 15f, $"{kind} in the {area} looks as it does at home");
        // Only colours may change, so the outlines must overlap by more than 97 percent.
        Assert.True(Pixels.SilhouetteOverlap(own, there) > 0.97f, $"{kind} in the {area} changes shape");
    }

    /// <summary>
    /// For falls back to the kind it was given, so its result still names a kind that has art.
    /// </summary>
    [Fact]
    public void A_kind_without_colours_for_an_area_keeps_its_own()
        => Assert.Equal(DemonArt.Forest, AreaDemonArt.For(DemonArt.Forest, "snow"));
}
