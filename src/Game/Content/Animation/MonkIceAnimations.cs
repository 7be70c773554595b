/*
 * Builds the state machines that animate three bosses, two of them through one shared builder that
 * differs only in sprite prefix, name and an optional guard. Controllers are kept in a static
 * cache and built on first request, so bodies of the same boss share one object and a change to it
 * reaches them all. The regular attack states have no transition leading in and must be played by
 * state name, while running, moves, guard and death answer to parameters. The behaviour driving a
 * body must use these state, parameter and event names exactly.
 */
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>The animation controllers of the Three-eyed Monk, the Ice King and the Ice Monster.</summary>
public static class MonkIceAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    /// <summary>The Monk: the shot is played by name, the three moves come by trigger.</summary>
    public static AnimatorController Monk() => Caster("boss/monk", "Monk", guard: false);

    /// <summary>The Ice King: the Monk's states and a held guard.</summary>
    public static AnimatorController IceKing() => Caster("boss/iceking", "Ice King", guard: true);

    /// <summary>The Ice Monster: its punch is played by name and lands by the clip's event; the shoving punch comes by trigger.</summary>
    public static AnimatorController IceMonster()
    {
        const string key = "boss/icemonster";
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        // The joined path, such as "boss/icemonster/attack", is both the clip's name and its key
        // in the sprite bank.
        AnimationClip Clip(string clip, float fps, bool loop) => new(key + "/" + clip, bank.Clip(key + "/" + clip), fps, loop);
        c = new AnimatorController("Ice Monster").AddBool("run").AddTrigger("skill").AddTrigger("die");
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 10f, true));
        var punchClip = Clip("attack", 12f, false);
        // The blow is tied to a frame, so changing the 12 frames a second also moves the hit:
        // frame n comes n/12 s in.
        punchClip.AddEventAtFrame(Art.Characters.IceKingArt.MonsterPunchFrame, "ApplyAttack");
        var punch = c.AddState("Enemy-Attack", punchClip);
        var shove = c.AddState("skill", Clip("skill", 12f, false));
        var die = c.AddState("die", Clip("die", 8f, false));
        c.defaultState = idle;
        // Death can start from any state and has no transition out, so the body does not stand up
        // again.
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        foreach (var s in new[] { idle, run, punch }) s.AddTransition(shove).If("skill");
        foreach (var move in new[] { punch, shove }) move.AddTransition(idle).ExitTime(1f);
        cache[key] = c;
        return c;
    }

    /// <summary>
    /// The cache is looked up by key alone: once a key is built, a later call with another name or
    /// guard value gets the first controller back.
    /// </summary>
    private static AnimatorController Caster(string key, string name, bool guard)
    {
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(key + "/" + clip, bank.Clip(key + "/" + clip), fps, loop);
        c = new AnimatorController(name).AddBool("run").AddTrigger("skill").AddTrigger("skill2").AddTrigger("skill3").AddTrigger("die");
        if (guard) c.AddBool("block");
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 10f, true));
        // Ten frames at 12 a second: the eye fires on frame 6, half a second in.
        var attack = c.AddState("EnemyR-Attack", Clip("attack", 12f, false));
        var skill = c.AddState("skill", Clip("skill", 10f, false));
        var skill2 = c.AddState("skill2", Clip("skill2", 6f, false));
        var skill3 = c.AddState("skill3", Clip("skill3", 8f, false));
        var die = c.AddState("die", Clip("die", 8f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        // The guard pose stays out of this list, so no move starts from it directly; "block" must
        // drop and the body return to idle first.
        var from = new List<AnimatorState> { idle, run, attack };
        if (guard)
        {
            var block = c.AddState("block", Clip("block", 8f, true));
            idle.AddTransition(block).If("block");
            run.AddTransition(block).If("block");
            attack.AddTransition(block).If("block");
            block.AddTransition(idle).IfNot("block");
        }
        foreach (var s in from)
        {
            s.AddTransition(skill).If("skill");
            s.AddTransition(skill2).If("skill2");
            s.AddTransition(skill3).If("skill3");
        }
        // At exit time 1 a move plays its clip through once before idle.
        foreach (var move in new[] { attack, skill, skill2, skill3 }) move.AddTransition(idle).ExitTime(1f);
        cache[key] = c;
        return c;
    }
}
