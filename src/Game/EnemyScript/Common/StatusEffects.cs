using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>What a health component lends the shared burn and freeze routines.</summary>
public interface IStatusHolder
{
    Component Owner { get; }
    Entity? BurnEffect { get; set; }
    bool Frozen { set; }
    bool Dead { get; }
    void TakeDamage(int damage);
}

/// <summary>Burning and freezing, the same for every enemy, boss and the dummy.</summary>
public static class StatusEffects
{
    /// <summary>Ticks once a second for the duration, the first at once; ends at once on a kill.</summary>
    public static IEnumerator Burn(IStatusHolder h, float dps, float duration, Template? prefab, Vector3 scale)
    {
        var owner = h.Owner;
        var old = h.BurnEffect;
        if (old is not null && !(old == null)) owner.Engine.Destroy(old);
        if (prefab is not null)
        {
            var fx = owner.Instantiate(prefab, owner.Transform.Position);
            fx.Transform.LocalScale = new Vector2(scale.X, scale.Y);
            h.BurnEffect = fx;
        }
        float elapsed = 0f;
        int tick = (int)MathF.Round(dps, MidpointRounding.ToEven);
        while (elapsed < duration)
        {
            h.TakeDamage(tick);
            if (h.Dead) break;
            elapsed += 1f;
            yield return Wait.Seconds(1f);
        }
        var current = h.BurnEffect;
        if (current is not null && !(current == null)) owner.Engine.Destroy(current);
        h.BurnEffect = null;
    }

    /// <summary>Starts a freeze: nothing happens without a body; it resumes with the velocity it had.</summary>
    public static void Freeze(IStatusHolder h, float freezeTime)
    {
        var rb = h.Owner.GetComponent<Rigidbody2D>();
        if (rb is null) return;
        h.Owner.RunCoroutine(Frozen(h, rb, freezeTime));
    }

    private static IEnumerator Frozen(IStatusHolder h, Rigidbody2D rb, float freezeTime)
    {
        h.Frozen = true;
        var kept = rb.velocity;
        rb.velocity = Vector2.Zero;
        yield return Wait.Seconds(freezeTime);
        if (!(rb == null)) rb.velocity = kept;
        h.Frozen = false;
    }
}
