using Playermau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>Steps the boss skills share: a blow on every hero in a circle, and staying busy for one pass of the playing animation.</summary>
public static class BossBlows
{
    /// <summary>Every collider on the layers within the circle that carries a hero's health takes the damage (once per collider).</summary>
    public static void Strike(Component owner, Transform? point, float radius, int layer, int damage, List<Collider2D> hits)
    {
        if (point is null) return;
        hits.Clear();
        owner.Engine.Physics.OverlapCircle(point.Position, radius, layer, hits);
        for (int i = 0; i < hits.Count; i++)
            hits[i].GetComponent<PlayerHealth>()?.TakeDamage(damage);
    }

    /// <summary>Waits the length of the state now playing on the first layer, then runs the skill's Deactivate (as a routine of the skill).</summary>
    public static void AfterCurrentState(Ability skill, Animator? animator)
    {
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        skill.RunAfter(length, static s => s.Deactivate(), skill);
    }
}
