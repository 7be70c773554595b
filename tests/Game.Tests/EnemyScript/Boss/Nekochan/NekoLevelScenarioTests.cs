/*
 * Plays the last level from its crowd to the end of Nekochan's demon form, checking that both
 * forms use claw, stars and curse before they fall. The crowd is spawned and cut down first, then
 * the local function Fought drives each form in turn until its three moves have been seen. The
 * order matters, because the spawner's kill count is compared before and after each death.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Nekochan;

public class NekoLevelScenarioTests
{
    [Fact]
    public void In_the_last_level_Nekochan_and_then_her_demon_form_use_every_move_before_they_fall()
    {
        using var t = new TestHost();
        t.Prefs.SetInt("TutorialBoss", 1);
        t.Host.LoadScene(LevelTable.SceneName(46));
        t.Host.Step(3);
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var neko = t.Host.FindAll<NekoAI>().Single();
        var spawner = t.Host.Find<EnemySpawnerFinal>()!;
        // The waves are all out first, so the kills counted below are hers alone.
        // The last level's crowd comes slowly: its quota takes near four minutes to send.
        for (int frame = 0; frame < 60 * 300 && spawner.enemiesSpawned < spawner.enemiesToDefeat; frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        }
        // One more step, then a last sweep, catches demons that came out at the end of the quota.
        t.Host.Step();
        foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);

        // Returns as soon as all three moves have been seen, or false once the time has run out.
        // It takes the base types, so that it serves both forms.
        bool Fought(NekoAI form, BossAIHealth health, float seconds)
        {
            bool claw = false, stars = false, curse = false;
            var skill = form.GetComponent<NekoSkill1>()!;
            for (int frame = 0; frame < seconds * 60 && !(claw && stars && curse); frame++)
            {
                // Caps her health at a third, below the forty percent at which curses join, but
                // never raises it.
                health.currentHealth = Math.Min(health.currentHealth, health.maxHealth / 3);
                // The hero stands by her, so that her claw can reach.
                var hero = Playermau.PlayerSingleton.Instance!.playerMovement!;
                hero.Transform.Position = form.Transform.Position + new System.Numerics.Vector2(-1.8f, 0f);
                t.Host.Step();
                foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
                claw |= skill.isAttacking;
                foreach (var b in t.Host.FindAll<BossBullet>())
                {
                    if (b is NekoBulletSkill3) curse = true;
                    else stars = true;
                }
            }
            return claw && stars && curse;
        }

        var first = neko.GetComponent<NekoAIHealth>()!;
        Assert.True(Fought(neko, first, 60f), "Nekochan did not use all her moves");
        // Read only now, after the crowd has been cut down, so the next two kills belong to her
        // two forms.
        int before = spawner.enemiesDefeated;
        first.TakeDamage(first.currentHealth + 1);
        Assert.Equal(before + 1, spawner.enemiesDefeated);
        // The demon form appears four seconds after the death, so 4.1 s is just enough to find it.
        t.Host.RunFor(4.1f);
        var demonForm = t.Host.FindAll<NekoAIDemon>().Single();
        var demonHealth = demonForm.GetComponent<NekoAIDemonHealth>()!;
        Assert.True(Fought(demonForm, demonHealth, 60f), "the demon form did not use all its moves");
        demonHealth.TakeDamage(demonHealth.currentHealth + 1);
        Assert.Equal(before + 2, spawner.enemiesDefeated);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
