/*
 * Checks the things in the map area that react when the hero enters their trigger zone: the gate
 * with its map button, and the hint sign. One test uses the real hub, while the others register
 * small scenes, two of them built from Walker and Zone so that tag and position are what varies.
 * Entities are moved by writing their position, and the host is then stepped so that the overlap
 * is noticed before anything is asserted.
 */
using System.Numerics;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIMap;

public class GateTests
{
    /// <summary>
    /// Looks the gate up on each call, so it needs a loaded scene that holds a Gate with its button
    /// set.
    /// </summary>
    private static Entity MapButton(TestHost t) => t.Host.Find<Gate>()!.openButton!.Entity;

    [Fact]
    public void The_gate_shows_its_map_button_while_the_hero_stands_in_it()
    {
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        var hero = t.Engine.FindWithTag("Player")!;
        var gate = t.Host.Find<Gate>()!;
        Assert.False(MapButton(t).ActiveSelf);
        Assert.False(t.Host.Click("Map"));
        Assert.NotNull(MapButton(t).GetComponent<ButtonGate>());

        hero.Transform.Position = gate.Transform.Position;
        t.Host.Step(5);
        Assert.True(MapButton(t).ActiveSelf);
        Assert.True(t.Host.Click("Map"));
        Assert.True(MapLevelManager.instance!.panelMap!.ActiveSelf);

        // Eight units to the left is clear of the gate's zone, so leaving must hide the button
        // again.
        hero.Transform.Position = gate.Transform.Position + new Vector2(-8f, 0f);
        t.Host.Step(5);
        Assert.False(MapButton(t).ActiveSelf);
    }

    /// <summary>
    /// Gravity is off so the walker stays where a test puts it. Its layer is Player whatever the
    /// tag, which leaves the tag as the only difference between hero and enemy.
    /// </summary>
    private static Entity Walker(Engine e, string tag, Vector2 at)
    {
        var w = e.CreateEntity("Walker");
        w.Tag = tag;
        w.Layer = Layers.Player;
        w.Transform.Position = at;
        w.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
        w.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.5f, 0.5f));
        return w;
    }

    /// <summary>
    /// The box reaches one unit to each side of the zone's centre. A walker at x = 5 with a half
    /// width of 0.25 starts outside it, and one at zero is well inside.
    /// </summary>
    private static Entity Zone(Engine e)
    {
        var z = e.CreateEntity("Zone");
        z.Layer = Layers.Zone;
        z.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(2f, 2f); });
        return z;
    }

    [Fact]
    public void Anything_but_the_hero_leaves_the_gate_button_hidden()
    {
        using var t = new TestHost();
        Entity? walker = null, button = null;
        // The builder runs when the scene is loaded, so button and walker are still null until
        // LoadScene has been called.
        t.Engine.RegisterScene("Gate Only", e =>
        {
            var canvas = UIBuilder.Canvas(e, "C");
            var b = UIBuilder.Button(canvas, "Open", "Open", new Vector2(0.5f, 0.5f), default, new Vector2(50f, 50f), null);
            b.Entity.SetActive(false);
            button = b.Entity;
            Zone(e).AddComponent<Gate>(g => g.openButton = b);
            walker = Walker(e, "Enemy", new Vector2(5f, 0f));
        });
        t.Host.LoadScene("Gate Only");
        t.Host.Step(2);
        walker!.Transform.Position = Vector2.Zero;
        t.Host.Step(5);
        Assert.False(button!.ActiveSelf);
        // The tag changes while the walker is still inside, so it is taken out to x = 5 and
        // brought back: a fresh entry is needed for the gate to judge the new tag.
        walker.Tag = "Player";
        walker.Transform.Position = new Vector2(5f, 0f);
        t.Host.Step(3);
        walker.Transform.Position = Vector2.Zero;
        t.Host.Step(3);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void The_gate_button_without_a_level_map_logs_the_error()
    {
        using var t = new TestHost();
        t.Engine.RegisterScene("Lone Button", e =>
        {
            var canvas = UIBuilder.Canvas(e, "C");
            // The button gets no action of its own, so the logged error can come only from what
            // ButtonGate does on the click.
            var b = UIBuilder.Button(canvas, "Map", "Map", new Vector2(0.5f, 0.5f), default, new Vector2(50f, 50f), null);
            b.Entity.AddComponent<ButtonGate>();
        });
        t.Host.LoadScene("Lone Button");
        t.Host.Step(2);
        Assert.True(t.Host.Click("Map"));
        Assert.Contains("Error: MapLevel not found", t.Host.Log);
    }

    /// <summary>
    /// The "ja" row stands for a code that has no hint text: the sign must leave the text given by
    /// the scene.
    /// </summary>
    [Theory]
    [InlineData("en", "You should put many demons in the same direction and use skills to optimize damage.")]
    [InlineData("vi", "Nên dồn nhiều quỷ vào cùng một hướng và dùng các kỹ năng để tối ưu lượng sát thương.")]
    [InlineData("ja", "as built")]
    public void The_hint_sign_writes_its_hint_and_opens_while_the_hero_is_close(string code, string hint)
    {
        using var t = new TestHost();
        t.Prefs.SetString("currentLanguage", code);
        OnPanelMap4? sign = null;
        Entity? walker = null;
        t.Engine.RegisterScene("Sign", e =>
        {
            e.CreateEntity("Language").AddComponent<LanguageManager>();
            var canvas = UIBuilder.Canvas(e, "C");
            var panel = UIBuilder.Panel(canvas, "Hint Panel", Vector2.Zero, Vector2.One, Vector4.One);
            var text = UIBuilder.Text(panel, "Hint", "as built", new Vector2(0.5f, 0.5f), default, new Vector2(400f, 50f), 20f);
            panel.Entity.SetActive(false);
            sign = Zone(e).AddComponent<OnPanelMap4>(s => { s.openPanelText = panel.Entity; s.dialogueText = text; });
            walker = Walker(e, "Player", new Vector2(6f, 0f));
        });
        t.Host.LoadScene("Sign");
        t.Host.Step(2);
        // The hint is already written while its panel is hidden and the hero is six units away, so
        // it does not wait for the first approach.
        Assert.Equal(hint, sign!.dialogueText!.text);
        Assert.False(sign.playerIsClose);
        walker!.Transform.Position = Vector2.Zero;
        t.Host.Step(3);
        Assert.True(sign.playerIsClose && sign.openPanelText!.ActiveSelf);
        walker.Transform.Position = new Vector2(6f, 0f);
        t.Host.Step(3);
        // Negating the "or" demands that both are off: the flag is cleared and the panel is
        // hidden.
        Assert.False(sign.playerIsClose || sign.openPanelText!.ActiveSelf);
    }
}
