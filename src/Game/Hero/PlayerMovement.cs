/*
 * Steers the hero from button flags. Update works in layers, and a later one overrides the
 * velocity set by an earlier one: running, then standing still for a block, attack or skill, then
 * dodging, and finally the level boundary. A push from ApplyPushForce is carried out in
 * FixedUpdate and suspends all of Update until it ends. PlayerHealth supplies the mana and the
 * block button state, reads isInvulnerable when a hit lands, and stores the speed with the other
 * stats.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>Runs, turns, holds still, dodges and is pushed; keeps the hero inside the level.</summary>
public sealed class PlayerMovement : Component
{
    public float speed = 3.5f;
    public Rigidbody2D? rigidBody;
    public Animator? animator;
    public bool isAlive = true;
    /// <summary>
    /// Means "standing still for the block button" and follows PlayerHealth.isOnBlock, not its
    /// isBlocking. If the button goes down during a dodge or a skill, the old value stays until
    /// that has finished.
    /// </summary>
    public bool isBlocking;
    public AudioSource? dodgeAudio;
    public float dodgeSpeed = 20f;
    public float dodgeDuration = 0.3f;
    public int manaCost = 10;
    public bool isDodging;
    /// <summary>
    /// Set and cleared together with isDodging; Dodge refuses while either is true.
    /// </summary>
    public bool isDodge;
    public float dodgeTimer;
    public bool isInvulnerable;
    public Button? dodgeButton;
    public PlayerHealth? playerHealth;
    public PlayerAttack? playerAttack;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    /// <summary>
    /// Largest distance from x = 0, to either side, that Update lets the hero keep.
    /// </summary>
    public float boundary = 10f;
    public bool isLeft;
    public bool isRight;
    public Text? speedText;
    public Template? floatingNoticePrefab;
    public float pushForce = 25f;
    public float pushTime = 0.5f;
    public bool isHit;
    public float hitTime;
    public Vector2 hitForce;
    public bool isPushedBack;

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            playerHealth = rig.playerHealth;
        }
        Time.TargetFrameRate = 60;
        rigidBody = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        dodgeButton?.onClick.AddListener(Dodge);
        SpeedText();
    }

    private bool SkillBusy() => SkillRules.AnyRunning(skill1, skill2, skill3, skill4);

    protected override void Update()
    {
        // While pushed, nothing below runs: the buttons are ignored, a dodge's timer stands still
        // and the boundary is not applied until the push is over.
        if (isPushedBack) return;
        // A missing health component counts as "not blocking".
        if (playerHealth is null || !playerHealth.isOnBlock) isBlocking = false;
        else if (!isDodging && !SkillBusy()) isBlocking = true;

        var body = rigidBody;
        if (isAlive && !isBlocking)
        {
            float direction = isLeft ? -1f : isRight ? 1f : 0f;
            // The vertical speed is passed through, so falling is not disturbed by running.
            if (body is not null) body.velocity = new Vector2(direction * speed, body.velocity.Y);
            // A direction of 0 matches neither branch, so a hero who stops keeps facing the same
            // way.
            if (direction > 0) Transform.LocalEulerAngles = Vector3.Zero;
            else if (direction < 0) Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            animator?.SetFloat("run", MathF.Abs(direction));
        }
        bool attacking = playerAttack is not null && playerAttack.isAttacking;
        if (isBlocking || attacking || SkillBusy())
        {
            if (body is not null) body.velocity = new Vector2(0f, body.velocity.Y);
            animator?.SetFloat("run", 0f);
        }
        // Comes after the standing-still step so that the dodge speed wins. At 20 units per second
        // for 0.3 seconds a dodge covers about 6 units, and invulnerability ends in the same frame
        // as the dodge.
        if (isDodging)
        {
            dodgeTimer += Time.DeltaTime;
            isInvulnerable = true;
            if (dodgeTimer < dodgeDuration)
            {
                // The facing gives the dodge its direction. Turning sets the angle to exactly 0 or
                // 180, which is why a plain comparison with 0 is enough.
                float v = Transform.LocalEulerAngles.Y == 0f ? dodgeSpeed : -dodgeSpeed;
                if (body is not null) body.velocity = new Vector2(v, body.velocity.Y);
            }
            else
            {
                isDodging = false;
                isDodge = false;
                isInvulnerable = false;
            }
        }
        var p = Transform.Position;
        if (p.X < -boundary || p.X > boundary)
        {
            Transform.Position = new Vector2(Math.Clamp(p.X, -boundary, boundary), p.Y);
            // The body is moved along with the transform so that the two agree on the position.
            if (body is not null) body.position = Transform.Position;
        }
    }

    protected override void FixedUpdate()
    {
        // The push ends by elapsed time, not by clearing isHit, which stays true afterwards.
        if (isHit && Time.Now - hitTime <= pushTime)
        {
            if (rigidBody is not null) rigidBody.MovePosition(rigidBody.position + hitForce * Time.FixedDeltaTime);
            isPushedBack = true;
        }
        else isPushedBack = false;
    }

    /// <summary>
    /// The button methods keep left and right exclusive, and the direction holds until
    /// OffMoveButton clears it.
    /// </summary>
    public void OnRightButton() { isLeft = false; isRight = true; }
    public void OnLeftButton() { isLeft = true; isRight = false; }
    public void OffMoveButton() { isLeft = false; isRight = false; }

    /// <summary>
    /// Starts a dodge unless the hero is dead, already dodging, short of mana or using a skill.
    /// Mana equal to manaCost is enough, and without a health component the dodge is free.
    /// </summary>
    public void Dodge()
    {
        bool dead = playerHealth is not null && playerHealth.IsDead();
        bool poor = playerHealth is not null && playerHealth.currentMana < manaCost;
        if (dead || isDodging || isDodge || poor || SkillBusy())
        {
            if (poor)
            {
                var notice = LanguageManager.Pick("Not enough Mana!", "Không đủ Mana!");
                if (notice is not null) ShowFloatingNotice(notice);
            }
            return;
        }
        dodgeAudio?.Play();
        isDodging = true;
        isDodge = true;
        dodgeTimer = 0f;
        animator?.SetTrigger("dodge");
        playerHealth?.TakeMana(manaCost);
    }

    public bool IsInvulnerable() => isInvulnerable;

    /// <summary>
    /// isPushedBack is set here as well, so Update stops steering without waiting for the next
    /// physics step. A new push replaces the old force and restarts the time.
    /// </summary>
    public void ApplyPushForce(Vector2 force)
    {
        isHit = true;
        isPushedBack = true;
        hitTime = Time.Now;
        hitForce = force * pushForce;
    }

    /// <summary>
    /// Clears the speed in both directions because Update no longer steers a dead hero, who would
    /// otherwise keep the last velocity.
    /// </summary>
    public void SetAlive(bool alive)
    {
        isAlive = alive;
        if (rigidBody is not null) rigidBody.velocity = Vector2.Zero;
        if (alive) isBlocking = false;
    }

    public void SpeedText()
    {
        var prefix = LanguageManager.Pick("Speed : ", "Tốc độ : ");
        if (speedText is not null && prefix is not null) speedText.text = prefix + Stats.Decimal(speed);
    }

    public void ShowFloatingNotice(string notice)
    {
        if (floatingNoticePrefab is null) return;
        var copy = Instantiate(floatingNoticePrefab, Transform.Position);
        copy.GetComponentInChildren<FloatingNotice>()?.SetNoticeText(notice);
        Destroy(copy, 1f);
    }

    /// <summary>
    /// Speed is saved by the health component together with the other stats; without one the change
    /// lasts for this run alone. The label is not redrawn here.
    /// </summary>
    public void IncreaseSpeed(float amount) { speed += amount; playerHealth?.SavePlayerHealth(); }
    public void DecreaseSpeed(float amount) { speed -= amount; playerHealth?.SavePlayerHealth(); }
}
