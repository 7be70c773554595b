/*
 * Plays level five from its loaded scene to the completion panel. The first loop runs until the
 * Oni has shown its four moves, and the second until the spawner has sent out its full number.
 * Demons are killed as they appear, so that in the end only the Oni keeps the level open. Then the
 * Oni is killed and the panel must open, with no error in the log.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class OniLevelScenarioTests
{
    [Fact]
    public void In_level_five_the_Oni_fights_with_all_its_moves_and_the_level_ends_only_with_its_death()
    {
        using var t = new TestHost();
        t.Host.LoadScene(LevelTable.SceneName(5));
        t.Host.Step(3);
        var oni = t.Host.Find<OniAI>();
        Assert.NotNull(oni);
        var health = oni!.GetComponent<OniAIHealth>()!;
        var hero = Playermau.PlayerSingleton.Instance!.playerHealth!;
        // The hero must outlive the whole fight, since the Oni does nothing against a dead one.
        hero.invincible = true;
        var spawner = t.Host.Find<EnemySpawner>()!;

        // The fight: the demons are cut down as they come, the Oni is worn to a third of its health.
        bool swung = false, smashed = false, charged = false, slammed = false;
        // A third lies below the two fifths that the rage slam needs.
        health.currentHealth = health.maxHealth / 3;
        // Stops once the four moves have been seen, or after 2400 frames, so a move that never
        // comes fails the test instead of hanging it.
        for (int frame = 0; frame < 60 * 40 && !(swung && smashed && charged && slammed); frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
            // The flags are true only while a move runs, so each is latched when it is seen.
            swung |= oni.isAttacking;
            smashed |= oni.oniSkill1!.isAttacking;
            charged |= oni.oniSkill2!.isAttacking;
            slammed |= oni.oniSkill3!.isAttacking;
        }
        Assert.True(swung, "no club swing");
        Assert.True(smashed, "no smash");
        Assert.True(charged, "no charge");
        Assert.True(slammed, "no rage slam");

        for (int frame = 0; frame < 60 * 90 && spawner.enemiesSpawned < spawner.enemiesToDefeat; frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        }
        // One more step and sweep catches a demon that spawned in the loop's last frame.
        t.Host.Step();
        foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        // Every demon is down; the Oni still stands, so the level is not over.
        Assert.Equal(spawner.enemiesToDefeat - 1, spawner.enemiesDefeated);
        // Longer than the 5.2 s after which the panel is expected below, so a level ended too
        // early would show here.
        t.Host.RunFor(6f);
        var changer = SceneChanger.instance!;
        Assert.False(changer.levelComplete!.ActiveSelf);

        health.TakeDamage(health.currentHealth);
        Assert.True(oni.IsDead());
        Assert.Equal(spawner.enemiesToDefeat, spawner.enemiesDefeated);
        t.Host.RunFor(5.2f);
        Assert.True(changer.levelComplete.ActiveSelf);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
