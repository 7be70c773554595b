namespace Enemymau;

/// <summary>
/// Health of the walking bomb: once its fuse burns it cannot be killed by hits, and it is counted
/// as a kill exactly once, by its death or by its own blast, whichever comes first.
/// </summary>
public class BombAIHealth : MeleeHealthBase
{
    public static int objectCount;
    public BombAI? bombAI;
    public bool hasBeenCountedAsDefeated;

    protected override int NextObjectCount() => ++objectCount;
    protected override void FindBehaviour() => bombAI = GetComponent<BombAI>();
    protected override void StopBehaviour() => bombAI?.EnemyDead();
    public override int CoinChance => 70;
    public override int SpecialChance => 10;

    public override void TakeDamage(int damage)
    {
        if (isDead) return;
        currentHealth -= damage;
        ShowHealth();
        ShowHit(damage);
        if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
        if (currentHealth > 0 || (bombAI is not null && bombAI.isAttacking))
        {
            RunCoroutine(Flashing());
            return;
        }
        Die();
    }

    protected override void OnFallen()
    {
        CountOnce();
        base.OnFallen();
    }

    /// <summary>The bomb's own blast: no experience and no drops, but the kill counts if it has not yet.</summary>
    public void ExplodeBomb()
    {
        isDead = true;
        CountOnce();
        if (healthBar is not null) Destroy(healthBar.Entity, 0.2f);
    }

    private void CountOnce()
    {
        // The flag is set where it is read, so a death and a later blast never count twice.
        if (hasBeenCountedAsDefeated) return;
        hasBeenCountedAsDefeated = true;
        ReportKill();
    }
}
