/*
 * Builds a HUD, a scrolling shop list and twenty floating world labels, then measures two paths
 * separately: collecting the draw list and routing a held pointer. Both benchmarks advance the
 * same frame counter, which varies a label's alpha in one and the pointer's height in the other.
 * Setup presses the pointer and runs both paths ten times between ticks, so the press is already
 * under way and the buffers have been used before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// The per-frame cost of a combat HUD plus an open shop list: collecting the draw list, and routing
/// a held, moving pointer. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmarks
{
    private Engine engine = null!;
    /// <summary>
    /// One list serves all calls, so its storage is kept from frame to frame.
    /// </summary>
    private readonly List<UIDrawItem> items = new(512);
    private Text damage = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.RegisterScene("Bench", e =>
        {
            var cam = e.CreateEntity("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            var hud = UIBuilder.Canvas(e, "Hud", 1);
            UIBuilder.Slider(hud, "HealthBar", new(0, 1), new(220, -40), new(360, 28), 0, 500, 420);
            UIBuilder.Slider(hud, "ManaBar", new(0, 1), new(220, -80), new(360, 20), 0, 200, 120);
            UIBuilder.Image(hud, "Joystick", Vector2.Zero, new(160, 160), new(220, 220));
            for (int i = 0; i < 7; i++)
            {
                // Four buttons to a row, counted leftwards from the bottom right corner: i = 5
                // gives column 1, row 1, an offset of (-230, 230).
                var b = UIBuilder.Button(hud, "Skill" + i, "<color=#FFD700>" + (i + 1) + "</color>", new(1, 0), new(-120 - 110 * (i % 4), 120 + 110 * (i / 4)), new(96, 96));
                var dial = UIBuilder.Image(b, "Cooldown", new(0.5f, 0.5f), Vector2.Zero, new(96, 96), null, new Vector4(0, 0, 0, 0.5f));
                dial.fillMethod = UIFillMethod.Radial360;
                // Fills run from 0 to 6/7, so the dials cover empty and partly filled shapes.
                dial.fillAmount = i / 7f;
            }
            var shop = UIBuilder.Canvas(e, "Shop", 2);
            var list = UIBuilder.ScrollList(shop, "Items", new(0.3f, 0.1f), new(0.7f, 0.9f));
            for (int i = 0; i < 30; i++)
            {
                var row = UIBuilder.Button(list.content!, "Row" + i, "Potion " + i, Vector2.Zero, Vector2.Zero, new(0, 80));
                UIBuilder.Image(row, "Icon", new(0, 0.5f), new(50, 0), new(64, 64));
            }
            for (int i = 0; i < 20; i++)
            {
                var world = UIBuilder.WorldCanvas(e, "Floating" + i, new(i - 10, 1), new(2, 0.5f));
                var t = UIBuilder.Text(world, "damageText", "-" + i, 0.3f);
                // Only the first floating label is kept; CollectDrawList recolours it.
                if (i == 0) damage = t;
            }
        });
        engine.LoadScene("Bench");
        engine.ApplyPendingSceneLoad();
        engine.Input.SetPointer(new Vector2(640, 360), true);
        for (int i = 0; i < 10; i++) { engine.Tick(1.0 / 60.0); CollectDrawList(); PointerDrag(); }
    }

    [Benchmark]
    public int CollectDrawList()
    {
        // Alpha climbs from 0 to 29/30 and starts over, so the UI changes between successive
        // collections.
        damage.color = new Vector4(1, 1, 1, (frame++ % 30) / 30f);
        engine.UI.CollectDrawList(items);
        return items.Count;
    }

    [Benchmark]
    public void PointerDrag()
    {
        // Height cycles through 300 to 339 with the button still down, which makes this one long
        // drag and not a series of clicks. The new position is set before BeginFrame and
        // ProcessInput so that they work on it.
        engine.Input.SetPointer(new Vector2(640, 300 + (frame++ % 40)), true);
        engine.Input.BeginFrame();
        engine.UI.ProcessInput();
    }
}
