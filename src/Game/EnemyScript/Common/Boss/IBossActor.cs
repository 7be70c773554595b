using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The flags every boss behaviour keeps under its own field names, lent by reference to the shared
/// boss core so that one set of routines serves every boss.
/// </summary>
public interface IBossActor
{
    /// <summary>The behaviour component: routines and the delayed "TakeDamage" run on it.</summary>
    Component Behaviour { get; }
    Animator? BossAnimator { get; }
    bool IsDead();
    bool FacingRight { get; }
    ref bool InAction { get; }
    ref bool MovingPaused { get; }
    ref bool Attacking { get; }
    ref bool AttackInProgress { get; }
    ref float NextAttackTime { get; }
}
