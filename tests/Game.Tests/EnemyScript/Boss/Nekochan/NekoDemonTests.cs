/*
 * Follows Nekochan from her first death into her demon form and on to its final death. The tests
 * kill a silenced first form, run the clock past the four-second change and look for the
 * NekoAIDemon that appears at her place. Risen does this for the tests that need the demon alive,
 * which then check its health, bar, animation, kill counts and lasting body.
 */
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Nekochan;

public class NekoDemonTests
{
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.05)]
    [InlineData(0.1)]
    [InlineData(0.2)]
    [InlineData(0.25)]
    public void Her_demon_form_rises_four_seconds_after_her_death_whatever_the_frame_length(double frame)
    {
        using var f = new NekoFight(tune: NekoFight.Quiet);
        var at = f.Arena.Boss.Transform.Position;
        f.Health.TakeDamage(f.Health.currentHealth + 1);
        var engine = f.T.Engine;
        double time = 0;
        // Ticks as close to four seconds as whole frames allow without reaching it. With 0.25 s
        // frames it stops at 3.75, because one more would land on 4.0, and no demon may exist yet.
        while (time + frame < 3.999) { engine.Tick(frame); time += frame; }
        Assert.Empty(engine.FindObjectsOfType<NekoAIDemon>());
        // Going on to at least 4.6 s leaves even the longest frames time to bring the demon out
        // and remove the first body.
        while (time < 4.6) { engine.Tick(frame); time += frame; }
        var demon = Assert.Single(engine.FindObjectsOfType<NekoAIDemon>());
        Assert.Equal(at.X, demon.Transform.Position.X, 2);
        Assert.True(f.Arena.Boss == null, "her first body was not removed");
        Assert.Same(demon.Entity, f.Health.NextForm);
    }

    [Fact]
    public void Her_first_body_stays_until_four_seconds_and_a_fiftieth()
    {
        using var f = new NekoFight(tune: NekoFight.Quiet);
        f.Health.TakeDamage(f.Health.currentHealth + 1);
        // Falls between the demon's arrival at 4 s and the removal at 4.02 s, so both bodies exist
        // together. The later check at 4.06 s finds the old one gone.
        f.T.Host.RunFor(4.01f);
        Assert.False(f.Arena.Boss == null);
        Assert.Single(f.T.Engine.FindObjectsOfType<NekoAIDemon>());
        f.T.Host.RunFor(0.05f);
        Assert.True(f.Arena.Boss == null);
    }

    private static (NekoFight f, NekoAIDemon demon) Risen()
    {
        // The fight is handed to the caller, who must dispose it. The tests do so with a using
        // declaration on a second variable, since a deconstructed one cannot carry it.
        var f = new NekoFight(tune: NekoFight.Quiet);
        f.Health.TakeDamage(f.Health.currentHealth + 1);
        f.T.Host.RunFor(4.1f);
        var demon = f.T.Engine.FindObjectsOfType<NekoAIDemon>().Single();
        return (f, demon);
    }

    [Fact]
    public void The_demon_is_larger_and_harder_and_shows_its_health_on_a_bar_over_it()
    {
        var (f, demon) = Risen();
        using var _ = f;
        var h = demon.GetComponent<NekoAIDemonHealth>()!;
        Assert.Equal((int)MathF.Round(f.Health.maxHealth * NekoTemplate.DemonHealth), h.maxHealth);
        Assert.NotNull(h.HealthBar);
        Assert.Null(h.healthBar);
        h.TakeDamage(30);
        Assert.Equal(h.maxHealth - 30, (int)h.HealthBar!.slider!.value);
        // It is still rising out of her flames a tenth of a second after it appeared.
        Assert.True(demon.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("rise"));
    }

    [Fact]
    public void The_demon_dies_on_die2_counts_as_a_kill_and_a_boss_keeps_its_body_and_drops_its_bar()
    {
        var (f, demon) = Risen();
        using var _ = f;
        var h = demon.GetComponent<NekoAIDemonHealth>()!;
        // Both totals are read while the demon lives, so the first form's own kill is already
        // inside them and the checks below see only this death.
        int kills = f.Arena.Spawner.enemiesDefeated;
        int beaten = f.T.Prefs.GetInt("BossesBeaten");
        h.TakeDamage(h.currentHealth + 1);
        // A blow to the dead demon must not count again, since each total may rise by just one.
        h.TakeDamage(10);
        f.T.Host.Step();
        Assert.True(demon.IsDead());
        Assert.Equal(kills + 1, f.Arena.Spawner.enemiesDefeated);
        Assert.Equal(beaten + 1, f.T.Prefs.GetInt("BossesBeaten"));
        Assert.True(demon.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("die"));
        f.T.Host.RunFor(5.1f);
        Assert.True(h.HealthBar == null || h.HealthBar.Entity.IsDestroyed);
        // Over 35 s after its death the body is still there and it is the only demon, so no
        // further form has followed.
        f.T.Host.RunFor(30f);
        Assert.False(demon.Entity.IsDestroyed);
        Assert.Single(f.T.Engine.FindObjectsOfType<NekoAIDemon>());
    }
}
