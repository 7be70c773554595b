using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>
/// The controllers of the bosses built on the generic boss behaviour: idle and run on the bool
/// "run", the regular swing played by name as "Enemy-Attack", each special move on its trigger,
/// the held poses on their bools, and the death from any state.
/// </summary>
public static class BossAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    /// <summary>A trigger-started move: its trigger and clip name, frames a second, and the event fired on its impact frame, if any.</summary>
    private readonly record struct Move(string Trigger, float Fps, string? Event = null, int EventFrame = 0);

    public static AnimatorController IceGirl() => Build(IceGirlArt.Prefix, "Ice Girl",
        new Move[] { new("skill", 10f, "ApplyDamageSkill", IceGirlArt.BlowImpactFrame), new("skill2", 10f), new("skill3", 8f) },
        Array.Empty<string>());

    public static AnimatorController FireKing() => Build(FireKingArt.Prefix, "Fire King",
        new Move[] { new("skill", 10f), new("skill2", 10f), new("skill3", 10f), new("skill4", 8f) },
        new[] { "block", "troll" });

    /// <summary>A boss bullet: flies looping, bursts on the trigger "explode".</summary>
    public static AnimatorController Shot(string kind)
    {
        string key = BossFxArt.Shot(kind, "");
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        c = new AnimatorController("Boss Shot " + kind).AddTrigger("explode");
        var fly = c.AddState("fly", new AnimationClip(key + "fly", bank.Clip(key + "fly"), 12f, true));
        var burst = c.AddState("explode", new AnimationClip(key + "burst", bank.Clip(key + "burst"), 15f, false));
        c.defaultState = fly;
        fly.AddTransition(burst).If("explode");
        cache[key] = c;
        return c;
    }

    private static AnimatorController Build(string key, string name, Move[] moves, string[] held)
    {
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(key + "/" + clip, bank.Clip(key + "/" + clip), fps, loop);
        c = new AnimatorController(name).AddBool("run").AddTrigger("die");
        foreach (var m in moves) c.AddTrigger(m.Trigger);
        foreach (var h in held) c.AddBool(h);
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 10f, true));
        // Ten frames at ten a second: the blow lands at the half-second delayed hit, busy for one second.
        var attack = c.AddState("Enemy-Attack", Clip("attack", 12f, false));
        var die = c.AddState("die", Clip("die", 8f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        attack.AddTransition(idle).ExitTime(1f);
        var starts = new List<AnimatorState> { idle, run, attack };
        foreach (var h in held)
        {
            var pose = c.AddState(h, Clip(h, 8f, true));
            foreach (var from in starts) from.AddTransition(pose).If(h);
            pose.AddTransition(idle).IfNot(h);
        }
        foreach (var m in moves)
        {
            var clip = Clip(m.Trigger, m.Fps, false);
            if (m.Event is not null) clip.AddEventAtFrame(m.EventFrame, m.Event);
            var state = c.AddState(m.Trigger, clip);
            foreach (var from in starts) from.AddTransition(state).If(m.Trigger);
            state.AddTransition(idle).ExitTime(1f);
        }
        cache[key] = c;
        return c;
    }
}
