/*
 * Checks the sounds of the default SoundBank in two ways. The game's source is searched for sound
 * names, and each one found must be defined in the bank. The samples themselves are then tested
 * for level, clicks, loop seams, repeatability and how they add up when played together. The
 * name's prefix decides which checks apply: sfx/ marks effects, everything else is treated as a
 * loop, and amb/ loops get extra checks.
 */
using System.Text.RegularExpressions;
using YokaiBlade.Game.Content.Audio;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Tests.Support;

namespace YokaiBlade.Game.Tests.Content.Audio;

public class SoundBankContentTests
{
    /// <summary>
    /// Shared by the tests that only read samples, so nothing here may write into a clip's array.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.CreateDefault();

    /// <summary>
    /// The first group is the name and may end right after the slash. The second matches a + behind
    /// the closing quote: "amb/" + x is the start of a composed name, while "sfx/click" alone is a
    /// whole one.
    /// </summary>
    private static readonly Regex SoundName = new("\"((?:sfx|amb)/[A-Za-z0-9_]*)\"(\\s*\\+)?", RegexOptions.Compiled);

    /// <summary>Names put together in code from a literal start, and every name each start can make.</summary>
    private static readonly Dictionary<string, IEnumerable<string>> Composed = new()
    {
        ["amb/"] = Enum.GetValues<Area>().Select(a => "amb/" + LevelScenes.PlaceOf(a)),
    };

    /// <summary>Every sound name the game's code plays: each literal in the source (the synths that define them aside), and every name a composed one can make.</summary>
    public static TheoryData<string> GameSoundNames()
    {
        var data = new TheoryData<string>();
        // A name used in several places becomes one test case, and ordinal sorting keeps the order
        // of cases stable.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (file, literal, composed) in SourceTree.Literals(SoundName, new[] { "src/Game", "src/Desktop" }, "src/Game/Content/Audio/"))
        {
            if (!composed) { names.Add(literal); continue; }
            // Throws while the test cases are being gathered, so a new way of composing names
            // cannot slip past unchecked; it needs an entry in Composed first.
            if (!Composed.TryGetValue(literal, out var made)) throw new InvalidOperationException($"{file}: the sound name made from \"{literal}\" + … is not known to this check; add how it is made.");
            names.UnionWith(made);
        }
        foreach (var n in names) data.Add(n);
        return data;
    }

    public static TheoryData<string> Defined()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.CreateDefault().Names) data.Add(name);
        return data;
    }

    public static TheoryData<string> Effects()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.CreateDefault().Names) if (name.StartsWith("sfx/", StringComparison.Ordinal)) data.Add(name);
        return data;
    }

    /// <summary>
    /// Selects by what a name is not, so a loop under any prefix other than sfx/ is covered, not
    /// just ambience.
    /// </summary>
    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.CreateDefault().Names) if (!name.StartsWith("sfx/", StringComparison.Ordinal)) data.Add(name);
        return data;
    }

    public static TheoryData<string> Ambience()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.CreateDefault().Names) if (name.StartsWith("amb/", StringComparison.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameSoundNames))]
    public void Every_sound_the_game_plays_is_defined(string name) => Assert.True(Bank.Has(name), name);

    [Theory]
    [MemberData(nameof(Defined))]
    public void Every_sound_is_clean_audible_and_leaves_headroom(string name)
    {
        var clip = Bank.Get(name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.All(clip.Samples, x => Assert.True(float.IsFinite(x)));
        // The upper limit of 0.5 means two sounds at full peak still add up to no more than 1.
        Assert.InRange(Measure.Peak(clip.Samples), 0.1f, 0.5f);
        Assert.True(Measure.Rms(clip.Samples) > 0.02f, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_and_start_and_end_without_a_click(string name)
    {
        var s = Bank.Get(name).Samples;
        Assert.InRange(s.Length / (float)SoundBank.SampleRate, 0.03f, 2.5f);
        // A sound that begins or ends away from zero makes the output jump, which is heard as a
        // click.
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]} and ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_wrap_without_a_click(string name)
    {
        var s = Bank.Get(name).Samples;
        var steps = new float[s.Length - 1];
        // Collects the size of each step between neighbouring samples, the natural movement that
        // the jump at the wrap is judged against.
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // Takes the 99th percentile, index 990 of 1000 sorted steps, so a few unusually steep
        // steps cannot excuse a bad wrap.
        float typical = steps[(int)(steps.Length * 0.99)];
        float wrap = Math.Abs(s[0] - s[^1]);
        Assert.True(wrap <= typical, $"{name}: wrap jump {wrap} against a typical step of {typical}");
    }

    [Theory]
    [MemberData(nameof(Ambience))]
    public void Ambience_keeps_its_level_across_the_seam(string name)
    {
        // A bed has no downbeat, so a dip or swell at the wrap would be heard every eight seconds.
        var s = Bank.Get(name).Samples;
        // A tenth of a second, measured at both ends of the loop.
        int window = SoundBank.SampleRate / 10;
        float whole = Measure.Rms(s);
        // The limits are reciprocal, since 1 / 0.4 is 2.5: the end may be quieter or louder than
        // the whole by the same factor.
        Assert.InRange(Measure.Rms(s, s.Length - window, window) / whole, 0.4f, 2.5f);
        Assert.InRange(Measure.Rms(s, 0, window) / whole, 0.4f, 2.5f);
    }

    [Theory]
    [MemberData(nameof(Ambience))]
    public void Ambience_loops_run_about_eight_seconds(string name)
    {
        Assert.InRange(Bank.Get(name).Length, 7.5f, 8.5f);
    }

    [Theory]
    [MemberData(nameof(Defined))]
    public void Every_sound_comes_out_the_same_each_time(string name)
    {
        // Uses two fresh banks, so samples kept by one of them cannot make the comparison pass.
        // The arrays must match exactly, without a tolerance.
        var first = SoundBank.CreateDefault().Get(name).Samples;
        var second = SoundBank.CreateDefault().Get(name).Samples;
        Assert.Equal(first, second);
    }

    [Fact]
    public void Ten_of_the_loudest_effects_at_once_barely_clip()
    {
        // Ranks effects by the level of their first fifth of a second, or of the whole clip if it
        // is shorter. All ten start together in the mix, so that is where they pile up.
        var loudest = Bank.Names.Where(n => n.StartsWith("sfx/", StringComparison.Ordinal))
            .Select(n => Bank.Get(n).Samples)
            .OrderByDescending(s => Measure.Rms(s, 0, Math.Min(s.Length, SoundBank.SampleRate / 5)))
            .Take(10).ToList();
        // The mix is as long as the longest effect; shorter ones simply add nothing after their
        // end.
        int length = loudest.Max(s => s.Length);
        var mix = new float[length];
        foreach (var s in loudest)
            for (int i = 0; i < s.Length; i++) mix[i] += s[i];
        int clipped = mix.Count(x => Math.Abs(x) > 1f);
        // Allows under half a percent of the samples beyond full scale: fewer than 500 in a mix of
        // 100000.
        Assert.True(clipped < length / 200, $"{clipped} of {length} samples clip");
    }
}
