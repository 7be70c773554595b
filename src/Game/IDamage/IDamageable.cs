/*
 * The contract for being hurt: a whole-number hit, or a burn given by rate and duration.
 */
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>Anything the hero can hurt.</summary>
public interface IDamageable
{
    void TakeDamage(int baseDamage);
    void ApplyBurn(float burnDamagePerSecond, float burnDuration, Template? burnEffectPrefab, Vector3 burnEffectScale);
}
