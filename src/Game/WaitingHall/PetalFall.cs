using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.WaitingHall;

/// <summary>One sakura petal: sinks, sways from side to side and turns as it falls.</summary>
public sealed class PetalFall : Component
{
    public float fallSpeed = 1.1f;
    public float swayWidth = 0.5f;
    public float swayRate = 1.6f;
    public float spinRate = 90f;
    public float phase;
    /// <summary>World height of the ground, where a petal comes to rest.</summary>
    public float groundY = 0.05f;

    private float age;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        var p = Transform.Position;
        if (p.Y <= groundY) return;
        // Sideways speed is the derivative of the sway, so the petal swings without drifting.
        float dx = swayWidth * swayRate * MathF.Cos(age * swayRate + phase) * dt;
        float y = MathF.Max(groundY, p.Y - fallSpeed * dt);
        Transform.Position = new Vector2(p.X + dx, y);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + spinRate * dt);
    }
}
