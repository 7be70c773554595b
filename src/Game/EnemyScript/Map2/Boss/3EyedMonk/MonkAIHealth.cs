using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Monk's health: the boss rules with three coins a drop, four seconds after his fall, in a row
/// under him; numbers float at his first child (his head). At death his collider and this component
/// go off, and his body is held where it fell so it does not drop through the ground.
/// </summary>
public class MonkAIHealth : BossHealthCore
{
    public MonkAI? monkAI;

    public MonkAIHealth() : this(new BossDropRow(0.5f, -2.1f, 0.4f, -2.0f)) { }

    protected MonkAIHealth(BossDropRow row) : base(row)
    {
        moneyPickupAmount = 3;
        moneyPickupDelay = 4f;
        moneyPickup2Delay = 4f;
    }

    protected override Vector2 NumberPoint => Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;

    protected override void FindBehaviour() => monkAI = GetComponent<MonkAI>();
    protected override void StopBehaviour() => monkAI?.EnemyDead();

    protected override void OnFallen()
    {
        base.OnFallen();
        var body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.velocity = Vector2.Zero;
            body.bodyType = RigidbodyType2D.Kinematic;
        }
        var collider = GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = false;
        // Its frame step stops; the drops it has scheduled still come.
        Enabled = false;
    }
}
