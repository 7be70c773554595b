/*
 * Exercises the rewarded video service against a clock moved by hand. The service reads the time
 * through a delegate over the now field, so a test sets the clock, calls Update and then looks at
 * what the load or reward callback did. LoadedAd does the loading steps for the tests that start
 * from a ready ad.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class DesktopRewardedVideoServiceTests
{
    private double now;
    private readonly Log log = new();

    /// <summary>
    /// The lambda captures the field, not its value, so later changes to now are seen by a service
    /// already built.
    /// </summary>
    private DesktopRewardedVideoService Service(bool fail = false) => new(() => now, fail, log);

    private RewardedAd LoadedAd(DesktopRewardedVideoService ads)
    {
        RewardedAd? got = null;
        ads.Load("unit", ads.CreateRequest(), (ad, _) => got = ad);
        // One second is longer than the load wait, which lies between 0.5 and 0.81, so the
        // callback has filled got by the time Update returns.
        now += 1.0;
        ads.Update();
        return got!;
    }

    [Fact]
    public void A_load_answers_only_after_its_wait_and_only_once()
    {
        var ads = Service();
        int calls = 0;
        RewardedAd? ad = null;
        AdError? error = null;
        ads.Load("unit-1", ads.CreateRequest(), (a, e) => { calls++; ad = a; error = e; });
        now = 0.5;
        ads.Update();
        Assert.Equal(0, calls);
        now = 0.81;
        ads.Update();
        // The second Update at the same time shows that an answered load is not answered again.
        ads.Update();
        Assert.Equal(1, calls);
        Assert.NotNull(ad);
        Assert.Null(error);
        Assert.Equal("unit-1", ad!.AdUnitId);
    }

    [Fact]
    public void The_failure_switch_answers_with_an_error_and_no_ad()
    {
        var ads = Service(fail: true);
        RewardedAd? ad = null;
        AdError? error = null;
        ads.Load("unit", ads.CreateRequest(), (a, e) => { ad = a; error = e; });
        now = 1;
        ads.Update();
        Assert.Null(ad);
        Assert.NotNull(error);
    }

    [Fact]
    public void Watching_to_the_end_rewards_once_and_closes_the_clip()
    {
        var ads = Service();
        var ad = LoadedAd(ads);
        int rewards = 0;
        ads.Show(ad, _ => rewards++);
        Assert.True(ads.IsShowing);
        Assert.Equal(5, ads.SecondsLeft);
        now += 2.5;
        ads.Update();
        // Of the 5 seconds 2.5 are left, and the whole number reported is 3.
        Assert.Equal(3, ads.SecondsLeft);
        Assert.Equal(0, rewards);
        // 2.5 + 2.6 = 5.1 seconds, just past the end of the clip.
        now += 2.6;
        ads.Update();
        ads.Update();
        Assert.Equal(1, rewards);
        Assert.False(ads.IsShowing);
        Assert.False(ads.CanShow(ad));
    }

    [Fact]
    public void Closing_early_gives_nothing()
    {
        var ads = Service();
        var ad = LoadedAd(ads);
        int rewards = 0;
        ads.Show(ad, _ => rewards++);
        now += 2;
        ads.CloseEarly();
        // The clock goes well past the clip's normal end, so a reward that was still pending would
        // show up here.
        now += 10;
        ads.Update();
        Assert.Equal(0, rewards);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void A_destroyed_or_shown_ad_cannot_play_again()
    {
        var ads = Service();
        var ad = LoadedAd(ads);
        ads.Destroy(ad);
        Assert.False(ads.CanShow(ad));
        // Show is called without asking CanShow first: for a destroyed ad it must neither throw
        // nor start a clip.
        ads.Show(ad, _ => { });
        Assert.False(ads.IsShowing);
        Assert.False(ads.CanShow(null));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_later_ones_still_arrive()
    {
        var ads = Service();
        bool second = false;
        // Both loads fall due in the same Update, so the exception from the first must be caught
        // before the second can be answered.
        ads.Load("a", ads.CreateRequest(), (_, _) => throw new InvalidOperationException("boom"));
        ads.Load("b", ads.CreateRequest(), (_, _) => second = true);
        now = 1;
        ads.Update();
        Assert.True(second);
        Assert.True(log.Contains("boom"));
    }
}
