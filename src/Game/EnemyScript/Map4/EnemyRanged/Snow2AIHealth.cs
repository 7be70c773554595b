namespace Enemymau;

/// <summary>
/// Health of the snow shooter: counted with the archers for drawing order, but it dies as a melee
/// demon does (the body stays a target until removed) and drops richer.
/// </summary>
public class Snow2AIHealth : EnemyAIRHealth
{
    public Snow2AI? snow2AI;

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        snow2AI = GetComponent<Snow2AI>();
    }

    protected override void StopBehaviour() => snow2AI?.EnemyDead();
    protected override bool SwitchesOffAtDeath => false;
    public override int CoinChance => 60;
    public override int SpecialChance => 10;
}
