using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Art;

public sealed class SkillArtBank
{
    public SpriteBank Bank { get; } = new();

    public SkillArtBank() => SkillArt.Register(Bank);
}

public sealed class SkillArtTests : IClassFixture<SkillArtBank>
{
    private readonly SpriteBank bank;

    public SkillArtTests(SkillArtBank art) => bank = art.Bank;

    public static TheoryData<string> Clips()
    {
        var d = new TheoryData<string>();
        foreach (var e in SkillArt.All) d.Add(e.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_frame_shows_something_stays_inside_its_frame_and_moves_on_from_the_last(string clip)
    {
        var entry = SkillArt.All.Single(e => e.Name == clip);
        var frames = bank.Clip(clip);
        Assert.Equal(entry.Frames, frames.Length);
        for (int i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            Assert.Equal((entry.Width, entry.Height), (f.Width, f.Height));
            Assert.True(Opaque(f) > 300, $"{clip} frame {i} is nearly empty");
            Assert.True(EdgeAlpha(f) < 24, $"{clip} frame {i} is cut off at its border");
            if (i > 0) Assert.True(Changed(frames[i - 1], f) > 30, $"{clip} frame {i} repeats the one before");
        }
    }

    private static int Opaque(Sprite s)
    {
        int n = 0;
        for (int i = 3; i < s.Rgba.Length; i += 4) if (s.Rgba[i] > 128) n++;
        return n;
    }

    private static int EdgeAlpha(Sprite s)
    {
        int max = 0;
        for (int x = 0; x < s.Width; x++)
        {
            max = Math.Max(max, s.Rgba[(x * 4) + 3]);
            max = Math.Max(max, s.Rgba[((s.Height - 1) * s.Width + x) * 4 + 3]);
        }
        for (int y = 0; y < s.Height; y++)
        {
            max = Math.Max(max, s.Rgba[(y * s.Width) * 4 + 3]);
            max = Math.Max(max, s.Rgba[(y * s.Width + s.Width - 1) * 4 + 3]);
        }
        return max;
    }

    private static int Changed(Sprite a, Sprite b)
    {
        int n = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
            if (Math.Abs(a.Rgba[i + 3] - b.Rgba[i + 3]) + Math.Abs(a.Rgba[i] - b.Rgba[i]) > 40) n++;
        return n;
    }
}
