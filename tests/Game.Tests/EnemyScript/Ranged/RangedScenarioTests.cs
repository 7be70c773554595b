/*
 * Plays Level 4 frame by frame until a ranged enemy's shot wounds the hero, then checks that
 * archers were there, that bolts flew and that no error was logged. The loop stops at the first
 * wound or after 3600 steps.
 */
using Enemymau;
using Playermau;

namespace YokaiBlade.Game.Tests.EnemyScript.Ranged;

public class RangedScenarioTests
{
    [Fact]
    public void In_level_4_the_archers_shoot_and_hurt_the_hero()
    {
        using var t = new TestHost();
        t.Host.LoadScene("Level 4");
        t.Host.Step(5);
        var rig = PlayerSingleton.Instance!;
        var health = rig.playerHealth!;
        // Far more health than shots can take, so the hero outlives the loop.
        health.currentHealth = 100000;
        int hurtByShots = 0;
        int bolts = 0;
        var seen = new HashSet<BulletEnemy>();
        for (int frame = 0; frame < 60 * 60 && hurtByShots == 0; frame++)
        {
            // The melee demons stand by, so every wound comes from a shot.
            foreach (var melee in t.Host.FindAll<MeleeDemonBase>()) melee.Enabled = false;
            // Health is read just before the step, so a drop belongs to this frame alone.
            int before = health.currentHealth;
            t.Host.Step();
            // A bolt lives for many frames; the set lets it count once.
            foreach (var b in t.Host.FindAll<BulletEnemy>()) if (seen.Add(b)) bolts++;
            if (health.currentHealth < before) hurtByShots += before - health.currentHealth;
        }
        Assert.NotEmpty(t.Host.FindAll<EnemyAIR>());
        Assert.True(bolts > 0);
        Assert.True(hurtByShots > 0);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
