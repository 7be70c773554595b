namespace Enemymau;

/// <summary>The Spider Girl's health: the boss rules, with her coins in a row 0.4 units apart.</summary>
public sealed class SpiderAIHealth : BossHealthCore
{
    public SpiderAI? spiderAI;

    public SpiderAIHealth() : base(new BossDropRow(0.4f, -1.3f, 0.3f, -1.2f)) { }

    protected override void FindBehaviour() => spiderAI = GetComponent<SpiderAI>();
    protected override void StopBehaviour() => spiderAI?.EnemyDead();
}
