using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Fire King's volley bullet: no blow, only a chance to set the hero alight on the second channel.</summary>
public sealed class FireKingBulletSkill4 : NekoBulletSkill3
{
    protected override void OnHit(Entity struck)
    {
        var burns = struck.GetComponent<BurnEffectController>();
        if (struck.GetComponent<PlayerHealth>() is not null && burns is not null && Engine.Random.Value <= burnChance)
            burns.ApplyBurnEffect2(burnDamage, burnDuration);
        Explode();
    }
}
