/*
 * Places the camera in LateUpdate, after the frame's Update calls, so it reads where the target
 * stands once those have run.
 */
using System.Numerics;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>Keeps the camera on the hero, within the level's horizontal bounds.</summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public Vector3 offset;
    public float boundary = 10f;
    public bool isFollowing = true;

    protected override void LateUpdate()
    {
        if (!isFollowing) return;
        if (target is not null && !(target.Entity == null))
        {
            var t = target.Position;
            Transform.Position = new Vector2(t.X + offset.X, t.Y + offset.Y);
        }
        // Runs without a target too. With boundary 10, x 14 becomes 10; a negative boundary makes
        // Math.Clamp throw.
        var p = Transform.Position;
        Transform.Position = new Vector2(Math.Clamp(p.X, -boundary, boundary), p.Y);
    }
}
