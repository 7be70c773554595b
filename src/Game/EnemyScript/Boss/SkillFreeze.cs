using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The freezing blow: half a beat after activation it strikes and roots the hero in ice. The hold
/// and its release belong to the hero (<see cref="PlayerFreeze"/>), so this boss falling or leaving
/// mid-freeze cannot keep the hero locked.
/// </summary>
public class SkillFreeze : KeyDamageSkill
{
    public float damageDelay = 0.5f;
    public float freezeDuration = 1f;
    public Template? freezeEffect;
    public Vector3 freezeEffectOffset;
    public Vector3 freezeEffectScale = Vector3.One;

    private bool warnedNoFreeze;

    public SkillFreeze()
    {
        damage = 10;
        attackRange = 1f;
    }

    public override void Activate()
    {
        isAttacking = true;
        Invoke("ApplySkill", damageDelay);
        RunCoroutine(DeactivateAfter());
    }

    /// <summary>The blow lands through <see cref="ApplySkill"/>, not through the animation.</summary>
    public override void ApplyDamageSkill() { }

    private void ApplySkill()
    {
        if (OwnerDead) return;
        foreach (var health in HeroesInReach())
        {
            var movement = health.GetComponent<PlayerMovement>();
            var attack = health.GetComponent<PlayerAttack>();
            if (movement is null || attack is null) continue;
            health.TakeDamage(damage);
            FreezeMovement(movement);
        }
    }

    /// <summary>The hero freezes itself; a blocking hero took the blow but is not frozen.</summary>
    private void FreezeMovement(PlayerMovement playerMovement)
    {
        var freeze = playerMovement.GetComponent<PlayerFreeze>();
        if (freeze is null)
        {
            if (!warnedNoFreeze) Log.Warning("PlayerFreeze not found on the hero!");
            warnedNoFreeze = true;
            return;
        }
        freeze.Freeze(freezeDuration, freezeEffect, freezeEffectOffset, freezeEffectScale);
    }
}
