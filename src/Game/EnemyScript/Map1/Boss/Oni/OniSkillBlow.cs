using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// What the Oni's two club blows share: a cooldown-guarded activation that stays busy for one pass
/// of the playing animation, and a hit in a circle that the animation calls at the blow.
/// </summary>
public abstract class OniSkillBlow : Ability
{
    public int damage = 10;
    public float damageDelay = 0.5f;
    public float attackRange = 1f;
    public Transform? attackPoint;
    public float cooldown = 2f;
    public int enemyLayer;
    public Animator? animator;
    public bool isMoving;
    public bool isAttacking { get; private set; }
    public float lastActivationTime;
    public bool isOni;
    public OniAI? oniAI;
    public AudioSource? skillAudio;

    private readonly List<Collider2D> hits = new();

    protected override void Start()
    {
        // Kept even when the animations deal the hits: a fallen boss must stop striking.
        oniAI = GetComponent<OniAI>();
    }

    /// <summary>Plays the skill's sound, at once or after a beat.</summary>
    protected abstract void PlaySound();

    public override void Activate()
    {
        if (isOni || isMoving) return;
        if (Time.Now - lastActivationTime < cooldown) return;
        PlaySound();
        isAttacking = true;
        lastActivationTime = Time.Now;
        BossBlows.AfterCurrentState(this, animator);
    }

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }

    /// <summary>The blow, called by the animation at its frame of impact.</summary>
    protected void Strike()
    {
        // The body has fallen: a blow frame still playing must not land.
        if (oniAI is not null && oniAI.IsDead()) return;
        BossBlows.Strike(this, attackPoint, attackRange, enemyLayer, damage, hits);
    }
}
