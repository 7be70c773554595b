/*
 * Moves a pet each frame and drives its run animation. Start finds the animator and the hero;
 * Update runs the BeforeFollowing hook, then chases an object tagged moneyTag if there is one, and
 * otherwise runs or idles by comparing the hero's distance with stoppingDistance. Both kinds of
 * target end in MoveSideways. When no hero is found, Start logs an error and the pet still chases
 * coins.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>
/// What every following pet does: run after dropped coins, otherwise keep near the hero. It walks
/// only sideways, at its own height, so a floating pet stays afloat.
/// </summary>
public abstract class PetFollower : Component
{
    public const float FacingDeadZone = 0.00001f;

    public float followSpeed = 2f;
    public Animator? animator;
    public float stoppingDistance = 3f;
    public string moneyTag = "Money";
    public Transform? player;

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        var rig = Engine.FindObjectOfType<PlayerSingleton>();
        if (rig is null || rig.player is null)
        {
            Log.Error("Player not found in the scene!");
            return;
        }
        player = rig.player;
    }

    protected override void Update()
    {
        BeforeFollowing();
        var money = Engine.FindWithTag(moneyTag);
        if (money is not null)
        {
            FollowMoneyObject(money.Transform);
            return;
        }
        // The pet can outlive the hero it found in Start, so a transform being removed is not
        // followed.
        if (player is null || player.Entity.IsBeingRemoved) return;
        if (Vector2.Distance(Transform.Position, player.Position) > stoppingDistance) FollowPlayer();
        else
        {
            StopFollowingPlayer();
            SetIdleState();
        }
    }

    /// <summary>Runs first every frame; the charm pulls pickups in here.</summary>
    protected virtual void BeforeFollowing() { }

    public void FollowMoneyObject(Transform target) => MoveSideways(target.Position.X);

    public void FollowPlayer()
    {
        if (player is not null) MoveSideways(player.Position.X);
    }

    public void StopFollowingPlayer() => SetRun(false);

    public void SetIdleState() => SetRun(false);

    private void MoveSideways(float targetX)
    {
        var at = Transform.Position;
        Transform.Position = Mathf.MoveTowards(at, new Vector2(targetX, at.Y), followSpeed * Time.DeltaTime);
        // Measured from the position before the step, so the frame that reaches the target still
        // faces the way it moved.
        float dx = targetX - at.X;
        var scale = Transform.LocalScale;
        // Drops the old facing but keeps the size: a scale of -1.2 with the target to the right
        // becomes 1.2.
        float size = MathF.Abs(scale.X);
        Transform.LocalScale = new Vector2(dx >= 0f || MathF.Abs(dx) < FacingDeadZone ? size : -size, scale.Y);
        SetRun(true);
    }

    private void SetRun(bool on) => animator?.SetBool("run", on);
}
