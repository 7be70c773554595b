using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;

namespace Enemymau;

/// <summary>
/// The health of a regular demon: a bar that follows it, a class-wide drawing-order counter, and
/// coins dropped together at one offset point; the bar goes with the body after 5 seconds.
/// </summary>
public abstract class MeleeHealthBase : EnemyHealthCore
{
    public EnemyHealthBar? healthBar;
    public float moneyPickupOffsetX;
    public float moneyPickupOffsetY;
    public float moneyPickup2OffsetX;
    public float moneyPickup2OffsetY;

    /// <summary>Advances the class's drawing-order counter and returns the new value.</summary>
    protected abstract int NextObjectCount();

    protected override void OnStarting()
    {
        int order = NextObjectCount();
        if (spriteRenderer is not null) spriteRenderer.sortingOrder = order;
    }

    protected override void ShowMaxHealth() => healthBar?.SetMaxHealth(maxHealth);

    protected override void ShowHealth() => healthBar?.SetHealth(currentHealth);

    protected override void OnFallen()
    {
        if (healthBar is not null) Destroy(healthBar.Entity, 5f);
    }

    protected override Vector2 DropPoint(int i, bool special) => Transform.Position
        + (special ? new Vector2(moneyPickup2OffsetX, moneyPickup2OffsetY) : new Vector2(moneyPickupOffsetX, moneyPickupOffsetY));
}
