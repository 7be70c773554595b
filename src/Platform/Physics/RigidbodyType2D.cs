namespace YokaiBlade.Platform;

/// <summary>How a body takes part in the step.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by velocity, gravity and forces; pushed out of solid colliders.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves; acts like a collider without a body.</summary>
    Static,
}
