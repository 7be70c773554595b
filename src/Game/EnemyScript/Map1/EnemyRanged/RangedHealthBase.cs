namespace Enemymau;

/// <summary>
/// Health of a ranged demon: as the melee kinds', but at death the body stops being a target at once
/// and the component switches itself off; its scheduled drops still come.
/// </summary>
public abstract class RangedHealthBase : MeleeHealthBase
{
    protected override void Die()
    {
        base.Die();
        var box = GetComponent<YokaiBlade.Platform.Collider2D>();
        if (box is not null) box.enabled = false;
        Enabled = false;
    }
}
