using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The contact rules enemy shots share.</summary>
public static class ShotContact
{
    public static bool OnLayer(Entity e, int mask) => (mask & (1 << e.Layer)) != 0;

    /// <summary>A hero in the middle of a dodge lets shots pass.</summary>
    public static bool Dodging(Entity e)
    {
        var move = e.GetComponent<PlayerMovement>();
        return move is not null && move.isDodging;
    }

    /// <summary>
    /// A seeking shot's touch: it hurts the hero (fraction dropped) and flares; on the ground it
    /// flares with its sound. It flies on either way.
    /// </summary>
    public static void Seeker(Entity other, float damage, int targetLayer, int groundLayer, Animator? animator, AudioSource? explodeAudio)
    {
        if (Dodging(other)) return;
        if (OnLayer(other, targetLayer))
        {
            other.GetComponent<PlayerHealth>()?.TakeDamage((int)damage);
            animator?.SetTrigger("explode");
        }
        if (OnLayer(other, groundLayer))
        {
            animator?.SetTrigger("explode");
            explodeAudio?.Play();
        }
    }

    /// <summary>A shot's burst: its "explode" animation, and its removal a while later.</summary>
    public static void Burst(Component shot, Animator? animator, float removeAfter)
    {
        animator?.SetTrigger("explode");
        shot.Destroy(shot.Entity, removeAfter);
    }

    /// <summary>Health points of a shot whose damage rounds to the nearest whole, halves to even.</summary>
    public static int Rounded(float damage) => (int)MathF.Round(damage, MidpointRounding.ToEven);
}
