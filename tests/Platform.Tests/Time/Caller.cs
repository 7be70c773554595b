namespace YokaiBlade.Platform.Tests.Time;

/// <summary>Methods a delayed call may or may not reach, each noting the frame it ran on.</summary>
internal sealed class Caller : CallerBase
{
    public void Explode() => calls.Add("Explode@" + Time.FrameCount);
    public void Tick() => calls.Add("Tick@" + Time.FrameCount);
    public void TakeDamage(int amount) => calls.Add("TakeDamage(int)");
    public void Hit() => calls.Add("Hit()");
    public void Hit(int amount) => calls.Add("Hit(int)");
}
