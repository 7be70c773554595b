using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The crowded fight, played by keys on the training ground for the benchmarks: every skill learnt, a
/// crowd of thirty demons (sent again when it thins), a boss, the four skills in turn and the sword at
/// an invincible hero, who walks a little now and then.
/// </summary>
public sealed class CrowdFightScript
{
    private readonly List<Enemymau.EnemyHealthCore> found = new();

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
        if (frame > 8 && frame % 300 == 0 && engine.FindObjectsOfType(found).Count < 20) input.SetKey(Key.F6, true);
        if (frame <= 10) return;
        FightScriptKeys.Fight(input, frame);
    }
}
