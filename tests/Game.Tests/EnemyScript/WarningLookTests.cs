/*
 * Compares special warning markers with regular ones, and checks the setting that enlarges both.
 * Level prepares a host with a loaded scene, and Spawn creates one marker of each sort from the
 * templates known to that scene's engine. The tests then read scale, sound clip and rotation from
 * the two copies.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class WarningLookTests
{
    private static (Entity regular, Entity special) Spawn(TestHost t, string regular, string special)
    {
        // The named template must be registered in the engine, which is why the theory gives a
        // level with each pair.
        var r = t.Engine.Instantiate(t.Engine.GetTemplate(regular)!, new Vector2(0f, 1f));
        var s = t.Engine.Instantiate(t.Engine.GetTemplate(special)!, new Vector2(3f, 1f));
        return (r, s);
    }

    private static TestHost Level(string scene)
    {
        var t = new TestHost();
        // Both tutorial flags are stored before the scene loads, so the scene finds them already
        // set when it starts.
        t.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        t.Prefs.SetInt(SaveKeys.TutorialBoss, 1);
        t.Host.LoadScene(scene);
        t.Host.Step(2);
        return t;
    }

    /// <summary>
    /// Requires an AudioSource with a clip; a marker without sound fails the test here.
    /// </summary>
    private static string Clip(Entity e) => e.GetComponent<AudioSource>()!.clip!.Name;

    [Theory]
    [InlineData("Level 5", BossTemplates.WarningMarker, BossTemplates.SpecialMarker)]
    [InlineData("Level 5", BossTemplates.FollowingWarningMarker, BossTemplates.FollowingSpecialMarker)]
    [InlineData("Level 28", MinionTemplates.Warning, MinionTemplates.Special)]
    [InlineData("Level 28", EffectTemplates.WindUp, MinionTemplates.SpecialClinging)]
    public void A_special_warning_differs_from_a_regular_one_in_size_motion_and_sound(string level, string regular, string special)
    {
        using var t = Level(level);
        var (r, s) = Spawn(t, regular, special);
        Assert.True(s.Transform.LocalScale.X > r.Transform.LocalScale.X * 1.3f, "the special marker is larger");
        Assert.NotEqual(Clip(r), Clip(s));
        t.Host.RunFor(0.25f);
        // The regular marker doesn't turn. The special one must have turned 30 to 90 degrees in
        // 0.25 s, which is 120 to 360 degrees per second at a steady rate.
        Assert.Equal(0f, r.Transform.LocalEulerAngles.Z);
        Assert.InRange(s.Transform.LocalEulerAngles.Z, 30f, 90f);
    }

    [Fact]
    public void The_large_warnings_setting_grows_every_marker_from_the_next_one_on()
    {
        using var t = Level("Level 5");
        var (r, s) = Spawn(t, BossTemplates.WarningMarker, BossTemplates.SpecialMarker);
        // The setting changes after the first pair exists and before the second is made. Comparing
        // the two shows that the scale is chosen on creation: r and s keep their size, r2 and s2
        // are larger by LargeScale.
        t.Prefs.SetInt(SaveKeys.LargeWarnings, 1);
        var (r2, s2) = Spawn(t, BossTemplates.WarningMarker, BossTemplates.SpecialMarker);
        Assert.Equal(r.Transform.LocalScale.X * WarningLook.LargeScale, r2.Transform.LocalScale.X, 3);
        Assert.Equal(s.Transform.LocalScale.X * WarningLook.LargeScale, s2.Transform.LocalScale.X, 3);
    }
}
