using System.Numerics;

namespace Enemymau;

/// <summary>A shot flown to a fixed point by <see cref="SeekerFlight"/>: where to, whether it moves now, how fast, and what it does after each step.</summary>
public interface ISeekerShot
{
    Vector2 SeekTarget { get; }
    bool SeekMoving { get; }
    float SeekSpeed { get; }
    void Stepped();
}
