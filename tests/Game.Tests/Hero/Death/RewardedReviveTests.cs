/*
 * Follows the rewarded video from its first load to the revive it pays for. The hero holds one
 * loaded ad; pressing Revive shows it, the reward revives the hero, and a new ad is requested for
 * the next death. When no usable ad is held, the press starts a load instead, and a later press
 * shows the result. Tests script the outcome through the host's Ads settings and advance the host
 * by frames, because loads and rewards arrive through callbacks.
 */
using System.Numerics;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.Hero.Death;

public class RewardedReviveTests
{
    [Fact]
    public void The_first_video_is_loaded_before_any_death_and_says_so()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        // The load belongs to the hero's start-up, so a video can be ready by the first death.
        Assert.Equal(1, t.Host.Ads.Loads);
        Assert.Contains("Debug: Loading the rewarded ad.", t.Host.Log);
        Assert.Contains("Debug: Rewarded ad loaded with response : scripted ad 1 for " + f.Health.adUnitId, t.Host.Log);
        Assert.NotNull(f.Health.rewardedAd);
    }

    [Fact]
    public void A_watched_video_revives_the_hero_where_it_died_whole_and_facing_as_before()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        int respawns = 0;
        f.Health.OnPlayerRespawn += () => respawns++;
        f.Health.Transform.Position = new Vector2(-3f, 0.05f);
        f.Health.Transform.LocalScale = new Vector2(-1f, 1f);
        // Mana is lowered so that the full value after the revive proves a refill.
        f.Health.TakeMana(40);
        f.KillAndWaitForPanel();
        // The body is moved after death, so landing back at X = -3 shows that the revive uses the
        // recorded death position and not the current one.
        f.Health.Transform.Position = new Vector2(4f, 2f);
        // Kept because the revive replaces the ad, and the test must tell the used one from the
        // new one.
        var oldAd = f.Health.rewardedAd!;

        f.ReviveThroughVideo();
        var h = f.Health;
        Assert.Equal(-3f, h.Transform.Position.X, 0.001f);
        Assert.Equal(-1f, h.Transform.LocalScale.X);
        Assert.Equal(h.baseMaxHealth, h.currentHealth);
        Assert.Equal(h.baseMaxMana, h.currentMana);
        Assert.Equal("100/100", h.healthText!.text);
        Assert.Equal("100/100", h.manaText!.text);
        Assert.Equal(100f, h.healthBar!.slider!.value);
        Assert.Equal(1, respawns);
        Assert.Equal(1, f.Played("sfx/revive"));
        Assert.False(f.PanelShown);
        Assert.True(h.playerMovement!.Enabled);
        Assert.True(h.playerMovement.isAlive);
        Assert.True(h.invincible);
        // The used video is let go and a fresh one is fetched for the next death.
        Assert.True(oldAd.Destroyed);
        Assert.Equal(2, t.Host.Ads.Loads);
        // The load is already counted at the revive, but its callback may need a frame to hand
        // over the ad.
        t.Host.Step();
        Assert.NotNull(h.rewardedAd);
        Assert.NotSame(oldAd, h.rewardedAd);
    }

    [Fact]
    public void Hits_are_ignored_for_five_seconds_after_a_revive_and_count_from_then_on()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.KillAndWaitForPanel();
        float revived = f.ReviveThroughVideo();
        var h = f.Health;
        while (t.Host.Time - revived < 4.9f) t.Host.Step();
        // At 4.9 s the hero is still protected, so the blow must leave health at 100; the same
        // blow after the end takes it to 70.
        h.TakeDamage(30);
        Assert.Equal(100, h.currentHealth);
        while (h.invincible && t.Host.Time - revived < 6f) t.Host.Step();
        Assert.InRange(t.Host.Time - revived, 4.99f, 5.03f);
        h.TakeDamage(30);
        Assert.Equal(70, h.currentHealth);
    }

    [Fact]
    public void The_aura_holds_for_two_seconds_blinks_for_the_last_three_and_is_gone_at_five()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.KillAndWaitForPanel();
        float revived = f.ReviveThroughVideo();
        var aura = f.Health.invincibilityEffectInstance;
        Assert.NotNull(aura);
        Assert.Same(f.Health.Transform, aura!.Transform.Parent);
        // The aura sits 0.9 above the hero's origin and, as a child of the hero's transform, moves
        // with it.
        Assert.Equal(f.Health.Transform.Position.Y + 0.9f, aura.Transform.Position.Y, 0.01f);

        // Stops a little before 2 s, so that frame rounding cannot let the first blink into the
        // steady phase.
        while (t.Host.Time - revived < 1.95f)
        {
            Assert.True(aura.ActiveSelf, "the aura blinked before its last three seconds");
            t.Host.Step();
        }
        int flips = 0;
        bool was = aura.ActiveSelf;
        while (f.Health.invincible && t.Host.Time - revived < 6f)
        {
            t.Host.Step();
            // The step that ends invincibility also destroys the aura, so it must be checked
            // before ActiveSelf is read.
            if (aura == null) break;
            if (aura.ActiveSelf != was) { flips++; was = aura.ActiveSelf; }
        }
        // One flip every tenth of a second over three seconds.
        Assert.InRange(flips, 25, 31);
        Assert.True(aura == null);
        // The hero must drop its own reference too, not merely destroy the object it points to.
        Assert.Null(f.Health.invincibilityEffectInstance);
        Assert.InRange(t.Host.Time - revived, 4.99f, 5.03f);
    }

    [Fact]
    public void Without_an_aura_template_the_revived_hero_is_still_invincible()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.Health.invincibilityEffectPrefab = null;
        f.KillAndWaitForPanel();
        float revived = f.ReviveThroughVideo();
        Assert.True(f.Health.invincible);
        Assert.Null(f.Health.invincibilityEffectInstance);
        t.Host.RunFor(3f);
        // About 3 s after the revive, inside the five seconds, so protection must not depend on
        // the aura existing.
        f.Health.TakeDamage(20);
        Assert.Equal(100, f.Health.currentHealth);
        while (f.Health.invincible && t.Host.Time - revived < 6f) t.Host.Step();
        Assert.False(f.Health.invincible);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_hero_went_home_does_nothing()
    {
        using var t = new TestHost();
        var slow = new HeldRewardService(t.Host.Ads);
        // Put in place before the scene loads, because the hero asks for its first video during
        // start-up.
        t.Engine.Ads = slow;
        var f = Fallen.Load(t);
        int respawns = 0;
        f.KillAndWaitForPanel();
        t.Host.Click("Revive");
        Assert.True(slow.Watching);
        t.Host.Click("Home");
        t.Host.RunFor(3.5f);
        Assert.False(f.Health.isDead);
        // Subscribed after the return home, which raises this event itself; from here on, a count
        // above 0 could come only from the late reward.
        f.Health.OnPlayerRespawn += () => respawns++;
        var home = f.Health.Transform.Position;

        slow.FinishVideo();
        t.Host.Step();
        // The reward reaches a living hero, so it must not revive, count, play the sound or move
        // anything.
        Assert.Equal(0, respawns);
        Assert.Equal(0, f.Health.respawnCount);
        Assert.Equal(0, f.Played("sfx/revive"));
        Assert.Equal(home, f.Health.Transform.Position);
    }

    [Fact]
    public void A_video_closed_before_the_reward_leaves_the_hero_dead_and_a_second_press_fetches_another()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.KillAndWaitForPanel();
        // The video plays but pays nothing, so the ad is used up without a revive.
        t.Host.Ads.ViewerEarnsReward = false;
        t.Host.Click("Revive");
        t.Host.Step(3);
        Assert.True(f.Health.isDead);
        Assert.True(f.PanelShown);
        Assert.Equal(0, f.Health.respawnCount);

        t.Host.Ads.ViewerEarnsReward = true;
        Assert.True(t.Host.Click("Revive"));
        // The second press finds the ad already shown and requests a new one: one load at start-up
        // plus this one makes 2. After a step for it to arrive, ReviveThroughVideo presses a third
        // time to show it.
        Assert.Equal(2, t.Host.Ads.Loads);
        t.Host.Step();
        f.ReviveThroughVideo();
        Assert.Equal("1/2", f.Counter);
    }

    [Fact]
    public void A_failed_load_is_logged_and_the_revive_button_retries_until_a_video_comes()
    {
        using var t = new TestHost();
        // Set before Load, so that the start-up request is the first to fail.
        t.Host.Ads.LoadSucceeds = false;
        t.Host.Ads.FailureMessage = "Network down.";
        var f = Fallen.Load(t);
        Assert.Contains("Error: Rewarded ad failed to load an ad with error : Network down.", t.Host.Log);
        Assert.Null(f.Health.rewardedAd);
        f.KillAndWaitForPanel();

        int loadLines = t.Host.Log.Count(l => l == "Debug: Loading the rewarded ad.");
        t.Host.Click("Revive");
        // One failed load at start-up and one from this press; there is no retry in between, even
        // during the wait for the panel.
        Assert.Equal(2, t.Host.Ads.Loads);
        Assert.Equal(loadLines + 1, t.Host.Log.Count(l => l == "Debug: Loading the rewarded ad."));
        t.Host.Step(2);
        Assert.True(f.Health.isDead);
        Assert.Equal(2, t.Host.Log.Count(l => l.StartsWith("Error: Rewarded ad failed to load", StringComparison.Ordinal)));

        t.Host.Ads.LoadSucceeds = true;
        t.Host.Click("Revive");
        Assert.Equal(3, t.Host.Ads.Loads);
        t.Host.Step();
        // The number in the ad's name counts load requests, failed ones included, so the first
        // success is ad 3.
        Assert.Contains("Debug: Rewarded ad loaded with response : scripted ad 3 for " + f.Health.adUnitId, t.Host.Log);
        // A finished load does not play by itself; the hero stays dead until the next press.
        Assert.True(f.Health.isDead);
        f.ReviveThroughVideo();
        Assert.Equal(1, f.Health.respawnCount);
    }

    [Fact]
    public void Pressing_revive_again_while_a_video_is_loading_asks_for_no_second_one()
    {
        using var t = new TestHost();
        t.Host.Ads.LoadSucceeds = false;
        var f = Fallen.Load(t);
        f.KillAndWaitForPanel();
        t.Host.Click("Revive");
        t.Host.Click("Revive");
        // No step separates the two presses, so the second finds the first's request still
        // pending. The total is the start-up load plus one.
        Assert.Equal(2, t.Host.Ads.Loads);
    }

    [Fact]
    public void The_bound_revive_works_at_once_without_a_video_or_a_limit_and_only_for_a_dead_hero()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        // Called on a living hero, it must change neither the count nor the sounds.
        f.Health.OnRespawn();
        Assert.Equal(0, f.Health.respawnCount);
        Assert.Equal(0, f.Played("sfx/revive"));
        f.Health.respawnCount = 2;
        f.Kill();
        f.Health.OnRespawn();
        Assert.False(f.Health.isDead);
        // The direct revive still adds to the count and passes the limit: 2 becomes 3.
        Assert.Equal(3, f.Health.respawnCount);
        Assert.Equal(0, t.Host.Ads.Shows);
    }

    [Fact]
    public void A_hero_dead_when_a_new_level_is_asked_for_keeps_its_count()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t);
        f.KillAndWaitForPanel();
        f.ReviveThroughVideo();
        // Passes the five seconds of protection, so that the next Kill takes effect.
        t.Host.RunFor(5.2f);
        f.Kill();
        SceneChanger.instance!.Level(2);
        // Only a living hero gets its revives back from a new level; the one revive used here
        // stays counted.
        Assert.Equal(1, f.Health.respawnCount);
    }
}
