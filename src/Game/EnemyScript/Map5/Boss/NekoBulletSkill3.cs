using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>A fire bullet: its blow, then a chance to set the hero alight on the first burn channel.</summary>
public class NekoBulletSkill3 : BossBullet
{
    public float burnChance = 0.5f;
    public float burnDamage = 5f;
    public float burnDuration = 3f;

    protected override void OnHit(Entity struck)
    {
        var health = struck.GetComponent<PlayerHealth>();
        if (health is not null)
        {
            health.TakeDamage((int)damage);
            var burns = struck.GetComponent<BurnEffectController>();
            if (burns is not null && Engine.Random.Value <= burnChance) burns.ApplyBurnEffect(burnDamage, burnDuration);
        }
        Explode();
    }
}
