/*
 * Creates a shot from its template right on a demon, without casting a skill, and checks that the
 * first contact already deals the skill's damage. Critical chances are set to zero beforehand, so
 * the loss is exactly 25 or 45.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;

namespace YokaiBlade.Game.Tests.Hero.Skill;

public class ShotSpawnTests
{
    [Theory]
    [InlineData(SkillTemplates.WindBlade, 25)]
    [InlineData(SkillTemplates.IceShard, 45)]
    public void A_shot_spawned_on_a_demon_hits_with_the_skills_damage_in_its_first_step(string shot, int damage)
    {
        using var t = new TestHost();
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(2);
        PlayerSingleton.Instance!.playerAttack!.criticalHitChance = 0f;
        PlayerSingleton.Instance.skill2!.criticalHitChance = 0f;
        PlayerSingleton.Instance.skill3!.criticalHitChance = 0f;
        var demon = t.Engine.Instantiate(DemonTemplates.For(t.Engine, EnemyKind.ForestDemon), new Vector2(4f, 0.05f));
        t.Host.Step(2);
        var health = demon.GetComponent<EnemyAIHealth>()!;
        int before = health.currentHealth;
        // The shot starts 0.8 above the demon's origin, already on its body, so the hit needs no
        // flight.
        t.Engine.Instantiate(t.Engine.GetTemplate(shot)!, demon.Transform.Position + new Vector2(0f, 0.8f));
        t.Host.Step(2);
        Assert.Equal(before - damage, health.currentHealth);
    }
}
