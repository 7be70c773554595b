/*
 * Plays level nine from scene load to completion with a scripted hero. Each round either walks
 * toward the boss or strikes her, and every frame goes through Play, which records the brief
 * states that the closing assertions need. Once she is dead, the rest of the kill quota is cleared
 * and the level's end is awaited.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.SpiderGirl;

public class SpiderLevelScenarioTests
{
    [Fact]
    public void In_level_nine_the_hero_beats_the_Spider_Girl_with_the_blade_and_skills_and_the_level_completes()
    {
        using var t = new TestHost();
        // A player who has read the boss warning: its pause would stop the fight's clock.
        t.Prefs.SetInt(YokaiBlade.Game.UIGame.UISettings.PanelTutorialBoss.TutorialShownKey, 1);
        t.Host.LoadScene(LevelTable.SceneName(9));
        t.Host.Step(3);
        var spider = t.Host.Find<SpiderAI>()!;
        var health = spider.GetComponent<SpiderAIHealth>()!;
        var rig = PlayerSingleton.Instance!;
        for (int skill = 1; skill <= 4; skill++) SkillLearning.Learn(rig, skill);
        var hero = rig.playerMovement!;
        var spawner = t.Host.Find<EnemySpawner>()!;
        // A sturdy hero with mana to spare: the fight is about wearing her down.
        rig.playerHealth!.currentHealth = 100_000;

        // Each of these states lasts only a while, so they are gathered with |= on every frame; a
        // look at the end of the fight would miss them.
        bool burned = false, frozen = false, dashed = false, burst = false;
        var combo = new HashSet<int>();
        string[] skills = { "Q", "W", "E", "R" };
        float low = -1f;
        int blows = 0;
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                t.Host.Step();
                burned |= health.burnEffect is not null;
                frozen |= health.isFrozen;
                dashed |= spider.isSkill;
                burst |= spider.specialSkillActivated;
                // Keeps the first moment she stood at or below two fifths health. It serves only
                // the failure message about the burst.
                if (low < 0f && health.currentHealth <= 0.4 * health.maxHealth) low = t.Host.Time;
            }
        }
        // A round lasts 6 frames of walking or 20 of striking. The cap of 4000 rounds ends a fight
        // that cannot be won, so the test fails with a message instead of hanging.
        for (int round = 0; round < 4000 && !spider.IsDead(); round++)
        {
            // Mana is refilled each round so that no skill is refused for want of it, and lesser
            // demons are felled at once so they cannot hold the hero up.
            rig.playerHealth.currentMana = rig.playerHealth.baseMaxMana;
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
            float gap = spider.Transform.Position.X - hero.Transform.Position.X;
            float side = gap >= 0f ? 1f : -1f;
            if (MathF.Abs(gap) > 1.8f)
            {
                if (side > 0) hero.OnRightButton(); else hero.OnLeftButton();
                Play(6);
                hero.OffMoveButton();
            }
            else
            {
                // The hero is turned by yaw, 0 to face right and 180 to face left, because no move
                // button is pressed in this branch to turn him.
                hero.Transform.LocalEulerAngles = new Vector3(0f, side > 0 ? 0f : 180f, 0f);
                // A skill every few blows, far enough apart that the last one has finished.
                blows++;
                // Blows 8, 17, 26 and 35 give 8 / 9 = 0, then 1, 2 and 3, hence Q, W, E and R;
                // blow 44 starts again at Q. All other blows are J.
                t.Host.TapKey(blows % 9 == 8 ? skills[blows / 9 % 4] : "J");
                Play(20);
                // Two different counter values are enough to show that the combo advanced.
                combo.Add(rig.playerAttack!.attackCounter);
            }
        }
        Assert.True(spider.IsDead(), $"she stands at {health.currentHealth}/{health.maxHealth} after {t.Host.Time:0.0} s");
        Assert.True(burst, $"she never fired a burst below two fifths in a fight of {t.Host.Time:0.0} s, low from {low:0.0} s");
        Assert.True(combo.Count >= 2, "the blade's combo was not used");
        Assert.True(burned, "the burning skill never reached her");
        Assert.True(frozen, "the freezing skill never reached her");
        Assert.True(dashed, "she never dashed");
        // She is one of the quota, counted once; the rest of it falls, then the level is complete.
        for (int frame = 0; frame < 60 * 120 && spawner.enemiesDefeated < spawner.enemiesToDefeat; frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        }
        Assert.Equal(spawner.enemiesToDefeat, spawner.enemiesDefeated);
        // The completion panel comes up with a delay after the last kill, hence the wait.
        t.Host.RunFor(5.2f);
        Assert.True(SceneChanger.instance!.levelComplete!.ActiveSelf);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
