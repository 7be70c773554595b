using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The ice trap: a hero who stands in it for a moment is hurt and frozen where he stands, and the
/// trap melts when his freeze ends; one who steps out in time escapes. Unsprung, it melts by itself.
/// </summary>
public sealed class EffectSkill2 : Component
{
    public float damageDelay = 0.5f;
    public int damage = 10;
    public int targetLayer;
    public float freezeDuration = 1f;
    public Template? freezeEffect;
    public Vector3 freezeEffectOffset;
    public Vector3 freezeEffectScale = Vector3.One;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    public Coroutine? collisionRoutine;
    public bool hasFrozen;

    /// <summary>Seconds an unsprung trap lasts.</summary>
    public const float Life = 1.5f;

    protected override void Start()
    {
        skill1 = FindObjectOfType<Skill1>();
        skill2 = FindObjectOfType<Skill2>();
        skill3 = FindObjectOfType<Skill3>();
        skill4 = FindObjectOfType<Skill4>();
        RunCoroutine(DestroyIfNotFrozen());
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!ShotContact.OnLayer(other.Entity, targetLayer)) return;
        if (collisionRoutine is not null) StopCoroutine(collisionRoutine);
        collisionRoutine = StartCoroutine(HandleCollision(other));
    }

    // Only the hero stepping out stops the pending spring; a shot or a demon passing through does not.
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!ShotContact.OnLayer(other.Entity, targetLayer) || collisionRoutine is null) return;
        StopCoroutine(collisionRoutine);
        collisionRoutine = null;
    }

    public IEnumerator HandleCollision(Collider2D other)
    {
        yield return Wait.Seconds(damageDelay);
        collisionRoutine = null;
        if (other == null || other.Entity == null || !ShotContact.OnLayer(other.Entity, targetLayer)) yield break;
        var e = other.Entity;
        var health = e.GetComponent<PlayerHealth>();
        var movement = e.GetComponent<PlayerMovement>();
        var attack = e.GetComponent<PlayerAttack>();
        if (health is null || movement is null || attack is null) yield break;
        health.TakeDamage(damage);
        // Its own routine: the hero leaving the trap now cannot cut the freeze short.
        RunCoroutine(FreezeMovement(movement, health, attack));
    }

    public IEnumerator FreezeMovement(PlayerMovement playerMovement, PlayerHealth playerHealth, PlayerAttack playerAttack)
    {
        if (playerHealth.isBlocking) yield break;
        // The hero owns his freeze and its end, so it ends on time even if this trap is gone first.
        var ice = playerMovement.GetComponent<PlayerFreeze>();
        if (ice is null || !ice.Freeze(freezeDuration, freezeEffect, freezeEffectOffset, freezeEffectScale)) yield break;
        hasFrozen = true;
        yield return Wait.Seconds(freezeDuration);
        Destroy(Entity);
    }

    public IEnumerator DestroyIfNotFrozen()
    {
        yield return Wait.Seconds(Life);
        if (!hasFrozen) Destroy(Entity);
    }
}
