/*
 * Checks that one hero rig lives on across scene loads and that its references and info panel
 * work. A newly loaded scene brings a rig of its own, which has to disappear in favour of the
 * first, so that health and other state carry over. The remaining tests cover the links inside the
 * rig and the info toggle, both on the rig and in the plain PlayerInfo component, which needs only
 * a TestHost with a small scene.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

public class PlayerSingletonTests
{
    [Theory]
    [InlineData(TrainingGround.Name)]
    [InlineData(HubScene.Name)]
    [InlineData("Level 1")]
    public void Loading_a_scene_with_its_own_rig_keeps_only_the_first_and_its_state(string next)
    {
        using var s = new HeroScene();
        var first = s.Rig;
        s.Health.TakeDamage(20);
        // The log line is counted before the load, because the first rig has already written its
        // own. An equal count afterwards shows that no duplicate got as far as starting its
        // components.
        int adLoads = s.Host.Log.Count(l => l == "Debug: Loading the rewarded ad.");

        s.Host.LoadScene(next);

        // Removed in the loading frame itself, before any of its components starts.
        Assert.Same(first, Assert.Single(s.Engine.FindObjectsOfType<PlayerSingleton>(includeInactive: true)));
        // Inactive objects are included, so a duplicate that was merely switched off would be
        // found too.
        Assert.Single(s.Engine.FindObjectsOfType<PlayerHealth>(includeInactive: true));
        Assert.Same(first, PlayerSingleton.Instance);
        s.Host.Step(3);
        Assert.Single(s.Engine.FindObjectsOfType<PlayerSingleton>(includeInactive: true));
        Assert.Equal(adLoads, s.Host.Log.Count(l => l == "Debug: Loading the rewarded ad."));
        // The 20 damage taken before the load is still there, so the surviving rig was not reset.
        Assert.Equal(80, first.playerHealth!.currentHealth);
        Assert.Equal(Engine.PersistentSceneName, first.Entity.SceneName);
        Assert.DoesNotContain(s.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_rig_points_only_to_pieces_inside_its_own_tree()
    {
        using var s = new HeroScene();
        var root = s.Rig.Transform;
        // A missing reference counts as outside, so every check below also demands that the field
        // is set.
        bool Inside(Component? c) => c is not null && IsUnder(c.Transform, root);
        Assert.True(Inside(s.Rig.playerHealth));
        Assert.True(Inside(s.Rig.playerMovement));
        Assert.True(Inside(s.Rig.playerAttack));
        Assert.True(Inside(s.Rig.playerAnimator));
        Assert.True(Inside(s.Rig.cameraFollow));
        Assert.True(Inside(s.Rig.avatarIcon));
        Assert.True(Inside(s.Rig.closeAudio));
        Assert.True(Inside(s.Rig.skill1) && Inside(s.Rig.skill2) && Inside(s.Rig.skill3) && Inside(s.Rig.skill4) && Inside(s.Rig.skill5));
        Assert.True(Inside(s.Rig.skill1Button) && Inside(s.Rig.skill2Button) && Inside(s.Rig.skill3Button) && Inside(s.Rig.skill4Button));
        Assert.True(IsUnder(s.Rig.infoPanel!.Transform, root));
        Assert.True(IsUnder(s.Rig.playerTransform!, root));
        Assert.True(IsUnder(s.Rig.target!, root));
        Assert.Equal("Player", s.Rig.playerTransform!.Entity.Tag);
        // A search by tag must lead to the same object as the rig's own reference, or the two ways
        // of finding the hero would disagree.
        Assert.Same(s.Rig.playerTransform, s.Engine.FindWithTag("Player")!.Transform);
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        // The walk starts at the transform itself, so the root counts as inside its own tree. It
        // ends with false once there is no parent left.
        for (var p = t; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    [Fact]
    public void Toggling_the_info_panel_plays_the_close_sound_only_when_closing()
    {
        using var s = new HeroScene();
        var panel = s.Rig.infoPanel!;
        Assert.False(panel.ActiveSelf);
        // Taken before the first toggle, so a sound made on opening would be caught as well.
        int sound = s.Host.Sounds.Played.Count;

        s.Rig.ToggleInfo();
        s.Host.Step();
        Assert.True(panel.ActiveSelf);
        Assert.Empty(s.SoundsSince(sound));

        s.Rig.ToggleInfo();
        s.Host.Step();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new[] { s.Rig.closeAudio!.clip!.Name }, s.SoundsSince(sound));
    }

    [Fact]
    public void The_portrait_opens_the_info_panel_and_its_close_button_shuts_it_with_a_click()
    {
        using var s = new HeroScene();
        int sound = s.Host.Sounds.Played.Count;
        Assert.True(s.Host.Click("Portrait"));
        Assert.True(s.Rig.infoPanel!.ActiveSelf);
        Assert.True(s.Host.Click("Close Info"));
        s.Host.Step();
        Assert.False(s.Rig.infoPanel.ActiveSelf);
        // One sound for the whole round trip: opening through the portrait is silent and only the
        // close button is heard.
        Assert.Single(s.SoundsSince(sound));
    }

    [Fact]
    public void The_plain_info_toggle_flips_its_panel_without_sound()
    {
        using var t = new TestHost();
        PlayerInfo? info = null;
        Entity? panel = null;
        t.Engine.RegisterScene("Info", e =>
        {
            panel = e.CreateEntity("Panel");
            // The panel is handed over while the component is being added, so the toggle has its
            // target from the start.
            info = e.CreateEntity("Info").AddComponent<PlayerInfo>(p => p.infoPanel = panel);
        });
        t.Host.LoadScene("Info");
        t.Host.Step();
        info!.ToggleInfo();
        // The panel starts out active here, so the first toggle hides it and the second brings it
        // back.
        Assert.False(panel!.ActiveSelf);
        info.ToggleInfo();
        Assert.True(panel.ActiveSelf);
        Assert.Empty(t.Host.Sounds.Played);
    }
}
