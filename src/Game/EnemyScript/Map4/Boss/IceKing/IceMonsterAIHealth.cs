using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Ice Monster's health: a regular demon's of the second kind whose death never counts for the
/// level, and which falls the moment the Ice King has fallen.
/// </summary>
public sealed class IceMonsterAIHealth : EnemyAIHealth2
{
    public IceMonsterAI? iceMonsterAI;
    public IceKingAIHealth? iceKingAIHealth;

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        iceMonsterAI = GetComponent<IceMonsterAI>();
        iceKingAIHealth = FindObjectOfType<IceKingAIHealth>();
    }

    public override void TakeDamage(int damage)
    {
        if (isDead) return;
        currentHealth -= damage;
        if (healthBar?.slider is { } slider) slider.value = currentHealth;
        ShowHit(damage);
        if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
        if (currentHealth > 0)
        {
            RunCoroutine(Flashing());
            return;
        }
        // It fights beside the king; only he counts for the level.
        Die();
    }

    protected override void Die()
    {
        iceMonsterAI?.EnemyDead();
        base.Die();
    }

    /// <summary>Falls at once when the Ice King has fallen; with no Ice King in the scene there is nothing to follow.</summary>
    public void DieIceMonster()
    {
        if (isDead || iceKingAIHealth is null || !iceKingAIHealth.isDead) return;
        animator?.SetTrigger("die");
        currentHealth = 0;
        if (healthBar?.slider is { } slider) slider.value = 0f;
        Die();
    }
}
