/*
 * Checks the rules that hold a melee demon back or steer it: a dead or missing hero, its own death
 * in mid attack, neighbours standing too close, and a hero straight overhead. Most rules run in a
 * DemonArena, where the demon is spawned at a chosen distance and its state is read after some
 * simulated time. The missing hero test uses a bare TestHost with an empty scene instead, since
 * the arena brings a hero along. Rules shared by the forest and temple demons run once for each
 * kind.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class MeleeDemonRulesTests
{
    [Theory]
    [InlineData(EnemyKind.ForestDemon)]
    [InlineData(EnemyKind.TempleDemon)]
    public void A_dead_hero_leaves_demons_standing_idle(EnemyKind kind)
    {
        using var a = new DemonArena();
        var ai = a.Spawn(kind, 6f).GetComponent<MeleeDemonBase>()!;
        a.T.Host.RunFor(0.5f);
        // Proves the demon was really chasing, so that standing still afterwards is due to the
        // hero's death.
        Assert.True(ai.animator!.GetBool("run"));
        a.Hero.Health.TakeDamage(1000);
        a.T.Host.Step();
        // Read one step after the death, once the demon has had a frame to notice it.
        float x = ai.Transform.Position.X;
        a.T.Host.RunFor(4f);
        Assert.False(ai.animator.GetBool("run"));
        Assert.False(ai.isAttacking);
        Assert.False(ai.attackInProgress);
        Assert.Equal(x, ai.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(EnemyKind.ForestDemon)]
    [InlineData(EnemyKind.TempleDemon)]
    public void A_demon_killed_during_its_wind_up_never_swings(EnemyKind kind)
    {
        using var a = new DemonArena();
        var e = a.Spawn(kind, 1f);
        var ai = e.GetComponent<MeleeDemonBase>()!;
        // Runs to just before the first attack at about 2 s. The loop below then steps until
        // timeSinceLastAttack falls back to 0.1 or less, which marks the start of the wind-up. The
        // swing itself is still to come, so the kill lands between the two.
        a.T.Host.RunFor(1.9f);
        while (ai.timeSinceLastAttack > 0.1f && a.T.Host.Time < 10f) a.T.Host.Step();
        Assert.False(ai.isAttacking);
        int health = a.Hero.Health.currentHealth;
        a.Health(e).TakeDamage(1000);
        // Long enough for both the swing and its blow to have happened, had the kill not cancelled
        // them.
        a.T.Host.RunFor(2f);
        Assert.False(ai.isAttacking);
        Assert.False(ai.IsInvoking("TakeDamage"));
        Assert.Equal(health, a.Hero.Health.currentHealth);
        Assert.False(ai.animator!.GetCurrentAnimatorStateInfo(0).IsName("Enemy-Attack"));
    }

    /// <summary>
    /// The blow is a delayed call to a method named TakeDamage, a name that the demon's health uses
    /// as well. It must run on the attacking script and hurt the hero, leaving the demon's own
    /// health full.
    /// </summary>
    [Fact]
    public void The_delayed_blow_reaches_the_demon_not_its_health()
    {
        using var a = new DemonArena();
        var e = a.Spawn(EnemyKind.ForestDemon, 1f);
        var ai = e.GetComponent<MeleeDemonBase>()!;
        int hero = a.Hero.Health.currentHealth;
        while (!ai.isAttacking && a.T.Host.Time < 10f) a.T.Host.Step();
        // Puts the hero one unit to the left, within reach, so the blow cannot miss.
        a.Hero.PlaceHero(e.Transform.Position.X - 1f);
        // The blow follows the start of the swing by about half a second, so 0.6 s covers one blow
        // and no second.
        a.T.Host.RunFor(0.6f);
        Assert.Equal(a.Health(e).maxHealth, a.Health(e).currentHealth);
        Assert.Equal(hero - ai.enemyDamage, a.Hero.Health.currentHealth);
        Assert.DoesNotContain(a.T.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(EnemyKind.ForestDemon)]
    [InlineData(EnemyKind.TempleDemon)]
    public void Without_a_hero_a_demon_warns_and_stops_without_throwing(EnemyKind kind)
    {
        using var t = new TestHost();
        t.Engine.RegisterScene("Empty Field", e => { });
        t.Host.LoadScene("Empty Field");
        var demon = t.Engine.Instantiate(DemonTemplates.For(t.Engine, kind), new Vector2(0f, 0f));
        // Thirty frames give a repeated warning the chance to show. The demon must switch itself
        // off after the first, so the stop message appears just once.
        t.Host.Step(30);
        var ai = demon.GetComponent<MeleeDemonBase>()!;
        Assert.Contains(t.Host.Log, l => l == "Warning: Đối tượng Player không tìm thấy");
        Assert.Single(t.Host.Log, l => l == "Warning: không tìm thấy Player,dừng kẻ thù.");
        Assert.False(ai.Enabled);
        Assert.DoesNotContain(t.Host.Log, l => l.Contains("threw", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_demons_on_one_point_do_not_push_each_other_and_near_ones_move_apart()
    {
        using var a = new DemonArena();
        var one = a.Spawn(EnemyKind.ForestDemon, 40f);
        var two = a.Spawn(EnemyKind.ForestDemon, 40f);
        // Stops both from walking after the hero, so a change in position could come only from
        // pushing.
        one.GetComponent<MeleeDemonBase>()!.followSpeed = 0f;
        two.GetComponent<MeleeDemonBase>()!.followSpeed = 0f;
        // On exactly the same point there is no direction to push in, so neither may move.
        one.Transform.Position = two.Transform.Position = new Vector2(40f, 0.05f);
        a.T.Host.RunFor(0.5f);
        Assert.Equal(one.Transform.Position.X, two.Transform.Position.X, 4);
        one.GetComponent<MeleeDemonBase>()!.followSpeed = 3f;
        two.GetComponent<MeleeDemonBase>()!.followSpeed = 3f;
        // Now 0.3 apart, which gives the push a direction. The gap must grow past 0.4, although
        // both chase the same hero at equal speed.
        two.Transform.Position = new Vector2(40.3f, two.Transform.Position.Y);
        a.T.Host.RunFor(0.3f);
        Assert.True(two.Transform.Position.X - one.Transform.Position.X > 0.4f, "near demons did not move apart");
    }

    [Fact]
    public void A_hero_straight_above_leaves_the_demon_facing_as_it_was()
    {
        using var a = new DemonArena();
        var e = a.Spawn(EnemyKind.ForestDemon, 5f);
        var ai = e.GetComponent<MeleeDemonBase>()!;
        // Lets the demon turn to the hero on its left first; a negative X scale is the left-facing
        // sprite.
        a.T.Host.RunFor(0.3f);
        Assert.False(ai.isFacingRight);
        Assert.True(e.Transform.LocalScale.X < 0f);
        a.Hero.Move.rigidBody!.gravityScale = 0f;
        for (int f = 0; f < 30; f++)
        {
            // Repeated each frame so the horizontal distance stays at zero even if the demon
            // moves. Transform and body are set together so that they agree on the position.
            a.Hero.Move.Transform.Position = new Vector2(e.Transform.Position.X, 4f);
            a.Hero.Move.rigidBody.position = a.Hero.Move.Transform.Position;
            a.T.Host.Step();
        }
        Assert.False(ai.isFacingRight);
        Assert.True(e.Transform.LocalScale.X < 0f);
    }
}
