using System.Numerics;

namespace Enemymau;

/// <summary>Health of the second area's caster: numbers appear at its first child.</summary>
public class EnemyAIRHealth2 : RangedHealthBase
{
    public static int objectCount;
    public EnemyAIR2? enemyAIR2;

    protected override int NextObjectCount() => ++objectCount;
    protected override void FindBehaviour() => enemyAIR2 = GetComponent<EnemyAIR2>();
    protected override void StopBehaviour() => enemyAIR2?.EnemyDead();
    protected override Vector2 NumberPoint => Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;
}
