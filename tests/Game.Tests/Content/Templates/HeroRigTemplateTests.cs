/*
 * Checks the hero rig as a fresh HeroScene builds it: the values and texts on the display, which
 * controls are visible and clickable, the block button's wiring, and where controls and gauges sit
 * in the hierarchy. Each test makes its own scene, so a press or click in one is not carried into
 * another.
 */
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Templates;

public class HeroRigTemplateTests
{
    [Fact]
    public void The_heads_up_display_starts_full_with_its_texts_filled()
    {
        using var s = new HeroScene();
        var h = s.Health;
        Assert.Equal("100/100", h.healthText!.text);
        Assert.Equal("100/100", h.manaText!.text);
        Assert.Equal("Lv.1", h.levelText2!.text);
        foreach (var line in new[] { h.levelText, h.maxhealthText, h.maxmanaText, s.Rig.playerAttack!.damageText, s.Rig.playerAttack.criticalHitText, s.Movement.speedText })
            Assert.False(string.IsNullOrWhiteSpace(line!.text), $"{line.Entity.Name} is empty");
        Assert.Equal(100, h.healthBar!.slider!.maxValue);
        Assert.Equal(100, h.healthBar.slider.value);
        Assert.Equal(100, h.manaBar!.slider!.value);
        Assert.False(h.panelRespawn!.ActiveSelf);
    }

    [Theory]
    [InlineData("Attack", true)]
    [InlineData("Block", true)]
    [InlineData("Dodge", true)]
    [InlineData("Portrait", true)]
    [InlineData("Skill 1", false)]
    [InlineData("Skill 2", false)]
    [InlineData("Skill 3", false)]
    [InlineData("Skill 4", false)]
    public void The_combat_controls_are_on_screen_and_the_skills_wait_to_be_learned(string control, bool shown)
    {
        using var s = new HeroScene();
        // Inactive entities are included because the skill buttons exist from the start but are
        // hidden; without this the lookup would miss them and the test could not tell hidden from
        // absent.
        var entity = s.Engine.FindEntity(control, includeInactive: true);
        Assert.NotNull(entity);
        Assert.Equal(shown, entity!.ActiveInHierarchy);
        Assert.NotNull(entity.GetComponent<Button>());
        Assert.Equal(shown, s.Host.Click(control));
    }

    [Fact]
    public void The_block_button_is_wired_to_hold_and_release_the_block()
    {
        using var s = new HeroScene();
        Assert.True(s.Engine.UI.Press("Block"));
        Assert.True(s.Health.isBlocking);
        // The release is sent without a click, so it is the release alone that must end the block.
        Assert.True(s.Engine.UI.Release("Block", click: false));
        Assert.False(s.Health.isOnBlock);
        Assert.False(s.Health.isBlocking);
    }

    [Fact]
    public void The_hero_controls_and_gauges_live_on_the_rig()
    {
        using var s = new HeroScene();
        var root = s.Rig.Transform;
        foreach (var c in new Component[] { s.Host.Find<HeroControls>()!, s.Health.healthBar!, s.Health.manaBar!, s.Host.Find<MobileJoystick>()! })
        {
            // Climbs to the topmost ancestor, so a control may be nested at any depth as long as
            // its root is the rig.
            var t = c.Transform;
            while (t.Parent is not null) t = t.Parent;
            Assert.Same(root, t);
        }
    }
}
