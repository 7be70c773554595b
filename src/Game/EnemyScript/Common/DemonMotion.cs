using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// How every demon and boss moves: finding the hero, walking to it along the ground, facing it,
/// keeping apart from its kind and (for bosses) shoving the others aside. Owned by one behaviour.
/// </summary>
public sealed class DemonMotion
{
    private readonly Component owner;
    private readonly List<Collider2D> near = new();

    public DemonMotion(Component owner) => this.owner = owner;

    /// <summary>The hero body by its tag, with its health; the warning is logged when there is none.</summary>
    public bool FindHero(out Transform? hero, out PlayerHealth? health)
    {
        var body = owner.Engine.FindWithTag("Player");
        if (body is null)
        {
            owner.Log.Warning("Đối tượng Player không tìm thấy");
            hero = null;
            health = null;
            return false;
        }
        hero = body.Transform;
        health = body.GetComponent<PlayerHealth>();
        return true;
    }

    public static bool Alive(PlayerHealth? health) => health is not null && !health.IsDead();

    /// <summary>Distance to the hero in the x-y plane; infinite without a hero.</summary>
    public float DistanceTo(Transform? hero) => hero is null ? float.PositiveInfinity : Vector2.Distance(owner.Transform.Position, hero.Position);

    /// <summary>One frame's walk toward the hero's x (no overshoot, y kept), turning to face the way it walks.</summary>
    public void StepToward(Transform hero, float speed, ref bool facingRight)
    {
        var t = owner.Transform;
        var me = t.Position;
        var to = hero.Position;
        t.Position = Mathf.MoveTowards(me, new Vector2(to.X, me.Y), speed * owner.Time.DeltaTime);
        var s = t.LocalScale;
        if (to.X > me.X) { facingRight = true; t.LocalScale = new Vector2(MathF.Abs(s.X), s.Y); }
        else if (to.X < me.X) { facingRight = false; t.LocalScale = new Vector2(-MathF.Abs(s.X), s.Y); }
    }

    /// <summary>The walk of a regular demon: step while farther than its reach, with "run" on; stand within it.</summary>
    public void Chase(Transform? hero, float reach, float speed, ref bool facingRight, Animator? animator)
    {
        if (hero is null) return;
        if (DistanceTo(hero) > reach)
        {
            StepToward(hero, speed, ref facingRight);
            animator?.SetBool("run", true);
        }
        else animator?.SetBool("run", false);
    }

    /// <summary>True when the hero stands on the side the body does not face.</summary>
    public bool HeroBehind(Transform hero, bool facingRight)
    {
        float dx = hero.Position.X - owner.Transform.Position.X;
        return (dx > 0f && !facingRight) || (dx < 0f && facingRight);
    }

    public void Flip(ref bool facingRight)
    {
        facingRight = !facingRight;
        var s = owner.Transform.LocalScale;
        owner.Transform.LocalScale = new Vector2(-s.X, s.Y);
    }

    /// <summary>
    /// Without a hero the behaviour switches itself off for good and reports false: the caller ends
    /// its frame there, before it measures anything against the missing hero.
    /// </summary>
    public bool StayOnWithoutHero(Transform? hero, string? warning)
    {
        if (hero is not null) return true;
        if (warning is not null) owner.Log.Warning(warning);
        owner.Enabled = false;
        return false;
    }

    /// <summary>Drifts away from other demons that overlap it, horizontally, harder the closer they stand.</summary>
    public void KeepApart(float radius, int layer, float speed)
    {
        near.Clear();
        var me = owner.Transform.Position;
        owner.Engine.Physics.OverlapCircle(me, radius, layer, near);
        float push = 0f;
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i];
            if (other.Entity == owner.Entity) continue;
            var d = me - other.Transform.Position;
            float dist = d.Length();
            float weight = Math.Clamp(1f - dist / radius, 0f, 1f);
            float dirX = dist > 0.00001f ? d.X / dist : 0f;
            push += weight * dirX;
        }
        if (push != 0f) owner.Transform.Position = me + new Vector2(push * speed * owner.Time.DeltaTime, 0f);
    }

    /// <summary>A boss's shove: every other enemy in front of it within the radius is knocked away for half a second.</summary>
    public void Shove(float radius, int layer, float force, bool facingRight)
    {
        near.Clear();
        var me = owner.Transform.Position;
        owner.Engine.Physics.OverlapCircle(me, radius, layer, near);
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i];
            if (other.Entity == owner.Entity || IsPartOfOwner(other)) continue;
            float dx = other.Transform.Position.X - me.X;
            if (facingRight ? dx <= 0f : dx >= 0f) continue;
            var d = other.Transform.Position - me;
            float len = d.Length();
            KnockBack(other, len > 0.00001f ? d / len : Vector2.Zero, force);
        }
    }

    private bool IsPartOfOwner(Collider2D other)
    {
        for (var t = other.Transform; t is not null; t = t.Parent)
            if (t.Entity == owner.Entity) return true;
        return false;
    }

    private void KnockBack(Collider2D enemyCollider, Vector2 direction, float force)
    {
        var body = enemyCollider.Entity.GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.velocity = new Vector2(direction.X * force, body.velocity.Y);
        PushSettle.After(owner, body, 0.5f);
    }
}
