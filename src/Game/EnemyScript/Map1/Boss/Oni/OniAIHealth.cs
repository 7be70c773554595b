namespace Enemymau;

/// <summary>The Oni's health: the boss rules, with its coins in a row half a unit apart under its feet.</summary>
public sealed class OniAIHealth : BossHealthCore
{
    public OniAI? oniAI;

    public OniAIHealth() : base(new BossDropRow(0.5f, -0.9f, 0.4f, -0.8f)) { }

    protected override void FindBehaviour() => oniAI = GetComponent<OniAI>();
    protected override void StopBehaviour() => oniAI?.EnemyDead();
}
