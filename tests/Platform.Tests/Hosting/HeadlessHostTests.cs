/*
 * Drives a HeadlessHost the way a script would: stepping time, loading scenes, pressing keys by
 * name, clicking, and reading the log and the date. The constructor gives every test its own host
 * in a temporary folder with an empty scene already loaded, and xUnit calls Dispose afterwards.
 * The key tests add a KeyReader and compare its per-frame notes, so they check both which key was
 * pressed and on which frame each edge was seen.
 */
using YokaiBlade.Platform.Tests.Storage;

namespace YokaiBlade.Platform.Tests.Hosting;

public class HeadlessHostTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public HeadlessHostTests()
    {
        host = new HeadlessHost(folder.Path, register: e => e.RegisterScene("Empty", _ => { }));
        // Loading runs no frame, so the tests start at frame 0; the zero-second case of RunFor
        // relies on that.
        host.LoadScene("Empty");
    }

    public void Dispose()
    {
        // The host goes first because it was given this folder to work in.
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A part of a frame counts as a whole one: 0.34 seconds is 20.4 frames and gives 21, and 0.01
    /// gives 1. Half a second must give exactly 30, with no extra frame from rounding, and zero
    /// runs none.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0.34f, 21)]
    [InlineData(0f, 0)]
    public void Run_for_steps_whole_frames_until_the_time_has_passed(float seconds, int frames)
    {
        host.RunFor(seconds);
        Assert.Equal(frames, host.Engine.Time.FrameCount);
        Assert.Equal(frames / 60f, host.Time, 6);
    }

    [Fact]
    public void Step_runs_frames_of_a_sixtieth()
    {
        host.Step(30);
        Assert.Equal(0.5f, host.Time);
        host.Step();
        Assert.Equal(31, host.Engine.Time.FrameCount);
        Assert.Equal(1f / 60f, host.Engine.Time.DeltaTime);
    }

    [Fact]
    public void Scene_loads_happen_before_the_call_returns()
    {
        host.Engine.RegisterScene("Next", e => e.CreateEntity("marker"));
        host.LoadScene("Next");
        Assert.Equal("Next", host.Engine.CurrentScene);
        Assert.NotNull(host.Engine.FindEntity("marker"));
    }

    /// <summary>
    /// Letter case does not matter, and "5" means the digit key, not the enum member whose number
    /// is 5.
    /// </summary>
    [Theory]
    [InlineData("J", Key.J)]
    [InlineData("Space", Key.Space)]
    [InlineData("Left", Key.Left)]
    [InlineData("space", Key.Space)]
    [InlineData("F6", Key.F6)]
    [InlineData("5", Key.D5)]
    public void Keys_pressed_by_name_reach_the_game_with_their_edges(string name, Key key)
    {
        var reader = host.Engine.CreateEntity("reader").AddComponent<KeyReader>(r => r.key = key);
        // Uses up frame 1 with nothing held. The press is then seen on frame 2, the release on
        // frame 4, and frame 5 must add no note.
        host.Step();
        host.PressKey(name);
        host.Step(2);
        host.ReleaseKey(name);
        host.Step(2);
        Assert.Equal(new[] { "down@2", "held@2", "held@3", "up@4" }, reader.frames);
    }

    [Fact]
    public void A_tap_holds_the_key_for_exactly_one_frame()
    {
        var reader = host.Engine.CreateEntity("reader").AddComponent<KeyReader>(r => r.key = Key.J);
        host.Step();
        host.TapKey("J");
        host.Step(2);
        // Down and held share frame 2, and frame 3 already reports the release; there is no
        // "held@3".
        Assert.Equal(new[] { "down@2", "held@2", "up@3" }, reader.frames);
    }

    /// <summary>
    /// Plain enum parsing would accept "12", "-3" and "J,K", so these rows make sure that only
    /// single key names pass.
    /// </summary>
    [Theory]
    [InlineData("Banana")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("None")]
    [InlineData("F13")]
    [InlineData("12")]
    [InlineData("J,K")]
    [InlineData("-3")]
    public void An_unknown_key_name_throws(string name)
    {
        Assert.Throws<ArgumentException>(() => host.PressKey(name));
        Assert.Throws<ArgumentException>(() => host.ReleaseKey(name));
        Assert.Throws<ArgumentException>(() => host.TapKey(name));
        Assert.Equal(0, host.Engine.Time.FrameCount); // a failed tap runs no frame
    }

    [Fact]
    public void Clicking_a_button_that_is_not_there_reports_false()
    {
        host.Step();
        Assert.False(host.Click("Play"));
    }

    [Theory]
    [InlineData(LogLevel.Debug, "Debug: ")]
    [InlineData(LogLevel.Warning, "Warning: ")]
    [InlineData(LogLevel.Error, "Error: ")]
    public void Log_lines_start_with_their_level(LogLevel level, string prefix)
    {
        host.Engine.Log.Write(level, "Player not found in the scene!");
        Assert.Equal(prefix + "Player not found in the scene!", host.Log[^1]);
        // A count of one also shows that the host itself had logged nothing at this level.
        Assert.Equal(1, host.Engine.Log.Count(level));
    }

    [Fact]
    public void Lookups_through_the_host_see_the_scene()
    {
        host.Engine.CreateEntity("a").AddComponent<KeyReader>();
        host.Engine.CreateEntity("b").AddComponent<KeyReader>();
        // With two matches in the scene, Find is expected to return the one created first.
        Assert.Same(host.Engine.FindEntity("a")!.GetComponent<KeyReader>(), host.Find<KeyReader>());
        Assert.Equal(2, host.FindAll<KeyReader>().Count);
    }

    [Fact]
    public void A_headless_game_sees_the_same_fixed_date_until_a_test_sets_one()
    {
        Assert.Equal(HeadlessHost.FixedDate, host.Engine.Date.Now);
        using var other = new HeadlessHost(System.IO.Path.Combine(folder.Path, "other"));
        Assert.Equal(host.Engine.Date.Today, other.Engine.Date.Today);
        var chosen = new DateTime(2030, 1, 2);
        host.Engine.Date.Source = () => chosen;
        // The new source applies at once, without a frame. The chosen date is a midnight, so it
        // equals Today exactly.
        Assert.Equal(chosen, host.Engine.Date.Today);
    }
}
