using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The heaviest fight there is, played by keys on the training ground for the benchmarks: every skill
/// learnt, a crowd of thirty demons (sent again when it thins), a boss, the four skills in turn and the
/// sword at an invincible hero, who walks a little now and then.
/// </summary>
public sealed class CrowdFightScript
{
    private static readonly Key[] Skills = { Key.Q, Key.W, Key.E, Key.R };
    private static readonly Key[] Used = { Key.Q, Key.W, Key.E, Key.R, Key.J, Key.A, Key.D, Key.F3, Key.F5, Key.F6 };
    private readonly List<Enemymau.EnemyHealthCore> found = new();

    public const string Scene = TrainingGround.Name;

    /// <summary>Sets the keys for frame <paramref name="frame"/> (0 is the scene's first).</summary>
    public void Feed(Engine engine, int frame)
    {
        var input = engine.Input;
        foreach (var k in Used) input.SetKey(k, false);
        if (frame == 2) input.SetKey(Key.F5, true);
        if (frame == 4 && PlayerSingleton.Instance?.playerHealth is { } hero) hero.invincible = true;
        if (frame == 6) input.SetKey(Key.F6, true);
        if (frame == 8) input.SetKey(Key.F3, true);
        if (frame > 8 && frame % 300 == 0 && engine.FindObjectsOfType(found).Count < 20) input.SetKey(Key.F6, true);
        if (frame <= 10) return;
        if (frame % 15 == 0) input.SetKey(Skills[frame / 15 % 4], true);
        if (frame % 8 < 4) input.SetKey(Key.J, true);
        // A quarter of the time the hero walks, and the camera and the backdrop with it.
        int walk = frame % 240;
        if (walk < 30) input.SetKey(Key.D, true);
        else if (walk >= 120 && walk < 150) input.SetKey(Key.A, true);
    }
}
