using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// The keys a benchmark presses, frame by frame. "fight": the training ground with every skill learnt,
/// a crowd of thirty demons (sent again when it thins), a boss and the four skills in turn at an
/// invincible hero. "hub": the hub left alone.
/// </summary>
public sealed class BenchScript
{
    public const string Fight = "fight";
    public const string Hub = "hub";

    private static readonly Key[] Skills = { Key.Q, Key.W, Key.E, Key.R };
    private static readonly Key[] Used = { Key.Q, Key.W, Key.E, Key.R, Key.J, Key.A, Key.D, Key.F3, Key.F5, Key.F6 };
    private readonly bool fight;
    private readonly List<Enemymau.EnemyHealthCore> found = new();

    public BenchScript(string kind)
    {
        fight = kind == Fight;
        Scene = fight ? TrainingGround.Name : HubScene.Name;
    }

    public string Scene { get; }

    public static bool IsKind(string kind) => kind is Fight or Hub;

    /// <summary>Before the store is read: the boss warning would pause the clock.</summary>
    public static void Prepare(PreferenceStore prefs) => prefs.SetInt(SaveKeys.TutorialBoss.Name, 1);

    public void Feed(Engine engine, int frame)
    {
        var input = engine.Input;
        if (!fight) return;
        foreach (var k in Used) input.SetKey(k, false);
        if (frame == 2) input.SetKey(Key.F5, true);
        if (frame == 4 && PlayerSingleton.Instance?.playerHealth is { } hero) hero.invincible = true;
        if (frame == 6) input.SetKey(Key.F6, true);
        if (frame == 8) input.SetKey(Key.F3, true);
        if (frame > 8 && frame % 300 == 0 && engine.FindObjectsOfType(found).Count < 20) input.SetKey(Key.F6, true);
        if (frame > 10 && frame % 15 == 0) input.SetKey(Skills[frame / 15 % 4], true);
        if (frame > 10 && frame % 8 < 4) input.SetKey(Key.J, true);
        // A quarter of the time the hero walks, and the camera and the backdrop with it.
        int walk = frame % 240;
        if (frame > 10 && walk < 30) input.SetKey(Key.D, true);
        else if (frame > 10 && walk >= 120 && walk < 150) input.SetKey(Key.A, true);
    }
}
