using YokaiBlade.Game.EnemyScript.UI;

namespace Enemymau;

/// <summary>
/// The demon form's health: a bar that rides over it instead of the screen gauge, the death played
/// by "die2", and a body that stays where it fell; the bar goes five seconds after.
/// </summary>
public sealed class NekoAIDemonHealth : NekoAIHealth
{
    public NekoAIDemon? nekoAIDemon;
    public EnemyHealthBar? HealthBar;

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        nekoAIDemon = GetComponent<NekoAIDemon>();
    }

    protected override void StopBehaviour() => nekoAIDemon?.EnemyDead();

    protected override void ShowMaxHealth() => HealthBar?.SetMaxHealth(maxHealth);

    protected override void ShowHealth()
    {
        if (HealthBar?.slider is { } s) s.value = currentHealth;
    }

    protected override string DeathTrigger => "die2";

    protected override void AfterFall()
    {
        if (HealthBar is not null) Destroy(HealthBar.Entity, 5f);
    }
}
