using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>A boss's trigger-started move: the state and clip share the trigger's name; the event its animation calls on its impact frame, if any.</summary>
public readonly record struct BossClip(string Trigger, float Fps, int ImpactFrame = -1, string? ImpactCall = null);

/// <summary>
/// The animation controllers of every boss, all of one shape: idle and run on the bool "run", the
/// regular attack played by its state name, each special move on its trigger, held poses on their
/// bools, and the death from any state; every move returns to idle when its clip has played once.
/// </summary>
public static class BossAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    public static AnimatorController IceGirl() => Build(IceGirlArt.Prefix, "Ice Girl", "Enemy-Attack", 12f,
        new BossClip[] { new("skill", 10f, IceGirlArt.BlowImpactFrame, "ApplyDamageSkill"), new("skill2", 10f), new("skill3", 8f) });

    public static AnimatorController FireKing() => Build(FireKingArt.Prefix, "Fire King", "Enemy-Attack", 12f,
        new BossClip[] { new("skill", 10f), new("skill2", 10f), new("skill3", 10f), new("skill4", 8f) },
        new[] { "block", "troll" });

    /// <summary>Nekochan: the claw lands on its impact frame, the stars come on "skill2", the curse volleys are held on "skill3".</summary>
    public static AnimatorController Nekochan() => Build(NekoArt.Prefix, "Nekochan", "Enemy-Attack", 12f,
        new BossClip[] { new("skill", 10f, NekoArt.ClawImpactFrame, "ApplyDamageSkill"), new("skill2", 10f) }, new[] { "skill3" });

    /// <summary>Her demon form: it first rises out of her flames, and dies on "die2".</summary>
    public static AnimatorController NekochanDemon() => Build(NekoArt.DemonPrefix, "Nekochan Demon", "Enemy-Attack", 12f,
        new BossClip[] { new("skill", 10f, NekoArt.ClawImpactFrame, "ApplyDamageSkill"), new("skill2", 10f) }, new[] { "skill3" },
        deathTrigger: "die2", entry: "rise");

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

    /// <param name="key">The sprite-bank prefix of its clips ("boss/oni"): "idle", "run", "attack", one per move and held pose, "die".</param>
    /// <param name="attackState">The state the regular attack plays by name ("Oni-Attack", "Enemy-Attack").</param>
    /// <param name="deathTrigger">The trigger of its death.</param>
    /// <param name="entry">A clip played once when the body appears, before it first stands, if any.</param>
    public static AnimatorController Build(string key, string name, string attackState, float attackFps, BossClip[] moves, string[]? held = null,
        string deathTrigger = "die", string? entry = null)
    {
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(key + "/" + clip, bank.Clip(key + "/" + clip), fps, loop);
        held ??= Array.Empty<string>();
        c = new AnimatorController(name).AddBool("run").AddTrigger(deathTrigger);
        foreach (var m in moves) c.AddTrigger(m.Trigger);
        foreach (var h in held) c.AddBool(h);
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 10f, true));
        var attack = c.AddState(attackState, Clip("attack", attackFps, false));
        var die = c.AddState("die", Clip("die", 8f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If(deathTrigger);
        if (entry is not null)
        {
            var first = c.AddState(entry, Clip(entry, 10f, false));
            first.AddTransition(idle).ExitTime(1f);
            c.defaultState = first;
        }
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        attack.AddTransition(idle).ExitTime(1f);
        var starts = new[] { idle, run, attack };
        foreach (var h in held)
        {
            var pose = c.AddState(h, Clip(h, 8f, true));
            foreach (var from in starts) from.AddTransition(pose).If(h);
            pose.AddTransition(idle).IfNot(h);
        }
        foreach (var m in moves)
        {
            var clip = Clip(m.Trigger, m.Fps, false);
            if (m.ImpactCall is not null) clip.AddEventAtFrame(m.ImpactFrame, m.ImpactCall);
            var state = c.AddState(m.Trigger, clip);
            foreach (var from in starts) from.AddTransition(state).If(m.Trigger);
            state.AddTransition(idle).ExitTime(1f);
        }
        cache[key] = c;
        return c;
    }
}
