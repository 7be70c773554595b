using System.Numerics;

namespace Enemymau;

/// <summary>
/// The Kitsune's health: the boss rules with three coins in a row under her, numbers over her head,
/// healing that the trance calls, and at death the component switches itself off.
/// </summary>
public sealed class KitsuneAIHealth : BossHealthCore
{
    public KitsuneAI? kitsuneAI;

    private KitsuneSkill2? trance;

    public KitsuneAIHealth() : base(new BossDropRow(0.5f, -1.3f, 0.4f, -1.2f))
    {
        moneyPickupAmount = 3;
        moneyPickupDelay = 4f;
        moneyPickup2Delay = 4f;
    }

    protected override void FindBehaviour()
    {
        kitsuneAI = GetComponent<KitsuneAI>();
        trance = GetComponent<KitsuneSkill2>();
    }

    protected override void StopBehaviour() => kitsuneAI?.EnemyDead();

    protected override Vector2 NumberPoint => Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;

    /// <summary>Restores health (the fraction of the amount dropped), never above the maximum; the gauge is left to the caller.</summary>
    public void Heal(float amount)
    {
        if (isDead) return;
        currentHealth = (int)Math.Min((long)maxHealth, (long)currentHealth + (long)amount);
    }

    public new void UpdateHealthText() => base.UpdateHealthText();

    protected override void OnFallen()
    {
        // Fallen mid-trance: her death must play even if the trance's set cannot show it.
        trance?.OnOwnerDeath();
        base.OnFallen();
        Enabled = false;
    }
}
