/*
 * Moves, turns and fires the pet from Update, always relative to the Fire King found in Start.
 * Each frame it walks or idles, refreshes what it knows of the hero, perhaps starts AttackPlayer,
 * turns towards the king and finally checks his health. Two coroutines carry the timed parts:
 * AttackPlayer holds isAttacking while it strikes, and ChangePet replaces the pet after isPetDie
 * is set. That flag is never cleared and stops new steps and new shots.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Fire King's pet: keeps near its master, faces him, shoots the hero when in range, and once
/// the Fire King falls to 60 % of his health it changes into another creature.
/// </summary>
public sealed class PetBoss : Component
{
    public float followSpeed = 2f;
    private Animator? animator;
    public float stoppingDistance = 3f;
    private Transform? bossTransform;
    public float attackRange = 13f;
    public float attackDelay = 0.5f;
    /// <summary>
    /// Counted from the start of an attack. With the defaults an attack takes 0.35 + 0.5 + 0.5 =
    /// 1.35 s, so it ends before the next is due. Keep this above the 0.35 s warning, during which
    /// isAttacking is still false and only the cooldown holds back a second attack.
    /// </summary>
    public float attackCooldown = 2f;
    public Template? bulletPrefab;
    public Transform? bulletSpawnPoint;
    public float bulletSpeed = 15f;
    public float bulletSpawnDelay = 0.5f;
    private bool isFacingRight = true;
    private bool isAttacking;
    private float timeSinceLastAttack;
    private bool isPlayerAlive = true;
    /// <summary>
    /// Set once the change is decided, about a second before the pet itself is removed.
    /// </summary>
    private bool isPetDie;
    private Transform? playerTransform;
    private Transform? player;
    private PlayerHealth? playerHealth;
    private FireKingAIHealth? fireKingAIHealth;
    public Template? attackEffectPrefab;
    public Vector3 attackEffectOffset = new(0f, 1f, 0f);
    public Template? enemyPrefab;
    public Template? effectChange;
    public Vector3 effectOffset = new(0f, 1f, 0f);
    public Vector3 enemyOffset = new(0f, 1f, 0f);

    public bool IsPetDie => isPetDie;
    public bool IsAttacking => isAttacking;
    public bool FacingRight => isFacingRight;

    /// <summary>What it changed into, once it has.</summary>
    public Entity? Changed { get; private set; }

    protected override void Start()
    {
        var king = FindObjectOfType<FireKingAI>();
        if (king is not null) bossTransform = king.Transform;
        else Log.Error("FireKingAI not found in the scene!");
        var hero = Engine.FindWithTag("Player");
        if (hero is not null) { player = hero.Transform; playerTransform = hero.Transform; }
        else Log.Warning("Đối tượng Player không tìm thấy");
        animator = GetComponent<Animator>();
        // Facing follows the sign of the horizontal scale it was placed with.
        isFacingRight = Transform.LocalScale.X >= 0f;
    }

    protected override void Update()
    {
        var boss = bossTransform;
        // With no king, or one being removed, the pet does nothing at all: it neither shoots nor
        // checks for the change.
        if (boss is null || boss.Entity.IsBeingRemoved) return;
        var me = Transform.Position;
        var at = boss.Position;
        if (Vector2.Distance(me, at) > stoppingDistance && !isAttacking && !isPetDie) FollowTarget(at);
        else animator?.SetBool("run", false);

        CheckPlayerStatus();
        timeSinceLastAttack += Time.DeltaTime;
        // The hero's distance is measured from where the pet stands after this frame's step.
        if (player is not null && Vector2.Distance(Transform.Position, player.Position) <= attackRange && !isAttacking
            && timeSinceLastAttack >= attackCooldown && isPlayerAlive && !isPetDie)
        {
            RunCoroutine(AttackPlayer());
            timeSinceLastAttack = 0f;
        }
        // It turns towards the king, not the hero; a difference of exactly 0 leaves the facing as
        // it is.
        float dx = at.X - Transform.Position.X;
        if ((dx > 0f && !isFacingRight) || (dx < 0f && isFacingRight)) Flip();
        OnChange();
    }

    /// <summary>
    /// Walks along x only and keeps its own height. MoveTowards does not overshoot: at speed 2 and
    /// a 0.02 s frame the step is at most 0.04. The scale keeps its size and only takes the sign of
    /// the direction.
    /// </summary>
    private void FollowTarget(Vector2 at)
    {
        var me = Transform.Position;
        Transform.Position = Mathf.MoveTowards(me, new Vector2(at.X, me.Y), followSpeed * Time.DeltaTime);
        var s = Transform.LocalScale;
        float dx = at.X - me.X;
        if (dx != 0f) Transform.LocalScale = new Vector2(dx < 0f ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y);
        animator?.SetBool("run", true);
    }

    /// <summary>
    /// A missing hero, or one without PlayerHealth, counts as not alive, so the pet holds its fire.
    /// </summary>
    private void CheckPlayerStatus()
    {
        playerHealth = player?.Entity.GetComponent<PlayerHealth>();
        isPlayerAlive = playerHealth is not null && !playerHealth.IsDead();
    }

    /// <summary>
    /// Plays out one attack: the marker at once, the animation after 0.35 s, the bullet after
    /// bulletSpawnDelay more, and the release of isAttacking after attackDelay.
    /// </summary>
    private IEnumerator AttackPlayer()
    {
        Entity? marker = null;
        if (attackEffectPrefab is not null)
        {
            var p = Transform.Position;
            marker = Instantiate(attackEffectPrefab, new Vector2(p.X + attackEffectOffset.X, p.Y + attackEffectOffset.Y));
            var follow = marker.GetComponent<AttackEffectMovement>();
            if (follow is not null)
            {
                // The marker follows the pet because the pet may still walk during the warning.
                follow.target = Transform;
                // It rides where it appeared, over the pet, not down at its feet.
                follow.offset = attackEffectOffset;
            }
        }
        yield return Wait.Seconds(0.35f);
        if (marker is not null) Destroy(marker, 1f);
        // Set only after the warning; from here until the end the pet stands still.
        isAttacking = true;
        animator?.Play("PetBoss-Attack", 0f);
        yield return Wait.Seconds(bulletSpawnDelay);
        if (bulletPrefab is not null && bulletSpawnPoint is not null)
        {
            var bullet = Instantiate(bulletPrefab, bulletSpawnPoint.Position, bulletSpawnPoint.EulerAngles);
            var body = bullet.GetComponent<Rigidbody2D>();
            // Direction comes from the facing at the moment of firing, not at the start of the
            // attack, and the bullet's own flag is set to match.
            if (body is not null) body.velocity = new Vector2(isFacingRight ? bulletSpeed : -bulletSpeed, 0f);
            var shot = bullet.GetComponent<BulletEnemy>();
            if (shot is not null) shot.isFacingRight = isFacingRight;
        }
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
    }

    private void Flip()
    {
        isFacingRight = !isFacingRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-s.X, s.Y);
    }

    /// <summary>Watches its master's health; a Fire King already gone (or never there) is skipped.</summary>
    private void OnChange()
    {
        if (isPetDie) return;
        // Searches again on each frame until a king's health is found, and drops a reference whose
        // entity is being removed.
        if (fireKingAIHealth is null || fireKingAIHealth.Entity.IsBeingRemoved) fireKingAIHealth = FindObjectOfType<FireKingAIHealth>();
        var h = fireKingAIHealth;
        if (h is null) return;
        // At a maximum of 1000 the change is triggered at 600. The flag is set before the
        // coroutine starts, so the next frame cannot start a second one.
        if (h.currentHealth <= 0.6 * h.maxHealth)
        {
            isPetDie = true;
            RunCoroutine(ChangePet());
        }
    }

    /// <summary>
    /// Waits 1 s, shows the effect, and 0.35 s later puts the new creature in place. If either
    /// prefab is missing, both are skipped and the pet just disappears after the first second.
    /// </summary>
    private IEnumerator ChangePet()
    {
        yield return Wait.Seconds(1f);
        if (effectChange is not null && enemyPrefab is not null)
        {
            var p = Transform.Position;
            Destroy(Instantiate(effectChange, new Vector2(p.X + effectOffset.X, p.Y + effectOffset.Y)), 1.5f);
            yield return Wait.Seconds(0.35f);
            // Read again after the wait, so the creature appears where the pet is now.
            p = Transform.Position;
            Changed = Instantiate(enemyPrefab, new Vector2(p.X + enemyOffset.X, p.Y + enemyOffset.Y));
        }
        // Comes last, so the pet stays visible under the effect until its successor is there.
        Destroy(Entity);
    }
}
