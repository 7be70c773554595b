using System.Numerics;
using YokaiBlade.Platform;

// Not ".Cloud": a namespace named like its class would hide the class from its own tests.
namespace YokaiBlade.Game.UIGame.Scenery;

/// <summary>A cloud drifting left that comes back in on the right once it has passed the left edge.</summary>
public sealed class Cloud : Component
{
    public float speed = 2f;
    public float maxXPosition = 10f;
    public float minXPosition = -10f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        float x = p.X - speed * Time.DeltaTime;
        if (x < minXPosition) x = maxXPosition;
        Transform.LocalPosition = new Vector2(x, p.Y);
    }
}
