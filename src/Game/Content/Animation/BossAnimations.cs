using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>A boss's special-move clip: entered by its trigger (the state and clip share the name), with the blow its animation calls.</summary>
public readonly record struct BossClip(string Trigger, float Fps, int ImpactFrame = -1, string? ImpactCall = null);

/// <summary>
/// The animation controllers of the bosses, all of one shape: idle and run on the flag "run", the
/// regular attack played by its state name, each special move by its trigger, "die" from anywhere;
/// every move returns to idle when its clip has played once.
/// </summary>
public static class BossAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    /// <param name="key">The sprite-bank prefix of its clips ("boss/oni"); clips "idle", "run", "attack", one per move, "die".</param>
    public static AnimatorController Build(string key, string name, string attackState, float attackFps, params BossClip[] moves)
        => Build(key, name, attackState, attackFps, 8f, 10f, 8f, moves);

    public static AnimatorController Build(string key, string name, string attackState, float attackFps, float idleFps, float runFps, float dieFps, params BossClip[] moves)
    {
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(key + "/" + clip, bank.Clip(key + "/" + clip), fps, loop);
        c = new AnimatorController(name).AddBool("run");
        foreach (var m in moves) c.AddTrigger(m.Trigger);
        c.AddTrigger("die");
        var idle = c.AddState("idle", Clip("idle", idleFps, true));
        var run = c.AddState("run", Clip("run", runFps, true));
        var attack = c.AddState(attackState, Clip("attack", attackFps, false));
        var states = new List<AnimatorState>();
        foreach (var m in moves)
        {
            var clip = Clip(m.Trigger, m.Fps, false);
            if (m.ImpactCall is not null) clip.AddEventAtFrame(m.ImpactFrame, m.ImpactCall);
            states.Add(c.AddState(m.Trigger, clip));
        }
        var die = c.AddState("die", Clip("die", dieFps, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        foreach (var from in new[] { idle, run, attack })
            for (int i = 0; i < moves.Length; i++) from.AddTransition(states[i]).If(moves[i].Trigger);
        attack.AddTransition(idle).ExitTime(1f);
        foreach (var s in states) s.AddTransition(idle).ExitTime(1f);
        cache[key] = c;
        return c;
    }
}
