using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.Scenery;

/// <summary>A background layer that keeps level with the hero sideways, but no further out than its boundary.</summary>
public sealed class BackGroundMovement : Component
{
    public Transform? target;
    public float boundary = 10f;

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig?.target is not null) target = rig.target;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        float x = p.X;
        if (target is not null && !(target.Entity == null) && !target.Entity.IsBeingRemoved) x = target.Position.X;
        Transform.Position = new Vector2(Math.Clamp(x, -boundary, boundary), p.Y);
    }
}
