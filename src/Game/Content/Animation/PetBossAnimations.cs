using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Animation;

/// <summary>The Fire King's pet (its shot played by name) and Holo, the cat it turns back into (walking on the trigger "run").</summary>
public static class PetBossAnimations
{
    private static AnimatorController? beast, holo;

    public static AnimatorController Beast()
    {
        if (beast is not null) return beast;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(NekoArt.Pet(clip), bank.Clip(NekoArt.Pet(clip)), fps, loop);
        var c = new AnimatorController("Pet Boss").AddBool("run");
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 12f, true));
        // Eight frames at twelve a second: the ember leaves its jaws at the half-second shot.
        var attack = c.AddState("PetBoss-Attack", Clip("attack", 12f, false));
        c.defaultState = idle;
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        attack.AddTransition(idle).ExitTime(1f);
        return beast = c;
    }

    public static AnimatorController Holo()
    {
        if (holo is not null) return holo;
        var bank = SpriteBank.Shared;
        AnimationClip Clip(string clip, float fps, bool loop) => new(PetArt.Clip("cat", clip), bank.Clip(PetArt.Clip("cat", clip)), fps, loop);
        var c = new AnimatorController("Holo").AddTrigger("run");
        var idle = c.AddState("idle", Clip("idle", 8f, true));
        var run = c.AddState("run", Clip("run", 12f, true));
        c.defaultState = idle;
        idle.AddTransition(run).If("run");
        return holo = c;
    }
}
