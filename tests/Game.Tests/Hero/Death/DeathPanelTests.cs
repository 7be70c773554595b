/*
 * Covers what happens between the hero's death and the return to life without a video. Each test
 * loads the hero rig through Fallen, kills the hero and then advances game time around the
 * three-second delay of the death panel. The ways out tested here are a scene change, a direct
 * revive and the Home button. Timing checks leave a small margin because time moves in frames.
 */
using System.Numerics;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.Hero.Death;

public class DeathPanelTests
{
    [Fact]
    public void A_killing_hit_stops_the_hero_where_it_stands_and_tells_the_listeners()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        int deaths = 0;
        f.Health.OnPlayerDeath += () => deaths++;
        f.Health.Transform.Position = new Vector2(2.5f, 0.05f);
        // Kill deals the remaining health plus 1000, so the one blow is fatal whatever the
        // starting health.
        f.Kill();
        Assert.True(f.Health.isDead);
        Assert.True(f.Health.IsDead());
        Assert.Equal(1, deaths);
        Assert.Equal(1, f.Played("sfx/death"));
        Assert.False(f.Health.playerMovement!.Enabled);
        Assert.False(f.Health.playerMovement.isAlive);
        Assert.Equal(2.5f, f.Health.lastDeathPosition.X, 0.001f);
        // Blows on a dead hero change nothing and do not start a second death.
        f.Health.TakeDamage(50);
        Assert.Equal(1, deaths);
        Assert.Equal(1, f.Played("sfx/death"));
    }

    [Theory]
    [InlineData("en", "You Died")]
    [InlineData("vi", "Bạn đã chết")]
    [InlineData("ko", "untouched")]
    public void The_death_panel_comes_up_three_seconds_after_death_with_its_title(string code, string title)
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Speak(code);
        // A marker text: English and Vietnamese must overwrite it, while "ko" has no title and
        // must leave it as it stands.
        f.Health.textDie!.text = "untouched";
        float died = t.Host.Time;
        f.Kill();
        while (t.Host.Time - died < 2.95f) t.Host.Step();
        Assert.False(f.PanelShown);
        // The loop above stopped at about 2.95 s, so another 0.1 s crosses the three-second mark.
        t.Host.RunFor(0.1f);
        Assert.True(f.PanelShown);
        Assert.Equal(title, f.Health.textDie.text);
        Assert.Equal("0/2", f.Counter);
    }

    /// <summary>
    /// The three delays fall before the panel is due at 3 s, early, midway and late in the wait.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void No_panel_is_left_up_when_the_hero_went_home_before_it_came(float after)
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Kill();
        t.Host.RunFor(after);
        SceneChanger.instance!.ChangeScene();
        // Even the earliest case now reaches 5.1 s after death, well past the moment the panel
        // would have appeared.
        t.Host.RunFor(5f);
        Assert.Equal("Waiting Hall", t.Engine.CurrentScene);
        Assert.False(f.Health.isDead);
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void A_revive_before_the_panel_came_keeps_it_hidden()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Kill();
        t.Host.RunFor(1f);
        f.Health.OnRespawn();
        // Ends 4 s after death, so a panel still pending from that death would have shown by now.
        t.Host.RunFor(3f);
        Assert.False(f.Health.isDead);
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void The_home_button_brings_the_hero_back_in_the_hub_whole_and_briefly_invincible()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        int respawns = 0;
        f.Health.OnPlayerRespawn += () => respawns++;
        f.KillAndWaitForPanel();
        // Taken before the press, so the comparison at the end proves that going home fetches no
        // new video.
        int loads = t.Host.Ads.Loads;
        Assert.True(t.Host.Click("Home"));
        float pressed = t.Host.Time;
        while (f.Health.isDead && t.Host.Time - pressed < 2f) t.Host.Step();
        float back = t.Host.Time;
        // The hero comes back about 0.7 s after the press; the loop's 2 s limit keeps a hero who
        // stays dead from hanging the test.
        Assert.InRange(back - pressed, 0.69f, 0.75f);
        Assert.False(f.PanelShown);
        Assert.True(f.Health.invincible);
        Assert.Equal(1, respawns);
        Assert.Equal(f.Health.baseMaxHealth, f.Health.currentHealth);
        Assert.Equal(f.Health.baseMaxMana, f.Health.currentMana);
        // The respawn event fired once, yet the count is 0 and the revive sound is silent: a
        // return home does not use up a revive.
        Assert.Equal(0, f.Health.respawnCount);
        Assert.True(f.Health.playerMovement!.Enabled);
        Assert.True(f.Health.playerMovement.isAlive);
        Assert.Equal(0, f.Played("sfx/revive"));

        // Three seconds of invincibility at home, and the aura never blinks.
        var aura = f.Health.invincibilityEffectInstance!;
        while (f.Health.invincible && t.Host.Time - back < 4f)
        {
            Assert.True(aura.ActiveSelf, "the home aura blinked");
            t.Host.Step();
        }
        Assert.InRange(t.Host.Time - back, 2.99f, 3.03f);
        // The local still holds the reference read earlier, so this is true because the engine's
        // == treats a destroyed object as null. Assert.Null would look at the bare reference and
        // fail.
        Assert.True(aura == null);
        Assert.Equal(loads, t.Host.Ads.Loads);
        Assert.Equal("Waiting Hall", t.Engine.CurrentScene);
    }
}
