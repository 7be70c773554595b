/*
 * Prepares a hero arena for skill tests, gives access to the four skills by number, and supplies
 * targets that record what shots do to them. SkillArena owns the HeroArena it creates, so
 * disposing one disposes the other. SkillTarget logs hits and burns, and FreezableTarget adds the
 * freeze contract, so a test picks by type what a shard may do. Tests place targets, activate a
 * skill, step the host and then read the lists.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Skill;

/// <summary>The hero arena with its four skills at hand, full mana and the dash strike's first wait already over.</summary>
public sealed class SkillArena : IDisposable
{
    public SkillArena(string language = "en")
    {
        A = new HeroArena(language);
        A.Health.currentMana = A.Health.baseMaxMana;
        // The skills are reached through A, so this has to follow its creation.
        S1.lastActivationTime = -1000f;
    }

    public HeroArena A { get; }
    public HeadlessHost Host => A.T.Host;
    public Engine Engine => A.T.Engine;
    public Skill1 S1 => A.Rig.skill1!;
    public Skill2 S2 => A.Rig.skill2!;
    public Skill3 S3 => A.Rig.skill3!;
    public Skill4 S4 => A.Rig.skill4!;

    /// <summary>
    /// Any number other than 1, 2 or 3 gives skill 4, here and in the lookups below, so a wrong
    /// number does not throw.
    /// </summary>
    public Ability Skill(int n) => n switch { 1 => S1, 2 => S2, 3 => S3, _ => S4 };

    /// <summary>
    /// The dash strike reports through isAttacking and the volleys through isAbilityActive; this
    /// hides the difference from tests that cover all four.
    /// </summary>
    public bool Running(int n) => n switch { 1 => S1.isAttacking, 2 => S2.isAbilityActive, 3 => S3.isAbilityActive, _ => S4.isAbilityActive };

    public int ManaCost(int n) => n switch { 1 => S1.manaCost, 2 => S2.manaCost, 3 => S3.manaCost, _ => S4.manaCost };

    public Text Dial(int n) => n switch { 1 => S1.cooldownText!, 2 => S2.cooldownText!, 3 => S3.cooldownText!, _ => S4.cooldownText! };

    public Image Fill(int n) => n switch { 1 => S1.fillImage!, 2 => S2.fillImage!, 3 => S3.fillImage!, _ => S4.fillImage! };

    /// <summary>
    /// Counts the shots alive at this moment, not those fired so far, so the number falls again as
    /// they expire.
    /// </summary>
    public int Shots() => Host.FindAll<BulletSkill1>().Count + Host.FindAll<BulletSkill2>().Count + Host.FindAll<BulletSkill3>().Count;

    public List<string> SoundsSinceStart()
    {
        var names = new List<string>();
        foreach (var p in Host.Sounds.Played) names.Add(p.Clip);
        return names;
    }

    public void Dispose() => A.Dispose();
}

/// <summary>A target that writes down hits, burns and freezes, with or without the freeze contract.</summary>
public class SkillTarget : Component, IDamageable
{
    public readonly List<(int Damage, bool Critical)> Hits = new();
    public readonly List<(float PerSecond, float Duration)> Burns = new();

    /// <summary>
    /// The call carries no critical flag, so it is read from the hero's attack at the moment of the
    /// hit. A PlayerSingleton must therefore exist.
    /// </summary>
    public void TakeDamage(int baseDamage)
        => Hits.Add((baseDamage, Playermau.PlayerSingleton.Instance!.playerAttack!.isCriticalHit));

    public void ApplyBurn(float burnDamagePerSecond, float burnDuration, Template? burnEffectPrefab, Vector3 burnEffectScale)
        => Burns.Add((burnDamagePerSecond, burnDuration));

    /// <summary>
    /// Gravity is off so that the target stays at the height where it was placed. With body false
    /// it has a collider but no Rigidbody2D.
    /// </summary>
    public static T Place<T>(Engine engine, Vector2 at, bool body = true) where T : SkillTarget, new()
    {
        var e = engine.CreateEntity("Target");
        e.Layer = YokaiBlade.Game.Content.Layers.Enemy;
        e.Transform.Position = at;
        if (body) e.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
        e.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.6f, 1.6f));
        return e.AddComponent<T>();
    }
}

public sealed class FreezableTarget : SkillTarget, IFreezable
{
    public readonly List<float> Freezes = new();
    public bool frozen;

    public bool IsFrozen => frozen;

    /// <summary>
    /// Only records the call; IsFrozen changes when a test sets the field, so repeated freezes are
    /// all listed.
    /// </summary>
    public void Freeze(float freezeTime) => Freezes.Add(freezeTime);
}
