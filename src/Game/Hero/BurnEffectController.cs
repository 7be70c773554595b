using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>
/// Fire on the hero, in two independent channels, each with one flame entity that its burns share.
/// The hero's controller runs every burn, so a bullet or boss that set it may vanish without
/// cutting the burn short.
/// </summary>
public sealed class BurnEffectController : Component
{
    public Template? burnEffectPrefab;
    public Vector3 burnEffectScale = Vector3.One;
    public Vector3 burnEffectOffset;
    public Template? burnEffectPrefab2;
    public Vector3 burnEffectScale2 = Vector3.One;
    public Vector3 burnEffectOffset2;
    public Entity? burnEffectInstance;
    public Entity? burnEffectInstance2;

    public void ApplyBurnEffect(float burnDamage, float burnDuration) => RunCoroutine(Burn(1, burnDamage, burnDuration));

    public void ApplyBurnEffect2(float burnDamage, float burnDuration) => RunCoroutine(Burn(2, burnDamage, burnDuration));

    private IEnumerator Burn(int channel, float burnDamage, float burnDuration)
    {
        var flames = Flames(channel);
        if (flames is not null)
        {
            var offset = channel == 1 ? burnEffectOffset : burnEffectOffset2;
            flames.Transform.LocalPosition = new Vector2(offset.X, offset.Y);
            flames.SetActive(true);
        }
        float timer = 0f;
        var health = GetComponent<PlayerHealth>();
        int tick = (int)burnDamage;
        while (timer < burnDuration)
        {
            // A fallen hero keeps burning; the damage intake ignores the ticks.
            health?.TakeDamage(tick);
            timer += 1f;
            yield return Wait.Seconds(1f);
        }
        var current = channel == 1 ? burnEffectInstance : burnEffectInstance2;
        if (current is not null && !(current == null)) current.SetActive(false);
    }

    /// <summary>The channel's flames, made on first use and reused after.</summary>
    private Entity? Flames(int channel)
    {
        var existing = channel == 1 ? burnEffectInstance : burnEffectInstance2;
        if (existing is not null && !(existing == null)) return existing;
        var prefab = channel == 1 ? burnEffectPrefab : burnEffectPrefab2;
        if (prefab is null) return null;
        var scale = channel == 1 ? burnEffectScale : burnEffectScale2;
        var made = Instantiate(prefab, Transform.Position, default, Transform);
        made.Transform.LocalScale = new Vector2(scale.X, scale.Y);
        if (channel == 1) burnEffectInstance = made;
        else burnEffectInstance2 = made;
        return made;
    }

    /// <summary>True while the flames of either channel show.</summary>
    public bool IsBurning
        => (burnEffectInstance is not null && !(burnEffectInstance == null) && burnEffectInstance.ActiveSelf)
        || (burnEffectInstance2 is not null && !(burnEffectInstance2 == null) && burnEffectInstance2.ActiveSelf);
}
