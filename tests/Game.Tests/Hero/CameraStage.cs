/*
 * Builds a scene holding a target and a camera that follows it, for the camera tests. The scene
 * callback fills Hero and Follow during LoadScene, and one step then lets the camera settle before
 * a test changes anything. Disposing the stage disposes its TestHost.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

/// <summary>A camera following a bare target, with nothing else in the scene.</summary>
internal sealed class CameraStage : IDisposable
{
    public CameraStage(Vector3 offset)
    {
        T = new TestHost();
        T.Engine.RegisterScene("Camera Stage", e =>
        {
            Hero = e.CreateEntity("Hero").Transform;
            var cam = e.CreateEntity("Camera");
            cam.AddComponent<Camera>();
            Follow = cam.AddComponent<CameraFollow>(f => { f.target = Hero; f.offset = offset; });
        });
        T.Host.LoadScene("Camera Stage");
        T.Host.Step();
    }

    public TestHost T { get; }
    public Transform Hero { get; private set; } = null!;
    public CameraFollow Follow { get; private set; } = null!;
    /// <summary>
    /// Read from the transform on each call, so a test sees the position after its latest step.
    /// </summary>
    public Vector2 Camera => Follow.Transform.Position;
    public void Dispose() => T.Dispose();
}
