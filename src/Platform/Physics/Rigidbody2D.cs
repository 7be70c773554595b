using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// Moves its entity in fixed steps. Dynamic bodies fall with world gravity, take forces and impulses
/// and are pushed out of solid colliders; physics never rotates a body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MinimumMass = 0.0001f;
    private static int lastSequence;

    internal int sequence = Interlocked.Increment(ref lastSequence);

    internal override void TakeNewCreationOrder() => sequence = Interlocked.Increment(ref lastSequence);
    internal bool registered;
    internal Vector2 pendingForce;
    internal Vector2 pendingImpulse;
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal readonly List<Collider2D> colliders = new();

    /// <summary>Units per second.</summary>
    public Vector2 velocity;
    /// <summary>Multiplies the world gravity for this body.</summary>
    public float gravityScale = 1f;
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public float mass = 1f;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    /// <summary>Kept for scene data; physics leaves rotation alone either way.</summary>
    public bool freezeRotation;

    /// <summary>The entity's world position; setting it moves the body at once.</summary>
    public Vector2 position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public bool isKinematic => bodyType == RigidbodyType2D.Kinematic;

    internal float EffectiveMass => mass > MinimumMass ? mass : MinimumMass;

    /// <summary>Adds a force (spread over the next step) or an impulse (all at once) to a dynamic body.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) pendingImpulse += force;
        else pendingForce += force;
    }

    /// <summary>
    /// Puts the body at <paramref name="target"/> in the next fixed step (the last call before the
    /// step wins). A dynamic body then takes no gravity or forces for that step, but solid colliders
    /// still push it out. Static bodies ignore it.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        if (bodyType == RigidbodyType2D.Static) return;
        moveTarget = target;
        hasMoveTarget = true;
    }

    protected internal override void OnEnable() => Engine.Physics.AddBody(this);
    protected internal override void OnDisable() => Engine.Physics.RemoveBody(this);
}
