using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenery;

/// <summary>A backdrop layer that follows the camera by a share of its motion and repeats sideways.</summary>
public sealed class Parallax : Component
{
    /// <summary>0 stays fixed in the world, 1 moves with the camera (the sky).</summary>
    public float follow;
    public float tileWidth = 16f;
    public float baseY;
    public Vector2 cameraOffset;

    private Camera? camera;

    protected override void LateUpdate()
    {
        if (camera is null || camera == null) camera = Engine.MainCamera;
        if (camera is null) return;
        var cam = camera.Transform.Position;
        float x = cam.X * follow;
        // Snap the repeating strip to the tile nearest the camera so the copies always cover the view.
        float rel = cam.X - x;
        float snapped = MathF.Round(rel / tileWidth) * tileWidth;
        Transform.Position = new Vector2(x + snapped, baseY + (cam.Y - cameraOffset.Y) * follow);
    }
}
