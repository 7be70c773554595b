namespace Enemymau;

/// <summary>Health of the small snowman: the second area's melee health with richer drops.</summary>
public class SmallSnowAIHealth : EnemyAIHealth2
{
    public SmallSnowAI? smallSnowAI;

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        smallSnowAI = GetComponent<SmallSnowAI>();
    }

    protected override void StopBehaviour() => smallSnowAI?.EnemyDead();
    public override int CoinChance => 60;
    public override int SpecialChance => 10;
}
