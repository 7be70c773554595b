namespace YokaiBlade.Platform;

public abstract class Collider2D : Component
{
}
