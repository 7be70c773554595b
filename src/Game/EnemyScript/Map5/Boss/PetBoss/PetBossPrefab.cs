using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// What the pet becomes: it stands a second where it appeared, then turns and walks to the point
/// tagged "PointMove" and stays there.
/// </summary>
public sealed class PetBossPrefab : Component
{
    public const string TargetTag = "PointMove";

    /// <summary>Seconds it stands before it sets off.</summary>
    public const float StandSeconds = 1f;

    private bool isFacingRight = true;
    private Transform? player;
    private Transform? targetPoint;
    public float moveSpeed = 3f;
    private bool hasReachedTarget;
    private Animator? animator;
    // Each frame's step is taken one stand-time after that frame, as a step begun then would be:
    // the walk starts a second late and goes on at the walking speed.
    private float standing;

    public bool HasReachedTarget => hasReachedTarget;
    public bool FacingRight => isFacingRight;

    protected override void Start()
    {
        var hero = Engine.FindWithTag("Player");
        if (hero is not null) player = hero.Transform;
        else Log.Warning("Đối tượng Player không tìm thấy");
        var point = Engine.FindWithTag(TargetTag);
        if (point is not null) targetPoint = point.Transform;
        else Log.Warning("Đối tượng PointMove không tìm thấy");
        isFacingRight = Transform.LocalScale.X >= 0f;
        if (player is not null) FaceTowards(player.Position.X);
        animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (hasReachedTarget || targetPoint is null) return;
        if (standing < StandSeconds)
        {
            standing += Time.DeltaTime;
            return;
        }
        animator?.SetTrigger("run");
        var me = Transform.Position;
        float goal = targetPoint.Position.X;
        Transform.Position = new Vector2(Mathf.MoveTowards(me.X, goal, moveSpeed * Time.DeltaTime), me.Y);
        if (MathF.Abs(goal - Transform.Position.X) < 0.1f) hasReachedTarget = true;
        FaceTowards(goal);
    }

    private void FaceTowards(float x)
    {
        float dx = x - Transform.Position.X;
        if ((isFacingRight && dx < 0f) || (!isFacingRight && dx > 0f)) Flip();
    }

    private void Flip()
    {
        isFacingRight = !isFacingRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-s.X, s.Y);
    }
}
