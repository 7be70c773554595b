namespace Enemymau;

/// <summary>The Fox's health: the boss rules, its coins in a row under it, its body gone after <see cref="destroyBoss"/> seconds.</summary>
public sealed class FoxAIHealth : BossHealthCore
{
    public FoxAI? foxAI;
    public float destroyBoss = 10.5f;

    public FoxAIHealth() : base(new BossDropRow(0.5f, -1.7f, 0.4f, -1.6f)) { }

    public override float BodySeconds => destroyBoss;

    protected override void FindBehaviour() => foxAI = GetComponent<FoxAI>();
    protected override void StopBehaviour() => foxAI?.EnemyDead();
}
