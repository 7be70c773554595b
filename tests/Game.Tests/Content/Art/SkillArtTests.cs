/*
 * Checks every clip listed in SkillArt.All against the frames its painter produces. One
 * SkillArtBank serves all the cases as an xUnit class fixture, and each case takes a clip name,
 * looks up the entry and measures its frames with the Pixels helpers.
 */
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Tests.Content.Art.Pixels;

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
        // Single throws if two entries share a name, so clip names must be unique.
        var entry = SkillArt.All.Single(e => e.Name == clip);
        var frames = bank.Clip(clip);
        Assert.Equal(entry.Frames, frames.Length);
        for (int i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            Assert.Equal((entry.Width, entry.Height), (f.Width, f.Height));
            Assert.True(CountAbove(f, 128) > 300, $"{clip} frame {i} is nearly empty");
            Assert.True(EdgeAlpha(f) < 24, $"{clip} frame {i} is cut off at its border");
            // Sums the change in alpha (3) and red (0) for each pixel, so a frame that differs
            // only in green or blue counts as a repeat.
            if (i > 0) Assert.True(Differing(frames[i - 1], f, 40, 3, 0) > 30, $"{clip} frame {i} repeats the one before");
        }
    }
}
