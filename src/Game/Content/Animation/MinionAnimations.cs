using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>The animation controllers of the later areas' minions.</summary>
public static class MinionAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    public static AnimatorController For(EnemyKind kind, Area area) => kind switch
    {
        EnemyKind.Bomb => Bomb(BombArea(area)),
        EnemyKind.SmallSnow => Snow(MinionArt.Snowman, "Enemy-Attack", ranged: false),
        _ => Snow(MinionArt.Shooter, "EnemyR-Attack", ranged: true),
    };

    /// <summary>The shell a bomb wears in an area; outside the late areas it wears the bamboo one.</summary>
    public static string BombArea(Area area) => area switch
    {
        Area.Snow => "snow",
        Area.Volcano => "volcano",
        _ => "bamboo",
    };

    private static AnimationClip Clip(string key, string name, float fps, bool loop)
        => new(key + "/" + name, SpriteBank.Shared.Clip(key + "/" + name), fps, loop);

    /// <summary>A bomb: its attack is the blast, after which it never returns to standing.</summary>
    private static AnimatorController Bomb(string area)
    {
        string key = DemonArt.Clip(MinionArt.BombKind(area), "").TrimEnd('/');
        if (cache.TryGetValue(key, out var c)) return c;
        c = new AnimatorController("Bomb " + area).AddBool("run").AddTrigger("die");
        var idle = c.AddState("idle", Clip(key, "idle", 8f, true));
        var run = c.AddState("run", Clip(key, "run", 12f, true));
        // Ten frames a second: the burst on frame 5 meets the half-second hit, smoke to the end.
        c.AddState("Enemy-Attack", Clip(key, "attack", 10f, false));
        var die = c.AddState("die", Clip(key, "die", 10f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        cache[key] = c;
        return c;
    }

    /// <summary>A snow minion: its swing is played by name, its lunge comes by the trigger "skill".</summary>
    private static AnimatorController Snow(string kind, string attackState, bool ranged)
    {
        string key = "demon/" + kind;
        if (cache.TryGetValue(key, out var c)) return c;
        c = new AnimatorController("Minion " + kind).AddBool("run").AddTrigger("skill").AddTrigger("die");
        if (ranged) c.AddTrigger("attack");
        var idle = c.AddState("idle", Clip(key, "idle", 8f, true));
        var run = c.AddState("run", Clip(key, "run", 12f, true));
        // Eight frames in 0.8 s: the blow or the throw lands near the half-second hit.
        var attack = c.AddState(attackState, Clip(key, "attack", 10f, false));
        // One second, the length of the lunge's busy time.
        var skill = c.AddState("skill", Clip(key, "skill", 10f, false));
        var die = c.AddState("die", Clip(key, "die", 10f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        foreach (var from in new[] { idle, run, attack }) from.AddTransition(skill).If("skill");
        attack.AddTransition(idle).ExitTime(1f);
        skill.AddTransition(idle).ExitTime(1f);
        cache[key] = c;
        return c;
    }
}
