namespace Enemymau;

/// <summary>
/// Health of the generic bosses: the boss rules, with the gauge and its text each optional, and the
/// coins in a row half a unit apart under the body. Later bosses replace its intake and its death.
/// </summary>
public class BossAIHealth : BossHealthCore
{
    public BossAI? bossAI;

    public BossAIHealth() : this(new BossDropRow(0.5f, -0.8f, 0.4f, -0.8f)) { }

    protected BossAIHealth(BossDropRow row) : base(row) { }

    protected override void FindBehaviour() => bossAI = GetComponent<BossAI>();
    protected override void StopBehaviour() => bossAI?.EnemyDead();
}
