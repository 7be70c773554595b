using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// What every boss behaviour shares, used by composition: the walk and facing, the yellow and red
/// warning markers, the regular swing and the special moves under one action lock, the move timers,
/// the shove and the name label. Each boss keeps its own frame order and calls these steps.
/// </summary>
public sealed class BossCore
{
    private readonly IBossActor boss;
    private readonly Component self;
    private readonly MarkerStyle markers;

    public BossCore(IBossActor boss, MarkerStyle markers)
    {
        this.boss = boss;
        self = boss.Behaviour;
        this.markers = markers;
        Motion = new DemonMotion(self);
    }

    public DemonMotion Motion { get; }

    internal IBossActor Actor => boss;
    internal Component Self => self;
    internal MarkerStyle Markers => markers;

    /// <summary>True when a move's time has come; its timer restarts at once, whether or not the move then runs.</summary>
    public static bool Due(ref float next, float cooldown, float now)
    {
        if (now < next) return false;
        next = now + cooldown;
        return true;
    }

    /// <summary>
    /// The boss's walk: held while movement is paused; stands with "run" off within reach; otherwise
    /// one step toward the hero, facing it, with "run" on. Returns whether it is walking.
    /// </summary>
    public bool Follow(Transform? hero, float reach, float speed, ref bool facingRight, bool walking)
    {
        if (boss.MovingPaused || hero is null) return walking;
        if (Motion.DistanceTo(hero) <= reach)
        {
            boss.BossAnimator?.SetBool("run", false);
            return false;
        }
        Motion.StepToward(hero, speed, ref facingRight);
        boss.BossAnimator?.SetBool("run", true);
        return true;
    }

    /// <summary>
    /// The walk of a frame: follows while the hero lives and no swing runs, else stands still.
    /// False when there is no hero and the boss has switched itself off: end the frame.
    /// </summary>
    public bool WalkOrStand(Transform? hero, PlayerHealth? health, float reach, float speed, ref bool facingRight, ref bool walking)
    {
        if (DemonMotion.Alive(health) && !boss.Attacking && !boss.AttackInProgress)
        {
            walking = Follow(hero, reach, speed, ref facingRight, walking);
            return true;
        }
        // Standing still: the shove of idle enemies may run again.
        walking = false;
        return Idle(hero);
    }

    /// <summary>The close of a frame: turn to the hero unless a special move runs, and shove the others aside while standing idle.</summary>
    public void FaceAndShove(Transform hero, ref bool facingRight, bool skill, bool walking, float radius, int layer, float force)
    {
        if (Motion.HeroBehind(hero, facingRight))
        {
            if (skill) return;
            Motion.Flip(ref facingRight);
        }
        if (!boss.InAction && !walking && !skill) Motion.Shove(radius, layer, force, facingRight);
    }

    /// <summary>Stands with "run" off; false when there is no hero and the boss has switched itself off (end the frame).</summary>
    public bool Idle(Transform? hero)
    {
        bool on = Motion.StayOnWithoutHero(hero, null);
        boss.BossAnimator?.SetBool("run", false);
        return on;
    }

    /// <summary>Writes the boss's name in the player's language; any other language leaves the label as it is.</summary>
    public static void ShowName(Text? label, string en, string vi)
    {
        var name = LanguageManager.Pick(en, vi);
        if (label is not null && name is not null) label.text = name;
    }

    /// <summary>The regular hit: lands when the hero is within reach of the point.</summary>
    public static void HitInReach(Vector2 from, Transform? hero, PlayerHealth? health, float reach, int damage)
    {
        if (hero is null || health is null) return;
        if (Vector2.Distance(from, hero.Position) <= reach) health.TakeDamage(damage);
    }

    /// <summary>Spawns a warning marker (yellow for the regular attack, red for special moves) in the boss's style.</summary>
    public Entity? Marker(Template? prefab, Vector3 offset, bool forSwing = false)
    {
        if (prefab is null) return null;
        var p = self.Transform.Position;
        float x = markers.Mirrored && !boss.FacingRight ? -offset.X : offset.X;
        var fx = self.Instantiate(prefab, new Vector2(p.X + x, p.Y + offset.Y));
        if (markers.Follows)
        {
            var mover = fx.GetComponent<AttackEffectMovement>();
            if (mover is not null)
            {
                mover.target = self.Transform;
                mover.offset = new Vector3(x, offset.Y, 0f);
            }
        }
        if (!(forSwing && markers.SecondsAfterWindUp > 0f)) self.Destroy(fx, markers.Seconds);
        return fx;
    }

    /// <summary>
    /// The regular attack: the lock and a standstill, the yellow marker, the wind-up, then the attack
    /// state played by name and the delayed "TakeDamage" on the behaviour; busy for the attack delay.
    /// </summary>
    public IEnumerator Swing(string state, Template? marker, Vector3 offset, float cooldown, float damageDelay, float attackDelay)
        => BossSwing.Take(this, state, marker, offset, cooldown, damageDelay, attackDelay);

    /// <summary>
    /// A special move: refused while the lock is held; otherwise the lock, the red marker and the
    /// warning, then the skill with its trigger, busy for the move's time, and everything released.
    /// </summary>
    public IEnumerator Special(BossMove move, Template? marker, Vector3 offset)
        => BossSpecial.Take(this, move, marker, offset);
}
