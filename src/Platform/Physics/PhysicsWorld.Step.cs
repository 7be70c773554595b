/*
 * Advances the simulation by one fixed step. Integrate moves the bodies' transforms, then each
 * collider in the sweep list has its body and cached shape brought up to date. The solid and
 * trigger passes work on those cached shapes, with the list sorted by left edge. PushOut therefore
 * has to shift transform and cached shapes together, and the list is sorted again after pushes.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

public sealed partial class PhysicsWorld
{
    // Two rounds settle a body wedged between ground and wall.
    private const int SolidRounds = 2;

    /// <summary>
    /// One fixed step: move the bodies, push dynamic bodies out of solid colliders, then report
    /// trigger contacts. Dynamic bodies pass through each other (characters keep apart by their own rules).
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) Integrate(bodies[i], dt);
        for (int i = 0; i < sweep.Count; i++)
        {
            var c = sweep[i];
            ResolveBody(c);
            c.RefreshShape();
        }
        for (int round = 0; round < SolidRounds; round++)
        {
            SortSweep();
            // A round without a push leaves nothing for the next one to settle.
            if (!ResolveSolids()) break;
        }
        // Pushes in the last round may have changed left edges, so the order is restored before
        // trigger pairs are sought.
        SortSweep();
        FindTriggerPairs();
        ReportTriggerChanges();
    }

    private void Integrate(Rigidbody2D b, float dt)
    {
        switch (b.bodyType)
        {
            case RigidbodyType2D.Static:
                b.hasMoveTarget = false;
                b.velocity = Vector2.Zero;
                return;
            case RigidbodyType2D.Kinematic:
                // A move target wins over velocity and lasts for one step; forces have no effect
                // on a kinematic body and are dropped.
                if (b.hasMoveTarget) b.Transform.Position = b.moveTarget;
                else if (b.velocity != Vector2.Zero) b.Transform.Position += b.velocity * dt;
                b.hasMoveTarget = false;
                b.pendingForce = b.pendingImpulse = Vector2.Zero;
                return;
        }
        // A dynamic body with a move target goes straight there: gravity and pending forces are
        // skipped for this step, while its velocity is kept for the next.
        if (b.hasMoveTarget)
        {
            b.Transform.Position = b.moveTarget;
            b.hasMoveTarget = false;
            b.pendingForce = b.pendingImpulse = Vector2.Zero;
            return;
        }
        float invMass = 1f / b.EffectiveMass;
        // An impulse is not scaled by time, a force is: at an effective mass of 2 and a step of
        // 0.02, an impulse of 6 adds 3 to the velocity and a force of 6 adds 0.06.
        var v = b.velocity + b.pendingImpulse * invMass;
        v += (Gravity * b.gravityScale + b.pendingForce * invMass) * dt;
        // Dividing keeps the factor between 0 and 1, so strong drag slows a body but cannot
        // reverse it; drag 2 over 0.02 gives 1 / 1.04, about 0.96.
        if (b.drag > 0f) v *= 1f / (1f + b.drag * dt);
        b.pendingForce = b.pendingImpulse = Vector2.Zero;
        b.velocity = v;
        if (v != Vector2.Zero) b.Transform.Position += v * dt;
    }

    /// <summary>Insertion sort by left edge: bodies move little per step, so the list is nearly sorted.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void SortSweep()
    {
        for (int i = 1; i < sweep.Count; i++)
        {
            var c = sweep[i];
            int j = i - 1;
            while (j >= 0 && Before(c, sweep[j]))
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = c;
        }
    }

    /// <summary>
    /// Equal left edges fall back to creation order, so the sorted order does not depend on the
    /// previous one.
    /// </summary>
    private static bool Before(Collider2D x, Collider2D y) =>
        x.min.X < y.min.X || (x.min.X == y.min.X && x.sequence < y.sequence);

    private static bool IsDynamic(Rigidbody2D? b) => b is not null && b.bodyType == RigidbodyType2D.Dynamic;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private bool ResolveSolids()
    {
        bool moved = false;
        int n = sweep.Count;
        for (int i = 0; i < n; i++)
        {
            var a = sweep[i];
            if (a.isTrigger) continue;
            bool aDynamic = IsDynamic(a.body);
            for (int j = i + 1; j < n; j++)
            {
                var b = sweep[j];
                // The list is sorted by left edge, so once one starts beyond a's right edge the
                // later ones do too.
                if (b.min.X > a.max.X) break;
                if (b.isTrigger) continue;
                bool bDynamic = IsDynamic(b.body);
                // Only a dynamic and a non-dynamic collider are resolved against each other; one
                // without a body counts as non-dynamic and so acts as a fixed obstacle.
                if (aDynamic == bDynamic || !LayersMeet(a, b)) continue;
                moved |= aDynamic ? PushOut(a, b) : PushOut(b, a);
            }
        }
        return moved;
    }

    private static bool PushOut(Collider2D mover, Collider2D solid)
    {
        if (!ShapeMath.Penetration(mover, solid, out var push)) return false;
        // Not null here, because the caller passes as mover only a collider whose body is dynamic.
        var body = mover.body!;
        body.Transform.Position += push;
        var shared = body.colliders;
        // The body's other colliders move with it, so later pairs in this round see their new
        // place without a refresh.
        for (int k = 0; k < shared.Count; k++) shared[k].Translate(push);
        // No bounce: drop only the part of the velocity that goes into the surface.
        float len = push.Length();
        if (len > 0f)
        {
            var normal = push / len;
            float into = Vector2.Dot(body.velocity, normal);
            // Velocity (3, -4) against a floor with normal (0, 1) gives into = -4 and leaves (3,
            // 0), so sliding goes on; a body already moving away keeps its velocity.
            if (into < 0f) body.velocity -= normal * into;
        }
        return true;
    }
}
