/*
 * This scenario plays level 27 from loading the scene to the completion panel. It first wears the
 * Kitsune down and waits until all four of her moves have been seen, then cuts down other foes
 * until one kill is missing, and lastly kills her to fill the quota. The order matters, since her
 * death has to be the kill that ends the level.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Kitsune;

public class KitsuneLevelScenarioTests
{
    [Fact]
    public void In_level_twenty_seven_the_Kitsune_uses_every_move_and_the_level_ends_with_her_death()
    {
        using var t = new TestHost();
        // The boss warning counts as read, because its panel would pause the clock.
        t.Prefs.SetInt("TutorialBoss", 1);
        t.Host.LoadScene(LevelTable.SceneName(27));
        t.Host.Step(3);
        var ai = t.Host.Find<KitsuneAI>()!;
        var health = ai.GetComponent<KitsuneAIHealth>()!;
        var trance = ai.GetComponent<KitsuneSkill2>()!;
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var spawner = t.Host.Find<EnemySpawner>()!;

        // Worn down to a third, she shoots, opens both areas and falls into her trance.
        bool shot = false, area = false, pillar = false, tranced = false;
        for (int frame = 0; frame < 60 * 60 && !(shot && area && pillar && tranced); frame++)
        {
            // Min can only lower her health, so she is capped at a third and whatever her trance
            // heals is taken back on the next frame. A third lies under both the 60 and the 35
            // percent limits.
            health.currentHealth = Math.Min(health.currentHealth, health.maxHealth / 3);
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
            // The flags are latched with |=, so moves seen on different frames add up; the loop
            // ends once all four are set, or after 60 seconds.
            shot |= t.Host.Find<KitsuneBullet>() is not null;
            tranced |= trance.isAbilityActive;
            foreach (var fx in t.Host.FindAll<DamageEffect>())
            {
                area |= fx.Entity.Name == KitsuneTemplate.AreaName;
                pillar |= fx.Entity.Name == KitsuneTemplate.PillarName;
            }
        }
        Assert.True(shot, "no fox-fire");
        Assert.True(area, "no area");
        Assert.True(pillar, "no second area");
        Assert.True(tranced, "no trance");

        // Stops one short of the quota, or after 120 seconds. Her own health is skipped in the
        // loop so that the last kill is left for her.
        for (int frame = 0; frame < 60 * 120 && spawner.enemiesDefeated < spawner.enemiesToDefeat - 1; frame++)
        {
            t.Host.Step();
            foreach (var foe in t.Host.FindAll<IDamageable>()) if (foe is not KitsuneAIHealth) foe.TakeDamage(9999);
        }
        var changer = SceneChanger.instance!;
        // Six seconds is longer than the 5.2 allowed after her death, so a panel that came without
        // her kill would show here.
        t.Host.RunFor(6f);
        Assert.False(changer.levelComplete!.ActiveSelf);
        health.TakeDamage(health.currentHealth + 1);
        Assert.True(ai.IsDead());
        // No frame is stepped between the blow and this check, so the kill has to be counted
        // within the TakeDamage call itself.
        Assert.Equal(spawner.enemiesToDefeat, spawner.enemiesDefeated);
        t.Host.RunFor(5.2f);
        Assert.True(changer.levelComplete.ActiveSelf);
        Assert.Equal(1, t.Prefs.GetInt("UnKock28Kock"));
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
