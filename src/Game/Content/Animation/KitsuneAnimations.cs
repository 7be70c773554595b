using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>
/// The Kitsune's two animation sets. The trance set has every state and parameter the behaviour
/// drives, with its own floating idle, drift and waking; a death in the trance plays there too.
/// </summary>
public static class KitsuneAnimations
{
    private static AnimatorController? normal, trance, fire;

    /// <summary>The fox-fire: flickering while it hangs and flies, bursting on "explode".</summary>
    public static AnimatorController Fire()
    {
        if (fire is not null) return fire;
        var bank = SpriteBank.Shared;
        var c = new AnimatorController("Fox-fire").AddTrigger("explode");
        var fly = c.AddState("fly", new AnimationClip(KitsuneArt.Fire, bank.Clip(KitsuneArt.Fire), 14f, true));
        var burst = c.AddState("explode", new AnimationClip(KitsuneArt.Burst, bank.Clip(KitsuneArt.Burst), 20f, false));
        c.defaultState = fly;
        fly.AddTransition(burst).If("explode");
        return fire = c;
    }

    public static AnimatorController Normal() => normal ??= Make("Kitsune", KitsuneArt.Clip("idle"), KitsuneArt.Clip("run"), KitsuneArt.Clip("skill2"));

    public static AnimatorController Trance() => trance ??= Make("Kitsune Trance", KitsuneArt.TranceClip("idle"), KitsuneArt.TranceClip("run"), KitsuneArt.TranceClip("skill2"));

    private static AnimatorController Make(string name, string idleClip, string runClip, string skill2Clip)
    {
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(clip, bank.Clip(clip), fps, loop);
        var c = new AnimatorController(name).AddBool("run").AddTrigger("skill").AddTrigger("skill2").AddTrigger("skill3").AddTrigger("die");
        var idle = c.AddState("idle", Clip(idleClip, 8f, true));
        var run = c.AddState("run", Clip(runClip, 10f, true));
        // Ten frames at 12 a second: the fox-fire leaves her hand on frame 6, at the half-second spawn delay.
        var attack = c.AddState("Kitsune-Attack", Clip(KitsuneArt.Clip("attack"), 12f, false));
        var summon = c.AddState("skill", Clip(KitsuneArt.Clip("skill"), 10f, false));
        var turn = c.AddState("skill2", Clip(skill2Clip, 10f, false));
        var flare = c.AddState("skill3", Clip(KitsuneArt.Clip("skill3"), 10f, false));
        var die = c.AddState(Enemymau.KitsuneSkill2.DeathState, Clip(KitsuneArt.Clip("die"), 8f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        foreach (var from in new[] { idle, run, attack })
        {
            from.AddTransition(summon).If("skill");
            from.AddTransition(turn).If("skill2");
            from.AddTransition(flare).If("skill3");
        }
        foreach (var move in new[] { attack, summon, turn, flare }) move.AddTransition(idle).ExitTime(1f);
        return c;
    }
}

