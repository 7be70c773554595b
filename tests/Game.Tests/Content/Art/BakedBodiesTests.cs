using System.Security.Cryptography;
using System.Text;
using YokaiBlade.Game.Content.Art;

namespace YokaiBlade.Game.Tests.Content.Art;

/// <summary>
/// The demon and boss bodies share one paint routine; a change to it must not repaint the kinds
/// already drawn. Each digest covers every frame of a kind, pixel for pixel. When a kind's look is
/// changed on purpose, bake it, look at it, and put its new digest here.
/// </summary>
public sealed class BakedBodiesTests
{
    private static readonly Lazy<SpriteBank> Bank = new(SpriteBank.CreateDefault);

    [Theory]
    [InlineData("demon/forest/", "F17B719DBE821E47")]
    [InlineData("demon/temple/", "617ACA0D3E70A5B1")]
    [InlineData("demon/archer/", "DAFFECDAC35DFFE4")]
    [InlineData("demon/caster/", "DC463FD04604E69C")]
    [InlineData("boss/oni/", "8F61394B06D59F73")]
    [InlineData("boss/spider/", "777841102759945B")]
    public void Every_frame_of_a_drawn_kind_bakes_exactly_as_before(string prefix, string digest)
    {
        var bank = Bank.Value;
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        int frames = 0;
        foreach (var name in bank.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal))
        {
            var s = bank.Get(name);
            sha.AppendData(Encoding.UTF8.GetBytes($"{name} {s.Width}x{s.Height};"));
            sha.AppendData(s.Rgba);
            frames++;
        }
        Assert.True(frames > 0, $"no frames under {prefix}");
        Assert.Equal(digest, Convert.ToHexString(sha.GetHashAndReset())[..16]);
    }

    /// <summary>Motion clips hold at least six drawings, a boss's special moves at least eight.</summary>
    [Fact]
    public void Every_body_clip_is_long_enough_to_read_as_motion()
    {
        var bank = Bank.Value;
        var tooShort = new List<string>();
        foreach (var clip in bank.ClipNames.Where(IsBody))
        {
            int need = clip.StartsWith("boss/", StringComparison.Ordinal) && clip.Split('/')[^1].StartsWith("skill", StringComparison.Ordinal) ? 8 : 6;
            int have = bank.Clip(clip).Length;
            if (have < need) tooShort.Add($"{clip}: {have} < {need}");
        }
        Assert.Empty(tooShort);
    }

    /// <summary>A boss stands three to five units tall in its first idle frame.</summary>
    [Fact]
    public void Every_boss_stands_three_to_five_units_tall()
    {
        var bank = Bank.Value;
        var idles = bank.ClipNames.Where(c => c.StartsWith("boss/", StringComparison.Ordinal) && c.EndsWith("/idle", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(idles);
        foreach (var clip in idles)
        {
            var s = bank.Get(clip + "/0");
            float units = Pixels.PaintedHeight(s) / s.PixelsPerUnit;
            Assert.True(units is >= 3f and <= 5f, $"{clip} is {units:0.00} units tall");
        }
    }

    private static bool IsBody(string clip) =>
        clip.StartsWith("demon/", StringComparison.Ordinal) || clip.StartsWith("boss/", StringComparison.Ordinal);
}
