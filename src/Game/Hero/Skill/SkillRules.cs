using System.Collections;
using System.Globalization;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>What the hero's four skills share: the start guard, the mana notice, the cooldown dial, critical hits.</summary>
public static class SkillRules
{
    public const string NoManaEn = "Not enough Mana!";
    public const string NoManaVi = "Không đủ Mana!";

    /// <summary>True while any of the four skills holds the hero.</summary>
    public static bool AnyRunning(Skill1? s1, Skill2? s2, Skill3? s3, Skill4? s4)
        => (s1 is not null && s1.isAttacking)
        || (s2 is not null && s2.isAbilityActive)
        || (s3 is not null && s3.isAbilityActive)
        || (s4 is not null && s4.isAbilityActive);

    /// <summary>The hero may start a skill: alive, not dodging, not blocking, with the mana to pay.</summary>
    public static bool HeroReady(PlayerHealth? health, PlayerMovement? movement, int manaCost)
    {
        if (health is null) return false;
        if (health.isDead || health.isBlocking) return false;
        if (movement is not null && movement.isDodging) return false;
        return health.currentMana >= manaCost;
    }

    public static bool ManaShort(PlayerHealth? health, int manaCost) => health is not null && health.currentMana < manaCost;

    public static void ShowNoMana(Component owner, Template? prefab)
    {
        var notice = LanguageManager.Pick(NoManaEn, NoManaVi);
        if (notice is null || prefab is null) return;
        var copy = owner.Instantiate(prefab, owner.Transform.Position);
        copy.GetComponentInChildren<FloatingNotice>()?.SetNoticeText(notice);
        owner.Destroy(copy, 1f);
    }

    /// <summary>The skill's sound half a second after it starts, as a routine of the skill.</summary>
    public static void DelayAudio(Component skill, AudioSource? audio)
    {
        if (audio is not null) skill.RunAfter(0.5f, static a => a.Play(), audio);
    }

    /// <summary>Rolls a critical hit, both ends of [0, 1] included, and tells the target through the attack's flag.</summary>
    public static bool RollCritical(Engine engine, float chance, PlayerAttack? attack)
    {
        bool critical = engine.Random.Value <= chance;
        if (attack is not null) attack.isCriticalHit = critical;
        return critical;
    }

    public static int HitDamage(Log log, int damage, float multiplier, bool critical)
    {
        if (!critical) return damage;
        int d = Stats.RoundHalfEven(damage * multiplier);
        log.Debug(Playermau.HitNotes.Critical(d));
        return d;
    }

    public static IDamageable? TargetOf(Collider2D collider) => collider.Entity.GetComponent<IDamageable>();

    public static bool OnLayer(Collider2D collider, int mask) => (mask & (1 << collider.Entity.Layer)) != 0;

    /// <summary>Where an effect sits on a struck enemy: some enemies carry their body in their first child.</summary>
    public static Transform EffectAnchor(Entity struck, string[] bodyInChild)
    {
        if (struck.Transform.ChildCount == 0) return struck.Transform;
        var list = struck.Components;
        for (int i = 0; i < list.Count; i++)
        {
            string name = list[i].GetType().Name;
            for (int j = 0; j < bodyInChild.Length; j++)
                if (name == bodyInChild[j]) return struck.Transform.GetChild(0);
        }
        return struck.Transform;
    }

    // Made up front (when the hero's skills are first touched, as a scene loads), not during the first cooldowns of a fight.
    private static readonly string[] tenths = Enumerable.Range(0, 1000).Select(k => (k / 10.0).ToString("0.0", CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Seconds with one decimal, kept so the dial does not make a string every frame.</summary>
    public static string Tenths(float seconds)
    {
        int k = (int)Math.Round((double)seconds * 10.0, MidpointRounding.AwayFromZero);
        if (k < 0 || k >= tenths.Length) return seconds.ToString("0.0", CultureInfo.InvariantCulture);
        return tenths[k];
    }

    /// <summary>Reads a skill's saved values, present only once its level key was written.</summary>
    public static Persistence.SavedSkill? Saved(Engine engine, int skill) => Persistence.SaveKeys.ActiveSkill(skill).Read(engine.Prefs);
}
