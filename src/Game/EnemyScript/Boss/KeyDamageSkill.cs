using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A boss's animation-timed blow: activation only marks it busy for one pass of the playing
/// animation; the "skill" clip calls <see cref="ApplyDamageSkill"/> on the frame of impact.
/// </summary>
public class KeyDamageSkill : Ability
{
    public int damage = 10;
    public float attackRange = 1f;
    public Transform? attackPoint;
    public int enemyLayer;
    public Animator? animator;
    public bool isAttacking;

    private readonly List<Collider2D> hits = new();
    private BossAI? owner;

    protected override void Start() => owner = GetComponent<BossAI>();

    public override void Activate()
    {
        isAttacking = true;
        RunCoroutine(DeactivateAfter());
    }

    protected IEnumerator DeactivateAfter()
    {
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return Wait.Seconds(length);
        Deactivate();
    }

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }

    /// <summary>True once the boss carrying this skill has fallen: a blow frame still playing must not land.</summary>
    protected bool OwnerDead => owner is not null && owner.IsDead();

    public virtual void ApplyDamageSkill()
    {
        if (OwnerDead) return;
        foreach (var hero in HeroesInReach()) hero.TakeDamage(damage);
    }

    /// <summary>The hero's health on every collider within <see cref="attackRange"/> of the attack point.</summary>
    protected IEnumerable<PlayerHealth> HeroesInReach()
    {
        if (attackPoint is null) yield break;
        hits.Clear();
        Engine.Physics.OverlapCircle(attackPoint.Position, attackRange, enemyLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var h = hits[i].GetComponent<PlayerHealth>();
            if (h is not null) yield return h;
        }
    }
}
