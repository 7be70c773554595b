using Enemymau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Scenes;

/// <summary>
/// The heaviest benchmark fight must stay that heavy all the while it is measured: a standing hero
/// with every skill, the three bosses on their feet and a crowd around them.
/// </summary>
public class BenchFightScriptTests
{
    [Fact]
    public void After_a_long_measured_stretch_the_final_fight_is_still_full()
    {
        using var t = new TestHost(seed: 7);
        t.Prefs.SetInt("TutorialBoss", 1);
        var final = new FinalFightScript();
        t.Host.LoadScene(FinalFightScript.Scene);
        var demons = new List<EnemyHealthCore>();
        int fewest = int.MaxValue;
        for (int frame = 0; frame < 3600; frame++)
        {
            final.Feed(t.Engine, frame);
            t.Host.Step();
            if (frame >= 240) fewest = Math.Min(fewest, t.Engine.FindObjectsOfType(demons).Count(d => !d.isDead));
        }

        var hero = Playermau.PlayerSingleton.Instance!;
        Assert.False(hero.playerHealth!.isDead);
        for (int skill = 1; skill <= 4; skill++) Assert.True(YokaiBlade.Game.Hero.Skill.SkillLearning.IsLearned(t.Prefs, skill), "skill " + skill);
        // The third boss, the pet, has no health of its own (and turns into another foe as the king weakens).
        Assert.Equal(2, t.Host.FindAll<BossHealthCore>().Count(b => !b.isDead));
        Assert.True(fewest >= 25, $"the crowd thinned to {fewest}");
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
