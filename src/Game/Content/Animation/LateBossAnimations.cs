using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>The animation controllers of the Fox and the Tengu: the swing is played by name, the moves come by trigger.</summary>
public static class LateBossAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    private static AnimationClip Clip(string key, string name, float fps, bool loop)
        => new(key + "/" + name, SpriteBank.Shared.Clip(key + "/" + name), fps, loop);

    public static AnimatorController Fox() => Build(FoxArt.Name, "Enemy-Attack", new[] { "skill" });

    public static AnimatorController Tengu() => Build(TenguArt.Name, "Tengu-Attack", new[] { "skill", "skill2" });

    private static AnimatorController Build(string key, string attackState, string[] moves)
    {
        if (cache.TryGetValue(key, out var c)) return c;
        c = new AnimatorController(key).AddBool("run").AddTrigger("die");
        foreach (var m in moves) c.AddTrigger(m);
        var idle = c.AddState("idle", Clip(key, "idle", 8f, true));
        var run = c.AddState("run", Clip(key, "run", 10f, true));
        // Ten frames at 12 a second: the blow lands on frame 6, at the half-second delayed hit.
        var attack = c.AddState(attackState, Clip(key, "attack", 12f, false));
        var die = c.AddState("die", Clip(key, "die", 8f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        attack.AddTransition(idle).ExitTime(1f);
        foreach (var m in moves)
        {
            // Ten frames a second: one second, the length of the move's busy time.
            var move = c.AddState(m, Clip(key, m, 10f, false));
            foreach (var from in new[] { idle, run, attack }) from.AddTransition(move).If(m);
            move.AddTransition(idle).ExitTime(1f);
        }
        cache[key] = c;
        return c;
    }
}
