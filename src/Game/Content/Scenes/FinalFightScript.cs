using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The last level's fight made as heavy as it gets, for the benchmarks: its three bosses kept on their
/// feet, its own waves plus a crowd of thirty volcano demons (sent again when it thins), every skill
/// learnt and fired in turn with a full mana bar, and the sword, by an invincible hero who walks now and then.
/// </summary>
public sealed class FinalFightScript
{
    private readonly List<Enemymau.EnemyHealthCore> found = new();
    private readonly List<Enemymau.BossHealthCore> bosses = new();
    private Template? melee, ranged;

    public static string Scene => LevelTable.SceneName(LevelTable.Count);

    public void Feed(Engine engine, int frame)
    {
        var input = engine.Input;
        FightScriptKeys.Release(input);
        var rig = PlayerSingleton.Instance;
        if (frame == 2 && rig is not null)
            for (int skill = 1; skill <= 4; skill++) Hero.Skill.SkillLearning.Learn(rig, skill);
        if (frame == 4) FightScriptKeys.KeepHeroStanding();
        if (frame == 6 || (frame > 6 && frame % 30 == 0 && Standing(engine) < 20)) SendCrowd(engine);
        if (rig?.playerHealth is { } hero) hero.currentMana = hero.baseMaxMana;
        FightScriptKeys.KeepBossesStanding(engine, bosses);
        if (frame <= 10) return;
        FightScriptKeys.Fight(input, frame);
    }

    private int Standing(Engine engine)
    {
        int n = 0;
        found.Clear(); // the look-up adds to the list
        foreach (var demon in engine.FindObjectsOfType(found)) if (!demon.isDead) n++;
        return n;
    }

    private void SendCrowd(Engine engine)
    {
        melee ??= DemonTemplates.For(engine, EnemyKind.TempleDemon);
        ranged ??= DemonTemplates.For(engine, EnemyKind.TempleArcher);
        for (int i = 0; i < 30; i++) engine.Instantiate(i % 2 == 0 ? melee : ranged, new Vector2(-9f + i * 0.62f, 0.05f));
    }
}
