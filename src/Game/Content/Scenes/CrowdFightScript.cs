using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The crowded fight, played by keys on the training ground for the benchmarks: every skill learnt, a
/// crowd of thirty demons (sent again when it thins), a boss, the four skills in turn and the sword at
/// an invincible hero, who walks a little now and then.
/// </summary>
public sealed class CrowdFightScript
{
    private readonly List<Enemymau.EnemyHealthCore> found = new(128);
    // Each check counts on from the last one, so the crowd goes out again only while fewer than twenty
    // demons were counted in all: in practice the first crowd stays the only one. Kept as a number, so
    // the check does not hold on to every demon it ever saw (nor grow a list in the middle of the fight).
    private int counted;

    public const string Scene = TrainingGround.Name;

    /// <summary>Sets the keys for frame <paramref name="frame"/> (0 is the scene's first).</summary>
    public void Feed(Engine engine, int frame)
    {
        var input = engine.Input;
        FightScriptKeys.Release(input);
        if (frame == 2) input.SetKey(Key.F5, true);
        if (frame == 4) FightScriptKeys.KeepHeroStanding();
        if (frame == 6) input.SetKey(Key.F6, true);
        if (frame == 8) input.SetKey(Key.F3, true);
        if (frame > 8 && frame % 300 == 0 && CountedFewerThan(engine, 20)) input.SetKey(Key.F6, true);
        if (frame <= 10) return;
        FightScriptKeys.Fight(input, frame);
    }

    private bool CountedFewerThan(Engine engine, int few)
    {
        found.Clear();
        counted += engine.FindObjectsOfType(found).Count;
        found.Clear();
        return counted < few;
    }
}
