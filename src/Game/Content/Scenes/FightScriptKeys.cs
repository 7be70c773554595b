using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The hands of the benchmark fights: the four skills in turn, the sword half the time, and a walk a
/// quarter of the time so that the camera and the backdrop move too. Both fight scripts play these.
/// </summary>
public static class FightScriptKeys
{
    private static readonly Key[] Skills = { Key.Q, Key.W, Key.E, Key.R };
    private static readonly Key[] Used = { Key.Q, Key.W, Key.E, Key.R, Key.J, Key.A, Key.D, Key.F3, Key.F5, Key.F6 };

    /// <summary>Every key the scripts press goes up first; a script then presses this frame's.</summary>
    public static void Release(InputState input)
    {
        foreach (var k in Used) input.SetKey(k, false);
    }

    public static void Fight(InputState input, int frame)
    {
        if (frame % 15 == 0) input.SetKey(Skills[frame / 15 % 4], true);
        if (frame % 8 < 4) input.SetKey(Key.J, true);
        int walk = frame % 240;
        if (walk < 30) input.SetKey(Key.D, true);
        else if (walk >= 120 && walk < 150) input.SetKey(Key.A, true);
    }

    /// <summary>
    /// A boss worn below a quarter of its health is healed back to half, so the fight never ends while it
    /// is measured and the boss keeps its low-health moves in its rotation.
    /// </summary>
    public static void KeepBossesStanding(Engine engine, List<Enemymau.BossHealthCore> found)
    {
        found.Clear(); // the look-up adds to the list
        foreach (var boss in engine.FindObjectsOfType(found))
            if (!boss.isDead && boss.currentHealth < boss.maxHealth / 4) boss.currentHealth = boss.maxHealth / 2;
    }

    /// <summary>The hero cannot fall, so the fight goes on as long as the benchmark needs.</summary>
    public static void KeepHeroStanding()
    {
        if (PlayerSingleton.Instance?.playerHealth is { } hero) hero.invincible = true;
    }
}
