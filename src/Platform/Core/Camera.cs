using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// An orthographic side-view camera: <see cref="orthographicSize"/> is half the view's height in
/// world units. The first enabled camera tagged "MainCamera" (or any, if none) is the main one.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 4.5f;
    public Vector4 backgroundColor = new(0.08f, 0.07f, 0.1f, 1f);

    /// <summary>Reference view size in pixels that world-to-screen conversion assumes.</summary>
    public Vector2 ViewportPixels => Engine.Input.ScreenSize;

    public float HalfWidth => orthographicSize * Aspect;
    public float Aspect => ViewportPixels.Y > 0 ? ViewportPixels.X / ViewportPixels.Y : 16f / 9f;

    /// <summary>World point to window pixels (origin top left).</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var size = ViewportPixels;
        float ppu = size.Y / (orthographicSize * 2f);
        var d = world - Transform.Position;
        return new Vector2(size.X / 2f + d.X * ppu, size.Y / 2f - d.Y * ppu);
    }

    /// <summary>Window pixels (origin top left) to a world point.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var size = ViewportPixels;
        float ppu = size.Y / (orthographicSize * 2f);
        return Transform.Position + new Vector2((screen.X - size.X / 2f) / ppu, (size.Y / 2f - screen.Y) / ppu);
    }

    /// <summary>The main camera: enabled cameras are kept by the engine as they come and go, so no frame searches the entities for one.</summary>
    public static Camera? Main(Engine engine)
    {
        var cameras = engine.cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Entity.Tag == "MainCamera") return cameras[i];
        return cameras.Count > 0 ? cameras[0] : null;
    }

    protected internal override void OnEnable()
    {
        // In creation order, so the first camera made is the first found.
        var cameras = Engine.cameras;
        int at = cameras.Count;
        while (at > 0 && cameras[at - 1].Entity.sequence > Entity.sequence) at--;
        cameras.Insert(at, this);
    }

    protected internal override void OnDisable() => Engine.cameras.Remove(this);
}
