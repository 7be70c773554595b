namespace Enemymau;

/// <summary>The Tengu's health: the boss rules, its coins in a row under it, its body gone after <see cref="destroyBoss"/> seconds.</summary>
public sealed class TenguAIHealth : BossHealthCore
{
    public TenguAI? tenguAI;
    public float destroyBoss = 10.5f;

    public TenguAIHealth() : base(new BossDropRow(0.5f, -2.3f, 0.4f, -2.2f)) { }

    public override float BodySeconds => destroyBoss;

    protected override void FindBehaviour() => tenguAI = GetComponent<TenguAI>();
    protected override void StopBehaviour() => tenguAI?.EnemyDead();
}
