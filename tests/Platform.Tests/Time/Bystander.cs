namespace YokaiBlade.Platform.Tests.Time;

/// <summary>A second component on the caller's entity: a delayed call must never reach it.</summary>
internal sealed class Bystander : Component
{
    public int pokes;
    public void Poke() => pokes++;
    public void Explode() => pokes++;
}
