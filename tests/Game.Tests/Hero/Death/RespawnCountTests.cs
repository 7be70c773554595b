/*
 * Checks the limit of two video revives: how the counter text follows respawnCount, what the
 * revive button does at the limit, and what resets the count. Several tests set respawnCount
 * directly to reach the limit without playing through two deaths. Resets come from starting a new
 * level alive and from going home, and each is followed by another death to show that the revives
 * work again.
 */
using Playermau;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.Hero.Death;

public class RespawnCountTests
{
    [Fact]
    public void The_counter_reads_0_then_1_then_2_of_2_across_two_revives()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.KillAndWaitForPanel();
        Assert.Equal("0/2", f.Counter);
        float revived = f.ReviveThroughVideo();
        Assert.Equal("1/2", f.Counter);

        // Waits out the rest of 5.1 s since the revive. Hits are ignored for the first five
        // seconds, so an earlier Kill would do nothing and the panel would not come.
        t.Host.RunFor(5.1f - (t.Host.Time - revived));
        f.KillAndWaitForPanel();
        Assert.Equal("1/2", f.Counter);
        f.ReviveThroughVideo();
        Assert.Equal("2/2", f.Counter);
        Assert.Equal(2, f.Health.respawnCount);
    }

    [Theory]
    [InlineData("en", "You have run out of resurrection turns, train stronger to come back for revenge")]
    [InlineData("vi", "Bạn đã hết lượt hồi sinh,Hãy tập luyện mạnh hơn để quay trở lại trả thù")]
    public void With_both_revives_used_the_button_only_shows_the_message_for_two_seconds(string code, string message)
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Speak(code);
        f.Health.respawnCount = PlayerHealth.MaxRespawns;
        f.KillAndWaitForPanel();
        // Both counters are kept, since at the limit the press must neither show a video nor load
        // one.
        int shows = t.Host.Ads.Shows, loads = t.Host.Ads.Loads;
        Assert.True(t.Host.Click("Revive"));
        Assert.True(f.RevengeShown);
        Assert.Equal(message, f.Health.textRevenge!.text);
        t.Host.RunFor(1.9f);
        Assert.True(f.RevengeShown);
        // 1.9 + 0.15 = 2.05 s, just past the two seconds for which the message stays up.
        t.Host.RunFor(0.15f);
        Assert.False(f.RevengeShown);
        Assert.True(f.Health.isDead);
        Assert.True(f.PanelShown);
        Assert.Equal(shows, t.Host.Ads.Shows);
        Assert.Equal(loads, t.Host.Ads.Loads);
        Assert.Equal(2, f.Health.respawnCount);
    }

    [Fact]
    public void Another_language_code_shows_no_message_when_the_revives_are_used()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Speak("es");
        f.Health.respawnCount = 2;
        f.KillAndWaitForPanel();
        t.Host.Click("Revive");
        // The limit still holds for a language without a message: the press leaves the hero dead
        // and the text hidden.
        Assert.False(f.RevengeShown);
        Assert.True(f.Health.isDead);
    }

    [Fact]
    public void Starting_a_new_level_alive_gives_back_both_revives()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Health.respawnCount = 2;
        SceneChanger.instance!.Level(3);
        // Checked before any step, so the count is reset by the Level call itself and not by the
        // scene load that follows.
        Assert.Equal(0, f.Health.respawnCount);
        t.Host.RunFor(2.5f);
        Assert.Equal("Level 3", t.Engine.CurrentScene);
        f.KillAndWaitForPanel();
        Assert.Equal("0/2", f.Counter);
        f.ReviveThroughVideo();
        Assert.Equal("1/2", f.Counter);
    }

    [Fact]
    public void Going_home_gives_back_both_revives()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Health.respawnCount = 2;
        f.KillAndWaitForPanel();
        t.Host.Click("Home");
        // Long enough for the return home, which takes about 0.7 s.
        t.Host.RunFor(0.8f);
        Assert.Equal(0, f.Health.respawnCount);
        // Outlasts the three seconds of invincibility at home, which end about 3.7 s after the
        // press; this wait ends at 3.8 s. Without it the next Kill would be ignored.
        t.Host.RunFor(3f);
        f.KillAndWaitForPanel();
        Assert.Equal("0/2", f.Counter);
        f.ReviveThroughVideo();
        Assert.False(f.RevengeShown);
    }
}
