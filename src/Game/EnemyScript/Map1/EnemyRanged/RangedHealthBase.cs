namespace Enemymau;

/// <summary>
/// Health of a ranged demon: as the melee kinds', but at death the body stops being a target at once
/// and the component switches itself off; its scheduled drops still come.
/// </summary>
public abstract class RangedHealthBase : MeleeHealthBase
{
    /// <summary>Whether the body stops being a target and the component switches off at death.</summary>
    protected virtual bool SwitchesOffAtDeath => true;

    protected override void Die()
    {
        base.Die();
        if (!SwitchesOffAtDeath) return;
        var box = GetComponent<YokaiBlade.Platform.Collider2D>();
        if (box is not null) box.enabled = false;
        Enabled = false;
    }
}
