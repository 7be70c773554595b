/*
 * Plays a whole fight in the training ground through key presses and the hero's move buttons. F8
 * brings in three demons; the loop then walks the hero to the nearest living one, strikes with J
 * and notes the combo step, until all are dead. Afterwards it checks the reward, the removal of
 * the bodies and that no error was logged.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Scenes;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class MeleeDemonScenarioTests
{
    [Fact]
    public void In_the_training_ground_the_hero_cuts_down_three_demons_with_the_combo()
    {
        using var t = new TestHost();
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(5);
        var rig = PlayerSingleton.Instance!;
        var hero = rig.playerMovement!;
        // A sturdier hero, so the fight is about the combo and not about the hero's death.
        rig.playerHealth!.currentHealth = 1000;
        t.Host.TapKey("F8");
        t.Host.Step(2);
        var demons = t.Host.FindAll<EnemyAI>();
        Assert.Equal(3, demons.Count);
        var steps = new HashSet<int>();
        float xp = rig.playerHealth.experiencePoints;
        int level = rig.playerHealth.level;
        // The limit of 400 rounds ends a fight that cannot be won, and the check below then fails.
        for (int round = 0; round < 400 && demons.Any(d => !d.IsDead()); round++)
        {
            var target = demons.Where(d => !d.IsDead()).OrderBy(d => MathF.Abs(d.Transform.Position.X - hero.Transform.Position.X)).First();
            float side = target.Transform.Position.X >= hero.Transform.Position.X ? 1f : -1f;
            // Walks in short bursts of six frames and then chooses again, since the demons move
            // too and another may now be nearer.
            if (MathF.Abs(target.Transform.Position.X - hero.Transform.Position.X) > 1.2f)
            {
                if (side > 0) hero.OnRightButton(); else hero.OnLeftButton();
                t.Host.Step(6);
                hero.OffMoveButton();
                continue;
            }
            // Turns the hero directly, because the last walk may have left the hero facing away
            // from this target.
            hero.Transform.LocalEulerAngles = new Vector3(0f, side > 0 ? 0f : 180f, 0f);
            t.Host.TapKey("J");
            t.Host.Step(20);
            steps.Add(rig.playerAttack!.attackCounter);
        }
        Assert.All(demons, d => Assert.True(d.IsDead()));
        // Compares as sets: each of the three combo steps must have been seen, and no other value.
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, steps);
        Assert.True(rig.playerHealth.experiencePoints > xp || rig.playerHealth.level > level);
        t.Host.RunFor(5.5f);
        Assert.Empty(t.Host.FindAll<EnemyAI>());
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
