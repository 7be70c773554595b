/*
 * Builds the smallest scene in which an enemy health bar can run, for tests to share. The
 * constructor registers a scene whose callback creates the enemy and the bar, then loads it and
 * steps once, so both exist when it returns. Disposing the stage disposes its host.
 */
using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.UI;

/// <summary>An enemy bar on a world canvas beside a bare enemy.</summary>
internal sealed class BarStage : IDisposable
{
    public BarStage()
    {
        T = new TestHost();
        T.Engine.RegisterScene("Bar Stage", e =>
        {
            Enemy = e.CreateEntity("Enemy").Transform;
            var canvas = UIBuilder.WorldCanvas(e, "Bar", Vector2.Zero, new Vector2(1f, 0.1f));
            var slider = UIBuilder.Slider(canvas, "Slider", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 0.1f), 0f, 30f, 30f);
            // The slider, enemy and offset are set in the callback, so the bar has them before its
            // first frame.
            Bar = canvas.Entity.AddComponent<EnemyHealthBar>(b => { b.slider = slider; b.enemy = Enemy; b.offset = new Vector3(0.2f, 1.75f, 9f); });
        });
        T.Host.LoadScene("Bar Stage");
        T.Host.Step();
    }

    public TestHost T { get; }
    public Transform Enemy { get; private set; } = null!;
    public EnemyHealthBar Bar { get; private set; } = null!;
    public Slider Slider => Bar.slider!;
    public void Dispose() => T.Dispose();
}
