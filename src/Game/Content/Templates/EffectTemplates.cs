using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>Short-lived visual effects: each a looping or one-shot sprite clip.</summary>
public static class EffectTemplates
{
    public const string Guard = "Effect Guard";
    public const string Aura = "Effect Aura";
    public const string HitSpark = "Effect Hit Spark";
    public const string CritSpark = "Effect Crit Spark";
    public const string WindUp = "Effect Wind-up";
    public const string WindUpFixed = "Effect Wind-up Fixed";
    public const string Dust = "Effect Dust";
    public const string Burn = "Effect Burn";
    public const string Ice = "Effect Ice";
    public const string HeroBurn = "Effect Hero Burn";
    public const string HeroBurn2 = "Effect Hero Blaze";

    public static void Register(Engine engine)
    {
        // Effects appear mid-fight; their frames are painted up front.
        foreach (var (clip, fps, loop) in new[] { ("fx/guard", 16f, true), ("fx/aura", 12f, true), ("fx/hitspark", 24f, false), ("fx/critspark", 24f, false),
            ("fx/windup", 14f, true), ("fx/warning_special", 14f, true), ("fx/dust", 18f, false), ("fx/burn", 14f, true), ("fx/ice", 10f, true), (Art.Effects.BossFxArt.Blaze, 14f, true), ("pickup/coin", 12f, true), ("pickup/gem", 12f, true) })
            Controller(clip, fps, loop);
        engine.RegisterTemplate(Guard, e => Clip(e, "fx/guard", 16f, true)).Reuse(prepared: 1);
        engine.RegisterTemplate(Aura, e => Clip(e, "fx/aura", 12f, true)).Reuse(prepared: 1);
        engine.RegisterTemplate(HitSpark, e => Clip(e, "fx/hitspark", 24f, false)).Reuse(prepared: 16);
        engine.RegisterTemplate(CritSpark, e => Clip(e, "fx/critspark", 24f, false)).Reuse(prepared: 4);
        engine.RegisterTemplate(WindUp, e =>
        {
            Clip(e, "fx/windup", 14f, true);
            // Rides above the demon's head while it closes in.
            e.AddComponent<AttackEffectMovement>(m => m.offset = new System.Numerics.Vector3(0f, 2.3f, 0f));
            WarnSound(e);
            EnemyScript.UI.WarningLook.Add(e, false);
        }).Reuse(prepared: 6);
        // The same ring as the following wind-up: the red star belongs to special moves only.
        engine.RegisterTemplate(WindUpFixed, e => { Clip(e, "fx/windup", 14f, true); WarnSound(e); EnemyScript.UI.WarningLook.Add(e, false); }).Reuse(prepared: 4);
        engine.RegisterTemplate(Dust, e => Clip(e, "fx/dust", 18f, false)).Reuse(prepared: 4);
        engine.RegisterTemplate(Burn, e => Clip(e, "fx/burn", 14f, true)).Reuse(prepared: 4);
        // The shell a frozen hero stands in; it sits over him, so it draws above the hero.
        engine.RegisterTemplate(Ice, e => Clip(e, "fx/ice", 10f, true)).Reuse(prepared: 1);
        engine.RegisterTemplate(HeroBurn, e => Clip(e, "fx/burn", 14f, true)).Reuse(prepared: 1);
        engine.RegisterTemplate(HeroBurn2, e => Clip(e, Art.Effects.BossFxArt.Blaze, 14f, true)).Reuse(prepared: 1);
    }

    private static void Clip(Entity e, string clip, float fps, bool loop)
    {
        e.AddComponent<SpriteRenderer>(s => s.sortingLayer = Sorting.Effects);
        var c = Controller(clip, fps, loop);
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
    }

    private static readonly Dictionary<string, AnimatorController?> controllers = new();

    /// <summary>One shared controller per clip; effects are spawned often.</summary>
    internal static AnimatorController? Controller(string clip, float fps, bool loop)
    {
        if (controllers.TryGetValue(clip, out var c)) return c;
        var bank = SpriteBank.Shared;
        if (bank.Has(clip + "/0"))
        {
            c = new AnimatorController(clip);
            c.defaultState = c.AddState("play", new AnimationClip(clip, bank.Clip(clip), fps, loop));
        }
        else bank.Missing.Report(clip);
        controllers[clip] = c;
        return c;
    }

    /// <summary>A regular attack's warning has a sound of its own, apart from a special move's horn.</summary>
    private static void WarnSound(Entity e) => ContentLookup.Sound(e, "sfx/warning", 0.4f).playOnAwake = true;
}
