/*
 * Lets the bot's fighter play 40 seconds of one level with a hero of 2000 health, and writes a
 * line about the fight to the test output once a second. It asserts nothing, so it fails only when
 * something throws.
 */
using YokaiBlade.Campaign.Tests.Bot;
using YokaiBlade.Game.Content;
using YokaiBlade.Platform;
using Xunit.Abstractions;
namespace YokaiBlade.Campaign.Tests;
public class ScratchTests(ITestOutputHelper o)
{
    [Fact]
    public void Look()
    {
        var f = Path.Combine(Path.GetTempPath(), "yk", Guid.NewGuid().ToString("N"));
        using var h = GameSetup.CreateHeadlessHost(f, 5);
        h.LoadScene("Level 32");
        var d = new Driver(h); var fighter = new Fighter(d);
        var foes = new List<Foe>(); var marks = new List<Marker>();
        // The hero must already exist here, after the scene has loaded and before the first frame.
        var hero = d.Screen.Hero!; hero.baseMaxHealth = 2000; hero.currentHealth = 2000;
        for (int i = 0; i < 60 * 40; i++)
        {
            fighter.Act(); d.Frame();
            // True for frames 0, 60 and so on to 2340, which gives 40 lines.
            if (i % 60 == 0)
            {
                d.Screen.Foes(foes); d.Screen.Markers(marks);
                var names = new List<string>(); foreach (var c in h.FindAll<Enemymau.IDamageable>()) if (c is Component cc && cc.IsActiveAndEnabled) names.Add(cc.Entity.Name + ":" + cc.GetType().Name);
                o.WriteLine($"{d.Screen.Time:0} hp={d.Screen.HeroHealth} x={d.Screen.HeroPosition.X:0.0} foes={foes.Count} [{string.Join(" ", foes.Select(x => $"{x.Position.X:0.0}:{x.Health}{(x.IsBoss ? "B" : "")}"))}] marks={marks.Count} {string.Join(",", names.Distinct())}");
            }
        }
    }
}
