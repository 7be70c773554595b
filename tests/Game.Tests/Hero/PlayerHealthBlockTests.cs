/*
 * Follows the block from press to release, using two flags that must not be confused. isOnBlock
 * says the button is held and keeps the hero rooted, while isBlocking says the guard is up and
 * softens hits. A press sets the first even when the second is refused, for lack of mana, a busy
 * state or a failed chance draw. Running out of mana drops the guard but not the hold, so the hero
 * can run only after a release. The tests call the methods directly, except for the release test,
 * which goes through real pointer, key, gamepad and focus input.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

public class PlayerHealthBlockTests
{
    /// <summary>
    /// The animator's own flag is read next to isBlocking, so that the pose and the rule are seen
    /// to change together.
    /// </summary>
    private static bool BlockFlag(HeroScene s) => s.Health.GetComponent<Animator>()!.GetBool("block");

    /// <summary>The block button's centre as a screen point of the 1280 x 720 window.</summary>
    private static Vector2 BlockButtonOnScreen(HeroScene s)
    {
        var c = s.Health.blockButton!.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero);
        // Only y is flipped, because the canvas counts it from the bottom and the pointer from the
        // top. Nothing is scaled, so this holds only while the window has the size of the
        // reference resolution.
        return new Vector2(c.X, UISystem.ReferenceResolution.Y - c.Y);
    }

    [Fact]
    public void Blocking_with_exactly_ten_mana_engages_then_ends_the_frame_after_the_mana_runs_out_while_the_hero_stays_rooted()
    {
        using var s = new HeroScene();
        s.Health.currentMana = 10;

        s.Health.OnBlockButton();
        Assert.True(s.Health.isBlocking);
        Assert.True(BlockFlag(s));

        // Half of 7 rounded down is 3, which leaves 97 health, and the blocked hit takes the last
        // ten mana.
        s.Health.TakeDamage(7);
        Assert.Equal(0, s.Health.currentMana);
        Assert.Equal(97, s.Health.currentHealth);
        Assert.Equal("0/100", s.Health.manaText!.text);

        // The guard is dropped by the next frame and not by the hit itself, so this step must come
        // before the flags are read.
        s.Host.Step();
        Assert.False(s.Health.isBlocking);
        Assert.False(BlockFlag(s));
        Assert.True(s.Health.isOnBlock);

        // Still held: running does nothing until the button is let go.
        float x = s.Health.Transform.Position.X;
        s.Movement.OnRightButton();
        s.Host.RunFor(0.5f);
        Assert.Equal(x, s.Health.Transform.Position.X, 3);

        s.Health.OffBlockButton();
        s.Host.RunFor(0.5f);
        Assert.True(s.Health.Transform.Position.X > x + 0.5f, "the hero did not run after the release");
    }

    [Fact]
    public void The_next_hit_after_the_block_ran_dry_is_taken_in_full()
    {
        using var s = new HeroScene();
        s.Health.currentMana = 10;
        s.Health.OnBlockButton();
        s.Health.TakeDamage(8);
        s.Host.Step();
        s.Health.TakeDamage(8);
        // The first hit is halved to 4 and the second counts in full: 100 - 4 - 8 = 88.
        Assert.Equal(100 - 4 - 8, s.Health.currentHealth);
        Assert.Equal(0, s.Health.currentMana);
    }

    [Theory]
    [InlineData("en", "Not enough Mana!")]
    [InlineData("vi", "Không đủ Mana!")]
    [InlineData("fr", null)]
    [InlineData("", null)]
    public void Pressing_block_with_nine_mana_does_not_block_and_tells_why_in_the_hero_language(string language, string? notice)
    {
        using var s = new HeroScene();
        s.Language = language;
        s.Health.currentMana = 9;

        s.Health.OnBlockButton();

        Assert.False(s.Health.isBlocking);
        Assert.False(BlockFlag(s));
        // The refused press still counts as held, so the hero is rooted without being guarded.
        Assert.True(s.Health.isOnBlock);
        var shown = s.Shown<FloatingNotice>(n => n.noticeText);
        if (notice is null) Assert.Empty(shown);
        else
        {
            Assert.Equal(new[] { notice }, shown);
            Assert.Equal(s.Health.Transform.Position, Assert.Single(s.Host.FindAll<FloatingNotice>()).Transform.Position);
        }
        // A hit of 10 takes the full 10 health, which proves that no guard was up.
        s.Health.TakeDamage(10);
        Assert.Equal(90, s.Health.currentHealth);
    }

    public static TheoryData<string> BusyStates => new() { "dodging", "dash strike", "skill 2", "skill 3", "skill 4" };

    [Theory]
    [MemberData(nameof(BusyStates))]
    public void A_block_pressed_while_dodging_or_using_a_skill_does_not_engage(string busy)
    {
        using var s = new HeroScene();
        switch (busy)
        {
            case "dodging": s.Movement.isDodging = true; break;
            case "dash strike": s.Rig.skill1!.isAttacking = true; break;
            case "skill 2": s.Rig.skill2!.isAbilityActive = true; break;
            case "skill 3": s.Rig.skill3!.isAbilityActive = true; break;
            default: s.Rig.skill4!.isAbilityActive = true; break;
        }

        s.Health.OnBlockButton();

        Assert.False(s.Health.isBlocking);
        Assert.True(s.Health.isOnBlock);
        // Neither mana nor a notice is spent on a press refused for being busy, unlike one refused
        // for lack of mana.
        Assert.Equal(100, s.Health.currentMana);
        Assert.Empty(s.Host.FindAll<FloatingNotice>());
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.5f, 0.9f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 0.49f, true)]
    [InlineData(1f, 0.999f, true)]
    [InlineData(0.3f, 0f, true)]
    public void A_block_engages_only_on_a_draw_below_the_chance(float chance, float draw, bool engages)
    {
        using var s = new HeroScene();
        s.Health.blockChance = chance;
        // The queued value becomes the draw that OnBlockButton makes, so it has to be queued
        // before the press.
        s.Engine.Random.QueueValue(draw);
        s.Health.OnBlockButton();
        Assert.Equal(engages, s.Health.isBlocking);
        Assert.True(s.Health.isOnBlock);
    }

    public static TheoryData<string> Releases => new()
    {
        "finger lifted over the button",
        "finger slid off and lifted elsewhere",
        "K key up",
        "gamepad button up",
        "window lost focus",
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Any_release_of_the_block_press_ends_the_block_and_frees_the_hero(string release)
    {
        using var s = new HeroScene();
        var input = s.Engine.Input;
        var onButton = BlockButtonOnScreen(s);
        // Losing focus is tested with a pointer press, so it shares the setup of the finger cases.
        bool pointer = release.StartsWith("finger", StringComparison.Ordinal) || release == "window lost focus";
        if (pointer) input.SetPointer(onButton, true);
        else if (release == "K key up") s.Host.PressKey("K");
        else input.SetButton(GamepadButton.Y, true);
        s.Host.Step(2);
        Assert.True(s.Health.isBlocking, "the press did not start a block");
        Assert.True(s.Health.isOnBlock);

        switch (release)
        {
            case "finger lifted over the button": input.SetPointer(onButton, false); break;
            case "finger slid off and lifted elsewhere":
                // Moving away with the finger still down must not count as a release; only lifting
                // it does, wherever that happens.
                input.MovePointer(new Vector2(640f, 200f));
                s.Host.Step(2);
                Assert.True(s.Health.isOnBlock, "sliding off alone should keep the hold");
                input.SetPointer(new Vector2(640f, 200f), false);
                break;
            case "K key up": s.Host.ReleaseKey("K"); break;
            case "gamepad button up": input.SetButton(GamepadButton.Y, false); break;
            default: input.LoseFocus(); break;
        }
        s.Host.Step(2);

        Assert.False(s.Health.isOnBlock);
        Assert.False(s.Health.isBlocking);
        Assert.False(BlockFlag(s));
        float x = s.Health.Transform.Position.X;
        // Running again is the real proof of release, since a hold left behind would keep the hero
        // rooted with both flags looking harmless.
        s.Movement.OnRightButton();
        s.Host.RunFor(0.3f);
        Assert.True(s.Health.Transform.Position.X > x + 0.3f, "the hero is still rooted");
    }
}
