using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>The animation controllers of the hero (one per outfit) and of the melee demons.</summary>
public static class CharacterAnimations
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    /// <summary>Swing clips last 0.4 s, the time the attack flag stays up.</summary>
    private const float SwingSeconds = 0.4f;

    public static AnimatorController Hero(int skin)
    {
        string key = "hero/" + skin;
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string name, float fps, bool loop) => new(key + "/" + name, bank.Clip(key + "/" + name), fps, loop);

        c = new AnimatorController("Hero " + skin)
            .AddFloat("run").AddBool("attack").AddInt("attackCounter").AddBool("block")
            .AddTrigger("dodge").AddTrigger("die").AddTrigger("respawn")
            .AddTrigger("skill").AddTrigger("skill1").AddTrigger("skill2").AddTrigger("skill3").AddTrigger("skill4");
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 14f, true));
        var attack1 = Swing(c, Clip("attack1", 6 / SwingSeconds, false), "attack1", HeroArt.Attack1ImpactFrame);
        var attack2 = Swing(c, Clip("attack2", 6 / SwingSeconds, false), "attack2", HeroArt.Attack2ImpactFrame);
        var attack3 = Swing(c, Clip("attack3", 8 / SwingSeconds, false), "attack3", HeroArt.Attack3ImpactFrame);
        var block = c.AddState("block", Clip("block", 8f, true));
        var dodge = c.AddState("dodge", Clip("dodge", 20f, false));
        var die = c.AddState("die", Clip("die", 10f, false));
        var respawn = c.AddState("respawn", Clip("respawn", 12f, false));
        // Eight frames in 0.8 s, about the length of the dash; the blow lands mid-slide.
        var skillClip = Clip("skill", 10f, false);
        skillClip.AddEventAtFrame(HeroArt.SkillImpactFrame, "ApplyDamageToEnemies");
        var skill = c.AddState("skill", skillClip);
        var cast = c.AddState("cast", Clip("cast", 12f, false));
        c.defaultState = idle;

        // Death and return come first so nothing can interrupt them.
        c.AddAnyStateTransition(die).If("die");
        c.AddAnyStateTransition(respawn).If("respawn");
        idle.AddTransition(run).Greater("run", 0.1f);
        run.AddTransition(idle).Less("run", 0.1f);
        foreach (var from in new[] { idle, run, block })
        {
            from.AddTransition(attack1).If("attack").Equal("attackCounter", 1);
            from.AddTransition(attack2).If("attack").Equal("attackCounter", 2);
            from.AddTransition(attack3).If("attack").Equal("attackCounter", 3);
            from.AddTransition(dodge).If("dodge");
            from.AddTransition(skill).If("skill");
            from.AddTransition(skill).If("skill1");
            from.AddTransition(cast).If("skill2");
            from.AddTransition(cast).If("skill3");
            from.AddTransition(cast).If("skill4");
        }
        idle.AddTransition(block).If("block");
        run.AddTransition(block).If("block");
        block.AddTransition(idle).IfNot("block");
        foreach (var swing in new[] { attack1, attack2, attack3 })
            swing.AddTransition(idle).IfNot("attack").ExitTime(1f);
        dodge.AddTransition(idle).ExitTime(1f);
        skill.AddTransition(idle).ExitTime(1f);
        cast.AddTransition(idle).ExitTime(1f);
        respawn.AddTransition(idle).ExitTime(1f);
        cache[key] = c;
        return c;
    }

    private static AnimatorState Swing(AnimatorController c, AnimationClip clip, string name, int impactFrame)
    {
        clip.AddEventAtFrame(impactFrame, "DealDamage");
        return c.AddState(name, clip);
    }

    /// <summary>A melee demon of the given art kind ("forest", "temple").</summary>
    public static AnimatorController MeleeDemon(string kind) =>
        // Eight frames in 0.8 s: the blow lands at the 0.5 s delayed hit.
        Demon(kind, "Demon " + kind, "Enemy-Attack", attackTrigger: false);

    /// <summary>A ranged demon of the given art kind ("archer", "caster").</summary>
    public static AnimatorController RangedDemon(string kind) =>
        // Eight frames in 0.8 s: the loose falls near the 0.5 s shot.
        Demon(kind, "Ranged demon " + kind, "EnemyR-Attack", attackTrigger: true);

    /// <summary>Idle, run, a one-shot attack played by name (or also by the trigger "attack"), and "die" from anywhere.</summary>
    private static AnimatorController Demon(string kind, string title, string attackState, bool attackTrigger)
    {
        string key = "demon/" + kind;
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string name, float fps, bool loop) => new(key + "/" + name, bank.Clip(key + "/" + name), fps, loop);
        c = new AnimatorController(title).AddBool("run");
        if (attackTrigger) c.AddTrigger("attack");
        c.AddTrigger("die");
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 12f, true));
        var attack = c.AddState(attackState, Clip("attack", 10f, false));
        var die = c.AddState("die", Clip("die", 10f, false));
        c.defaultState = idle;
        c.AddAnyStateTransition(die).If("die");
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        attack.AddTransition(idle).ExitTime(1f);
        cache[key] = c;
        return c;
    }

    /// <summary>A demon's shot ("arrow", "talisman"): flies until the trigger "explode".</summary>
    public static AnimatorController Shot(string kind)
    {
        string key = "shot/" + kind;
        if (cache.TryGetValue(key, out var c)) return c;
        var bank = SpriteBank.Shared;
        c = new AnimatorController("Shot " + kind).AddTrigger("explode");
        var fly = c.AddState("fly", new AnimationClip(key + "/fly", bank.Clip(key + "/fly"), 12f, true));
        var burst = c.AddState("explode", new AnimationClip(key + "/burst", bank.Clip(key + "/burst"), 18f, false));
        c.defaultState = fly;
        fly.AddTransition(burst).If("explode");
        cache[key] = c;
        return c;
    }

    /// <summary>
    /// The Oni: the club swing (ten frames at 12 a second, landing on frame 6 at the half-second hit)
    /// is played by name; the smash (one second, its busy time) and the rage slam (twelve frames at
    /// 8 a second, the ground splitting at one second after the 0.8 s roar) call their blows.
    /// </summary>
    public static AnimatorController Oni() => BossAnimations.Build("boss/oni", "Oni", "Oni-Attack", 12f, new BossClip[]
    {
        new("skill", 10f, OniArt.SmashImpactFrame, "ApplyDamageOni"),
        new("skill2", 12f),
        new("skill3", 8f, OniArt.QuakeImpactFrame, "ApplyDamageOni3"),
    });
}
