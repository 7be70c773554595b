namespace YokaiBlade.Platform.Tests.Audio;

public class HeadlessAudioBackendTests
{
    private const int Rate = 100;

    /// <summary>A clip of <paramref name="seconds"/> whose samples are made on first use; <paramref name="made"/> counts the makings.</summary>
    private static AudioClip Clip(float seconds, Action made) => new("test", Rate, () =>
    {
        made();
        return new float[(int)(seconds * Rate)];
    });

    [Fact]
    public void A_sound_nobody_asks_about_is_heard_but_never_made()
    {
        var backend = new HeadlessAudioBackend();
        int makings = 0;
        var clip = Clip(0.5f, () => makings++);
        backend.Play(clip, 0.8f, 1f, loop: false);
        for (int i = 1; i <= 120; i++) backend.Update(i / 60.0);
        Assert.Equal(0, makings);
        Assert.Equal("test", Assert.Single(backend.Played).Clip);
    }

    // Started at 1 s; a voice plays until the first update whose time reaches its end (length / pitch),
    // whether its sound was made before it started or not.
    [Theory]
    [InlineData(1f, false, 1.49, true)]
    [InlineData(1f, false, 1.5, false)]
    [InlineData(2f, false, 1.24, true)]
    [InlineData(2f, false, 1.25, false)]
    [InlineData(1f, true, 9.0, true)]     // a loop plays on
    [InlineData(1f, false, 1.0, true)]    // no update since it started
    public void A_voice_plays_until_an_update_reaches_its_end(float pitch, bool loop, double lastUpdate, bool playing)
    {
        foreach (bool madeFirst in new[] { false, true })
        {
            var backend = new HeadlessAudioBackend();
            var clip = Clip(0.5f, () => { });
            if (madeFirst) _ = clip.Samples;
            backend.Update(1.0);
            int voice = backend.Play(clip, 1f, pitch, loop);
            if (lastUpdate > 1.0) backend.Update(lastUpdate);
            Assert.Equal(playing, backend.IsPlaying(voice));
        }
    }

    [Fact]
    public void A_stopped_voice_is_over_at_once()
    {
        var backend = new HeadlessAudioBackend();
        int voice = backend.Play(Clip(5f, () => { }), 1f, 1f, loop: false);
        Assert.True(backend.IsPlaying(voice));
        backend.Stop(voice);
        Assert.False(backend.IsPlaying(voice));
    }

    [Fact]
    public void Many_unheard_sounds_are_made_after_all_and_then_end_on_time()
    {
        var backend = new HeadlessAudioBackend();
        int makings = 0;
        var clip = Clip(0.1f, () => makings++);
        var ids = new List<int>();
        for (int i = 0; i < 300; i++) ids.Add(backend.Play(clip, 1f, 1f, loop: false));
        backend.Update(0.05);
        Assert.Equal(1, makings);
        Assert.All(ids, id => Assert.True(backend.IsPlaying(id)));
        backend.Update(0.2);
        Assert.All(ids, id => Assert.False(backend.IsPlaying(id)));
    }
}
